/*
 * Tests Rotations, which turns Euler angles in degrees into quaternions and back, with +z forward,
 * +x right and +y up. Expected directions are written by hand, while whole rotations are compared
 * through Rotations.Angle, because a quaternion and its negation are the same turn. Angle
 * therefore has its own tests against plain numbers. The order z, then x, then y runs through the
 * class, and changing it in FromEuler alone would break ToEuler and the expected look angles.
 */
using System.Numerics;
using Engine.Maths;
using Xunit;

namespace Engine.Tests.Maths;

public class RotationsTests
{
    private const float Tolerance = 1e-5f;

    /// <summary>
    /// Each row holds Euler degrees, an input direction and where it ends up. For (0, 90, 90), z
    /// first takes right to up, and the y turn leaves up alone; with y first, right would go to
    /// backward and stay there.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> EulerTurns => new()
    {
        // Single axes: +y turns forward to right, +z turns right to up, +x turns up to forward.
        { new(0, 90, 0), Vector3.UnitZ, Vector3.UnitX },
        { new(0, 0, 90), Vector3.UnitX, Vector3.UnitY },
        { new(90, 0, 0), Vector3.UnitY, Vector3.UnitZ },
        { new(0, -90, 0), Vector3.UnitZ, -Vector3.UnitX },
        { new(0, 270, 0), Vector3.UnitZ, -Vector3.UnitX },
        { new(0, 180, 0), Vector3.UnitX, -Vector3.UnitX },
        // Pairs whose result depends on the order z, then x, then y.
        { new(90, 90, 0), Vector3.UnitY, Vector3.UnitX },
        { new(0, 90, 90), Vector3.UnitX, Vector3.UnitY },
        { new(90, 0, 90), Vector3.UnitX, Vector3.UnitZ },
        { new(90, 90, 90), Vector3.UnitX, Vector3.UnitX },
    };

    [Theory]
    [MemberData(nameof(EulerTurns))]
    public void Euler_angles_turn_axes_z_first_then_x_then_y(Vector3 euler, Vector3 input, Vector3 expected)
    {
        var q = Rotations.FromEuler(euler);

        AssertClose(expected, Rotations.Rotate(q, input));
        // A System.Numerics quaternion product applies its right-hand factor first, so the z turn,
        // which comes first, is written last.
        var composed = Rotations.AngleAxis(euler.Y, Vector3.UnitY) * Rotations.AngleAxis(euler.X, Vector3.UnitX)
            * Rotations.AngleAxis(euler.Z, Vector3.UnitZ);
        Assert.True(Rotations.Angle(composed, q) < 1e-3f);
    }

