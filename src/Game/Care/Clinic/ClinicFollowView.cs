using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Scene;

namespace Game.Care.Clinic;

// Keeps a canvas part over a point of the patient's body as she moves: the anchor hangs on her bone, and the part
// takes the anchor's place on the screen at its own depth on the canvas.
public class ClinicFollowView : Component
{
    public SceneObject? Anchor;
    public Camera? UiCamera;

    protected override void OnUpdate()
    {
        if (Anchor.Alive() is not { } anchor || anchor.Get<ClinicWoundPosView>().Alive()?.ObjParent == null) return;
        if (UiCamera.Alive() is not { } ui || Camera.Main.Alive() is not { } main) return;
        var depth = Transform.LocalPosition.Z;
        var screen = main.WorldToScreen(anchor.Transform.Position);
        Transform.Position = ui.ScreenToWorld(new Vector3(screen.X, screen.Y, 0));
        Transform.LocalPosition = Transform.LocalPosition with { Z = depth };
    }
}
