/*
 * Converts between Euler angles in degrees and quaternions, and builds rotations that turn one
 * direction onto another or face along one. Angles become radians only for the trigonometry. Tiny,
 * parallel and opposite vectors take separate branches, because the general formulas would
 * normalise a vector near zero.
 */
using System.Numerics;

namespace Engine.Scene;

public partial class Transform
{
    private const float DegreesPerRadian = 180f / MathF.PI;

    private static float Radians(float degrees) => degrees / DegreesPerRadian;

    // Euler order: z first, then x, then y, so q = Qy * Qx * Qz.
    internal static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, Radians(degrees.Y))
        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, Radians(degrees.X))
        * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Radians(degrees.Z));

    internal static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Entries of the column-vector rotation matrix R = Ry * Rx * Rz.
        var r02 = 2 * (q.X * q.Z + q.Y * q.W);
        var r12 = 2 * (q.Y * q.Z - q.X * q.W);
        var r22 = 1 - 2 * (q.X * q.X + q.Y * q.Y);
        var r10 = 2 * (q.X * q.Y + q.Z * q.W);
        var r11 = 1 - 2 * (q.X * q.X + q.Z * q.Z);
        var r00 = 1 - 2 * (q.Y * q.Y + q.Z * q.Z);
        var r20 = 2 * (q.X * q.Z - q.Y * q.W);
        // r12 equals minus the sine of x. Rounding can push it just past 1, where Asin would give
        // NaN.
        var sinX = Math.Clamp(-r12, -1f, 1f);
        var x = MathF.Asin(sinX);
        float y, z;
        // The limit is reached about a quarter of a degree from straight up or down. There cos x,
        // a factor of all four Atan2 arguments below, nears zero and leaves mostly rounding noise.
        if (MathF.Abs(sinX) < 0.99999f)
        {
            y = MathF.Atan2(r02, r22);
            z = MathF.Atan2(r10, r11);
        }
        else
        {
            // Looking straight up or down: y and z turn about the same axis, so z is taken as 0.
            y = MathF.Atan2(-r20, r00);
            z = 0;
        }
        return new Vector3(Wrap(x * DegreesPerRadian), Wrap(y * DegreesPerRadian), Wrap(z * DegreesPerRadian));
    }

    private static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0) wrapped += 360f;
        // -90 becomes 270, while a tiny negative angle lands near 360 and is reported as 0.
        return wrapped >= 359.9999f ? 0 : wrapped;
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        if (from.LengthSquared() < 1e-12f || to.LengthSquared() < 1e-12f) return Quaternion.Identity;
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        var dot = Vector3.Dot(from, to);
        if (dot > 0.999999f) return Quaternion.Identity;
        if (dot < -0.999999f)
        {
            // Opposite directions have no single turning axis, so any perpendicular one serves for
            // the half turn. If from lies along X, that cross product vanishes and Y is used.
            var axis = Vector3.Cross(Vector3.UnitX, from);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(Vector3.UnitY, from);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var cross = Vector3.Cross(from, to);
        // Normalising (cross, 1 + dot) gives the half-angle quaternion without trigonometry. From
        // X to Y it is (0, 0, 1, 1), which normalises to 90 degrees about Z.
        return Quaternion.Normalize(new Quaternion(cross, 1 + dot));
    }

    /// <summary>
    /// Forward must have unit length, as it goes into the basis unchanged; up may have any length.
    /// </summary>
    private static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var right = Vector3.Cross(up, forward);
        if (right.LengthSquared() < 1e-12f)
        {
            // Up and forward are parallel: any perpendicular right will do.
            right = Vector3.Cross(MathF.Abs(forward.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, forward);
        }
        right = Vector3.Normalize(right);
        var trueUp = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            trueUp.X, trueUp.Y, trueUp.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }
}
