using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Game.Foundation.SceneObjects;

namespace Game.Show.Performance;

// A paper doll seen from the side is a sliver, so the dancer never turns far from the camera: whatever way her clips
// and the route turn her, she is shown within a small angle of facing the camera, or of facing away from it, and
// flips from one to the other where she would have shown her edge. Runs after the animators have posed her.
public sealed class PaperDollFacing : Component
{
    public const float MaxTurn = 30;

    // The camera she is seen by; none: the main camera.
    public Camera? viewer;

    private float _shownYaw = float.NaN;
    private float _clipYaw;

    // The turn away from the camera (0 facing it, 180 facing away) drawn for a turn of rel degrees.
    public static float Shown(float rel)
    {
        var turn = MathX.DeltaAngle(0, rel);
        var away = MathF.Abs(turn) > 90;
        var fromNear = away ? 180 - MathF.Abs(turn) : MathF.Abs(turn);
        var kept = fromNear * MaxTurn / 90;
        return MathF.Sign(turn) * (away ? 180 - kept : kept);
    }

    protected override void OnLateUpdate()
    {
        var camera = viewer.Alive() ?? Camera.Main;
        if (camera == null) return;
        var euler = Transform.LocalEulerAngles;
        // A clip that does not key her turn leaves the yaw this wrote last frame: she still turns as the clip left her.
        var clipYaw = !float.IsNaN(_shownYaw) && MathF.Abs(MathX.DeltaAngle(euler.Y, _shownYaw)) < 0.01f ? _clipYaw : euler.Y;
        var toCamera = camera.Transform.Position - Transform.Position;
        if (toCamera.X * toCamera.X + toCamera.Z * toCamera.Z < 1e-6f) return;
        // Her front looks down her -z: the yaw that faces the camera.
        var facing = MathF.Atan2(-toCamera.X, -toCamera.Z) * 180 / MathF.PI;
        var clipWorldYaw = Rotations.ToEuler(Transform.Rotation).Y + (clipYaw - euler.Y);
        var rel = MathX.DeltaAngle(facing, clipWorldYaw);
        (_clipYaw, _shownYaw) = (clipYaw, clipYaw + (Shown(rel) - rel));
        Transform.LocalEulerAngles = euler with { Y = _shownYaw };
    }
}

// Puts the facing keeper on a dancer's animated object for a scene and takes it off when the scene lets her go.
public static class DollTurns
{
    public static void Keep(StateAnimator? animator, Camera? viewer)
    {
        if (animator.Alive() is not { } alive) return;
        var facing = alive.Object.Get<PaperDollFacing>().Alive() ?? alive.Object.Add<PaperDollFacing>();
        facing.viewer = viewer;
    }

    public static void Release(StateAnimator? animator)
    {
        if (animator.Alive() is not { } alive) return;
        var facing = alive.Object.Get<PaperDollFacing>();
        if (facing != null) EngineObject.Destroy(facing);
    }
}
