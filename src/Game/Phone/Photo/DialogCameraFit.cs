using System.Numerics;
using Engine.Graphics;
using Engine.Runtime;
using Engine.Scene;

namespace Game.Phone.Photo;

// Keeps the dialog camera on the overlay's own space: screen pixels as world units, looking at the UI from in front,
// so pointer positions map onto the popup and its rays meet the photo's box.
public class DialogCameraFit : Component
{
    public const float Distance = 5;

    protected override void OnCreate() => Fit();

    protected override void OnLateUpdate() => Fit();

    private void Fit()
    {
        // A popup grows from nothing: under a zero scale no world position can be set.
        var camera = Object.Get<Camera>();
        var parent = Transform.Parent;
        if (camera == null || (parent != null && parent.LossyScale.X == 0)) return;
        Transform.Position = new Vector3(ScreenInfo.Width / 2f, ScreenInfo.Height / 2f, -Distance);
        camera.OrthoSize = ScreenInfo.Height / 2f;
    }
}
