using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Scene;

namespace Game.Salons.Spa;

// Keeps the nozzle's picture one size on screen: it rests far from the camera and is held just in front of it.
public class SpaNozzleLook : Component
{
    public const float ScreenShare = 0.2f;

    protected override void OnLateUpdate()
    {
        var camera = Camera.Main;
        if (camera == null || Transform.Parent.Alive() is not { } nozzle) return;
        var depth = MathF.Max(camera.WorldToScreen(nozzle.Position).Z, camera.Near);
        var height = 2 * depth * MathF.Tan(camera.FieldOfView * MathF.PI / 360);
        Transform.LocalScale = new Vector3(height * ScreenShare);
    }
}
