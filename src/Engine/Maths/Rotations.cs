using System.Numerics;

namespace Engine.Maths;

/// <summary>Quaternion helpers in the engine's conventions: degrees, x right, y up, z forward, Euler order z, x, y.</summary>
public static class Rotations
{
    private const double DegreesPerRadian = 180 / Math.PI;
    private const float RadiansPerDegree = MathF.PI / 180;

    // Past this |sin(x)| the x angle is treated as ±90° and z folds into y.
    private const double GimbalLimit = 0.9999995;

    /// <summary>The rotation that applies z first, then x, then y: <c>Qy(y) * Qx(x) * Qz(z)</c>.</summary>
    public static Quaternion FromEuler(Vector3 degrees) =>
        AngleAxis(degrees.Y, Vector3.UnitY) * AngleAxis(degrees.X, Vector3.UnitX) * AngleAxis(degrees.Z, Vector3.UnitZ);

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    /// <summary>A turn of <paramref name="degrees"/> about <paramref name="axis"/>, counter-clockwise seen from the axis tip.</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        if (axis == Vector3.Zero) return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * RadiansPerDegree);
    }

    /// <summary>Euler angles (x, y, z) in [0, 360) that <see cref="FromEuler(Vector3)"/> turns back into the same rotation.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        var length = Math.Sqrt((double)q.X * q.X + (double)q.Y * q.Y + (double)q.Z * q.Z + (double)q.W * q.W);
        if (length == 0) return Vector3.Zero;
        double x = q.X / length, y = q.Y / length, z = q.Z / length, w = q.W / length;

        // Entries of the rotation matrix Ry·Rx·Rz (column vectors); m12 = -sin(x).
        var m12 = 2 * (y * z - w * x);
        double ex, ey, ez;
        if (Math.Abs(m12) < GimbalLimit)
        {
            ex = Math.Asin(-m12);
            ey = Math.Atan2(2 * (x * z + w * y), 1 - 2 * (x * x + y * y));
            ez = Math.Atan2(2 * (x * y + w * z), 1 - 2 * (x * x + z * z));
        }
        else
        {
            ex = m12 < 0 ? Math.PI / 2 : -Math.PI / 2;
            ey = Math.Atan2(-2 * (x * z - w * y), 1 - 2 * (y * y + z * z));
            ez = 0;
        }
        return new Vector3(Wrap(ex), Wrap(ey), Wrap(ez));
    }

    /// <summary>Rotates <paramref name="v"/> by <paramref name="q"/>.</summary>
    public static Vector3 Rotate(Quaternion q, Vector3 v) => Vector3.Transform(v, q);

    /// <summary>
    /// The rotation that turns forward (0,0,1) into <paramref name="forward"/> and up as near to <paramref name="up"/> as it can;
    /// identity for a zero forward, the shortest turn when forward and up are parallel.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, f);
        if (right.LengthSquared() < 1e-12f) return FromTo(Vector3.UnitZ, f);
        right = Vector3.Normalize(right);
        var trueUp = Vector3.Cross(f, right);
        // System.Numerics matrices take row vectors: each row is the image of one axis.
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            trueUp.X, trueUp.Y, trueUp.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>The shortest rotation that turns direction <paramref name="from"/> into direction <paramref name="to"/>.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        if (from.LengthSquared() < 1e-12f || to.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var a = Vector3.Normalize(from);
        var b = Vector3.Normalize(to);
        var dot = Vector3.Dot(a, b);
        if (dot < -0.999999f)
        {
            // Opposite directions: any axis perpendicular to a serves; pick one away from a.
            var axis = Vector3.Cross(MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY, a);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var cross = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(cross, 1 + dot));
    }

    /// <summary>The angle in degrees of the smallest turn from a to b, in [0, 180].</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // atan2 of the relative turn stays exact for tiny angles, where acos of a dot product loses them.
        var relative = Quaternion.Conjugate(Quaternion.Normalize(a)) * Quaternion.Normalize(b);
        var sine = Math.Sqrt((double)relative.X * relative.X + (double)relative.Y * relative.Y + (double)relative.Z * relative.Z);
        return (float)(2 * Math.Atan2(sine, Math.Abs((double)relative.W)) * DegreesPerRadian);
    }

    /// <summary>Turns from towards to by at most <paramref name="maxDegrees"/>, never past to.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        if (angle == 0 || maxDegrees >= angle) return to;
        if (maxDegrees <= 0) return from;
        return Quaternion.Normalize(Quaternion.Slerp(from, to, maxDegrees / angle));
    }

    private static float Wrap(double radians)
    {
        var degrees = radians * DegreesPerRadian % 360;
        if (degrees < 0) degrees += 360;
        var result = (float)degrees;
        // Rounding to float may reach 360 exactly; -0 becomes +0.
        return result >= 360 ? 0 : result + 0f;
    }
}