    /// <summary>
    /// In these rows x stays less than 90 degrees from level, where the three angles are unique and
    /// can be compared directly. Negative angles come back a turn higher (−10 as 350) and 400 comes
    /// back as 40.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30, 10, 20, 30)]
    [InlineData(-10, -20, -30, 350, 340, 330)]
    [InlineData(0, 400, 0, 0, 40, 0)]
    [InlineData(45, 180, 270, 45, 180, 270)]
    [InlineData(300, 90, 5, 300, 90, 5)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    [InlineData(0, 359.5f, 0, 0, 359.5f, 0)]
    public void ToEuler_reads_back_the_angles_in_0_to_360(float x, float y, float z, float ex, float ey, float ez)
    {
        var euler = Rotations.ToEuler(Rotations.FromEuler(x, y, z));

        AssertAngles(new Vector3(ex, ey, ez), euler);
    }

    /// <summary>
    /// Here the angles themselves need not come back. At x = ±90 the y and z turns share one axis,
    /// so only their combination is fixed; and (170, 30, 10) is the same rotation as (10, 210,
    /// 190). So the test rebuilds the rotation and compares that.
    /// </summary>
    [Theory]
    [InlineData(90, 30, 0)]
    [InlineData(90, 30, 40)]
    [InlineData(-90, 10, 20)]
    [InlineData(270, 45, 0)]
    [InlineData(170, 30, 10)]
    [InlineData(100, 200, 300)]
    public void ToEuler_gives_angles_that_rebuild_the_same_rotation(float x, float y, float z)
    {
        var q = Rotations.FromEuler(x, y, z);

        var euler = Rotations.ToEuler(q);

        foreach (var angle in new[] { euler.X, euler.Y, euler.Z })
            Assert.InRange(angle, 0f, 359.99999f);
        Assert.True(Rotations.Angle(q, Rotations.FromEuler(euler)) < 0.05f, $"{euler} does not rebuild {new Vector3(x, y, z)}");
    }

    [Fact]
    public void ToEuler_never_answers_minus_zero_or_360()
    {
        // Such angles are awkward because −1e-6 + 360 rounds to 360 in float.
        var nearlyWhole = Rotations.FromEuler(-1e-6f, -1e-6f, -1e-6f);

        var euler = Rotations.ToEuler(nearlyWhole);

        foreach (var angle in new[] { euler.X, euler.Y, euler.Z })
        {
            Assert.InRange(angle, 0f, 359.99999f);
            // Minus zero compares equal to zero and passes the range check, so its sign has to be
            // tested separately.
            Assert.False(float.IsNegative(angle));
        }
    }

    /// <summary>
    /// Each row holds forward, up and the expected Euler angles; (0, −1, 1) looks down by 45
    /// degrees, which is a positive x. When forward is parallel to up, up cannot fix the roll, and
    /// a pure x turn is expected. A zero forward gives no rotation.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Looks => new()
    {
        { Vector3.UnitZ, Vector3.UnitY, Vector3.Zero },
        { Vector3.UnitX, Vector3.UnitY, new(0, 90, 0) },
        { -Vector3.UnitZ, Vector3.UnitY, new(0, 180, 0) },
        { new(0, -1, 1), Vector3.UnitY, new(45, 0, 0) },
        { Vector3.UnitZ, Vector3.UnitX, new(0, 0, 270) },
        { Vector3.UnitY, Vector3.UnitY, new(270, 0, 0) },
        { -Vector3.UnitY, Vector3.UnitY, new(90, 0, 0) },
        { Vector3.Zero, Vector3.UnitY, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void LookRotation_points_forward_and_keeps_up(Vector3 forward, Vector3 up, Vector3 expectedEuler)
    {
        var q = Rotations.LookRotation(forward, up);

        Assert.True(Rotations.Angle(Rotations.FromEuler(expectedEuler), q) < 1e-2f, $"got {Rotations.ToEuler(q)}");
        // Zero has no direction, and normalizing it would give NaN.
        if (forward != Vector3.Zero) AssertClose(Vector3.Normalize(forward), Rotations.Rotate(q, Vector3.UnitZ));
    }

    /// <summary>
    /// Opposite directions have a zero cross product, so the turning axis must be chosen some other
    /// way; the test checks only where the vector lands. The last row passes a from that is not of
    /// unit length.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 1, 0)]
    [InlineData(0, 0, 1, 0, 0, -1)]
    [InlineData(1, 0, 0, -1, 0, 0)]
    [InlineData(0, 1, 0, 0, -1, 0)]
    [InlineData(1, 2, 3, -2, 0.5f, 1)]
    public void FromTo_turns_one_direction_into_the_other(float ax, float ay, float az, float bx, float by, float bz)
    {
        var from = new Vector3(ax, ay, az);
        var to = Vector3.Normalize(new Vector3(bx, by, bz));

        var turned = Rotations.Rotate(Rotations.FromTo(from, to), Vector3.Normalize(from));

        AssertClose(to, turned);
    }

    [Theory]
    [InlineData(0, 90, 0, 90)]
    [InlineData(0, 0, 180, 180)]
    [InlineData(0, 270, 0, 90)]
    [InlineData(30, 0, 0, 30)]
    public void Angle_is_the_smallest_turn_between_rotations(float x, float y, float z, float expected)
    {
        Assert.Equal(expected, Rotations.Angle(Quaternion.Identity, Rotations.FromEuler(x, y, z)), 2);
    }

    [Fact]
    public void Angle_treats_a_quaternion_and_its_negation_as_one_rotation()
    {
        var q = Rotations.FromEuler(20, 40, 60);

        // The dot product of these two is −1, which without its absolute value would read as a 360
        // degree turn.
        Assert.Equal(0, Rotations.Angle(q, Quaternion.Negate(q)), 3);
    }

    [Theory]
    [InlineData(30, 30)]
    [InlineData(90, 90)]
    [InlineData(500, 90)]
    [InlineData(0, 0)]
    [InlineData(-10, 0)]
    public void RotateTowards_turns_at_most_the_step_and_never_past(float step, float expectedTurn)
    {
        var target = Rotations.FromEuler(0, 90, 0);

        var turned = Rotations.RotateTowards(Quaternion.Identity, target, step);

        Assert.Equal(expectedTurn, Rotations.Angle(Quaternion.Identity, turned), 2);
        // The turn made and the turn left add up to 90, which shows that the step follows the
        // direct path. A step of 500 stops at the target, and a negative step stays put instead of
        // turning away.
        Assert.Equal(90 - expectedTurn, Rotations.Angle(turned, target), 2);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// DeltaAngle treats 359.9999 and 0 as neighbours. The last condition compares y without
    /// wrapping, so y must also come back in the expected turn: 40, not 400.
    /// </summary>
    private static void AssertAngles(Vector3 expected, Vector3 actual) =>
        Assert.True(
            MathF.Abs(MathX.DeltaAngle(expected.X, actual.X)) < 1e-3f
            && MathF.Abs(MathX.DeltaAngle(expected.Y, actual.Y)) < 1e-3f
            && MathF.Abs(MathX.DeltaAngle(expected.Z, actual.Z)) < 1e-3f
            && MathF.Abs(expected.Y - actual.Y) < 1e-2f,
            $"expected {expected}, got {actual}");
}
