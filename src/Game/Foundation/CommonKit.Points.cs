using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;

namespace Game.Foundation;

public static partial class CommonKit
{
    public static Vector3 GetScreenToUIWorldPos(Camera camera, Vector3 screenPosition)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return camera.ScreenToWorld(screenPosition);
    }

    public static Vector3 GetWorldPosByCamera(Vector3 screenPosition, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return camera.ScreenToWorld(screenPosition);
    }

    // The Euler angles that turn the target to face the lock target across the ground; zero when either is missing.
    public static Vector3 FaceToTransformQuate(Transform? lockTarget, Transform? target)
    {
        if (lockTarget == null || target == null) return Vector3.Zero;
        var direction = lockTarget.Position - target.Position;
        direction.Y = 0;
        return Rotations.ToEuler(Rotations.LookRotation(direction));
    }
}
