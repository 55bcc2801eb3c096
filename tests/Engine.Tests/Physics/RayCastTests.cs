/*
 * Casts rays and segments at small scenes of hit shapes and checks which shapes answer, in what
 * order and where. Each test creates a HeadlessHost before it adds shapes and disposes it at the
 * end. Stack builds the scene shared by the mask, reach and segment tests, so a change to one of
 * its depths shifts expectations in all three. ShapeCases instead pairs a factory for a single
 * shape with a point, and the outline test casts at that shape directly.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Physics;
using Engine.Scene;
using Engine.Testing;
using Xunit;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class RayCastTests
{
    /// <summary>
    /// Starting at z = -10 makes the distance of a hit its z plus 10, so the shape at z = 0.5 is
    /// hit at 10.5.
    /// </summary>
    private static readonly Ray3 Forward = new(new Vector3(0, 0, -10), Vector3.UnitZ);

    /// <summary>
    /// Along Forward the expected hits lie at 10.5, 11, 12, 12 and 13. They are created out of
    /// depth order, so an unsorted answer would fail, and Middle is created before Tie to decide
    /// their equal distance.
    /// </summary>
    private static void Stack()
    {
        Shape<HitBox>("Middle", new Vector3(0, 0, 2));
        // A trigger still counts as a hit: Far closes the expected list of CastAll.
        Shape<HitCircle>("Far", new Vector3(0, 0, 3)).IsTrigger = true;
        Shape<HitQuad>("Near", new Vector3(0, 0, 1));
        Shape<HitBox>("Tie", new Vector3(0, 0, 2));
        Shape<HitBox>("Other layer", new Vector3(0, 0, 0.5f), layer: 3);
        // At distance 10.2 this would come first if disabled shapes were hit.
        Shape<HitBox>("Disabled", new Vector3(0, 0, 0.2f)).Enabled = false;
        new SceneObject("Inactive") { Active = false }.Add<HitBox>();
        Shape<HitBox>("Aside", new Vector3(5, 0, 0));
    }

    [Theory]
    [InlineData("every layer", RayCasts.DefaultMask, new[] { "Other layer", "Near", "Middle", "Tie", "Far" })]
    [InlineData("default layer only", 1, new[] { "Near", "Middle", "Tie", "Far" })]
    [InlineData("layer 3 only", 1 << 3, new[] { "Other layer" })]
    [InlineData("no layer", 0, new string[0])]
    public void Cast_all_answers_hits_by_distance_then_creation_within_the_mask(string name, int mask, string[] expected)
    {
        using var host = new HeadlessHost();
        Stack();

        var hits = RayCasts.CastAll(Forward, mask: mask);

        Assert.Equal(expected, hits.Select(h => h.Name));
        // Equal neighbours must pass, since Middle and Tie are both at 12.
        Assert.True(hits.Zip(hits.Skip(1)).All(p => p.First.Distance <= p.Second.Distance), name);
    }

    /// <summary>
    /// The first enabled shape is at 10.5, so a reach of 10.4 stops just short and 10.6 just
    /// includes it. The disabled shape at 10.2 is within both.
    /// </summary>
    [Theory]
    [InlineData("nearest", float.PositiveInfinity, "Other layer")]
    [InlineData("short reach", 10.4f, null)]
    [InlineData("reach past the first", 10.6f, "Other layer")]
    public void Cast_answers_the_nearest_within_reach(string name, float reach, string? expected)
    {
        using var host = new HeadlessHost();
        Stack();

        var found = RayCasts.Cast(Forward, out var hit, reach);

        Assert.Equal(expected is not null, found);
        Assert.Equal(expected, found ? hit.Name : null);
        if (found) Assert.Equal(new Vector3(0, 0, 0.5f), hit.Point);
        Assert.NotNull(name);
    }

    /// <summary>
    /// The segment starts at z = 0.8, already past the shape at 0.5. Ending at 0.9 it stops before
    /// Near at 1; ending at 2.5 it also crosses Middle at 2, but Near is met first.
    /// </summary>
    [Theory]
    [InlineData("ends before everything", 0.9f, null)]
    [InlineData("reaches the middle", 2.5f, "Near")]
    public void Line_cast_sees_only_between_its_ends(string name, float endZ, string? expected)
    {
        using var host = new HeadlessHost();
        Stack();

        var found = RayCasts.LineCast(new Vector3(0, 0, 0.8f), new Vector3(0, 0, endZ), out var hit);

        Assert.Equal(expected, found ? hit.Name : null);
        Assert.NotNull(name);
    }

    [Fact]
    public void Rays_parallel_to_a_shape_or_from_behind_its_origin_miss()
    {
        using var host = new HeadlessHost();
        Shape<HitBox>("Wall", Vector3.Zero);

        // This ray runs within the plane z = 0 of the wall, so it never crosses it.
        Assert.False(RayCasts.Cast(new Ray3(new Vector3(-5, 0, 0), Vector3.UnitX), out _));
        Assert.False(RayCasts.Cast(new Ray3(new Vector3(0, 0, 1), Vector3.UnitZ), out _));
        Assert.True(RayCasts.Cast(new Ray3(new Vector3(0, 0, 1), -Vector3.UnitZ), out var back));
        // Hit from the +Z side, the wall answers a normal that points back towards the ray's
        // start.
        Assert.Equal(Vector3.UnitZ, back.Normal);
    }

    /// <summary>
    /// Points sit close to each edge. A circle takes (0.35, 0.35), 0.495 from its centre, and
    /// refuses (0.4, 0.4) at 0.566, which a box of the same width would take. The box moved to x =
    /// 2 is hit at 2.4.
    /// </summary>
    public static TheoryData<string, Func<SceneObject, HitShape>, Vector2, bool> ShapeCases => new()
    {
        { "box inside", o => o.Add<HitBox>(), new(0.45f, -0.45f), true },
        { "box outside", o => o.Add<HitBox>(), new(0.55f, 0), false },
        { "box with a centre", o => { var b = o.Add<HitBox>(); b.Center = new Vector3(2, 0, 0); return b; }, new(2.4f, 0), true },
        { "circle inside", o => o.Add<HitCircle>(), new(0.35f, 0.35f), true },
        { "circle corner outside", o => o.Add<HitCircle>(), new(0.4f, 0.4f), false },
        { "capsule cap", o => o.Add<HitCapsule>(), new(0, 0.95f), true },
        { "capsule beside the cap", o => o.Add<HitCapsule>(), new(0.4f, 0.9f), false },
        { "capsule lying down", o => { var c = o.Add<HitCapsule>(); c.Direction = Axis.X; return c; }, new(0.95f, 0), true },
        { "polygon in the arm", o => LShape(o), new(1.5f, 0.5f), true },
        { "polygon in the notch", o => LShape(o), new(1.5f, 1.5f), false },
    };

    private static HitShape LShape(SceneObject o)
    {
        var p = o.Add<HitPolygon>();
        // The notch point (1.5, 1.5) is inside the bounding box of these corners but outside the
        // outline, so a bounds test alone would fail.
        p.Points = [new(0, 0), new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0)];
        return p;
    }

    [Theory]
    [MemberData(nameof(ShapeCases))]
    public void Each_shape_is_hit_inside_its_outline_only(string name, Func<SceneObject, HitShape> make, Vector2 at, bool expected)
    {
        using var host = new HeadlessHost();
        var shape = make(new SceneObject(name));

        Assert.Equal(expected, shape.Cast(new Ray3(new Vector3(at, -5), Vector3.UnitZ), out _));
    }
}
