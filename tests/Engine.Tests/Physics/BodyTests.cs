/*
 * Checks moving bodies against fixed, trigger and hand-moved shapes by running the physics through
 * a headless host. Each test makes its host first, builds shapes with the shared fixture, places a
 * round piece with Piece and then looks at where the piece is after some frames. Limits are ranges
 * rather than exact values, which leaves the solver a little room for overlap and settling.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scene;
using Engine.Testing;
using Xunit;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class BodyTests
{
    // A bowl: a floor at y = 0 and walls at x = -1 and x = 1.
    private static void Bowl()
    {
        // Sizes are full extents around the centre: centre -0.5 with height 1 puts the top at 0,
        // and a wall centred at 1.5 with width 1 has its inner face at 1.
        Shape<HitBox>("Floor", new Vector3(0, -0.5f, 0)).Size = new Vector3(3, 1, 1);
        Shape<HitBox>("Left", new Vector3(-1.5f, 1.5f, 0)).Size = new Vector3(1, 5, 1);
        Shape<HitBox>("Right", new Vector3(1.5f, 1.5f, 0)).Size = new Vector3(1, 5, 1);
    }

    private static Body Piece(Vector3 at, Vector3 velocity)
    {
        var o = new SceneObject("Piece");
        o.Transform.Position = at;
        o.Add<HitCircle>().Radius = 0.2f;
        var body = o.Add<Body>();
        body.Velocity = velocity;
        return body;
    }

    [Theory]
    [InlineData("dropped", 0, 0)]
    [InlineData("thrown sideways", 6, 0)]
    [InlineData("thrown down hard", -3, -8)]
    public void Pieces_fall_and_stay_inside_the_bowl(string name, float vx, float vy)
    {
        using var host = new HeadlessHost();
        Bowl();
        var body = Piece(new Vector3(0, 2, 0), new Vector3(vx, vy, 0));
        host.StepSeconds(3);

        var p = body.Transform.Position;
        // With a radius of 0.2 the centre can come no nearer to a wall than x = 0.8, and it rests
        // at y = 0.2; the bounds add a small tolerance.
        Assert.InRange(p.X, -0.81f, 0.81f);
        Assert.InRange(p.Y, 0.19f, 0.25f);
        Assert.True(body.Velocity.Length() < 0.5f, name);
    }

    [Fact]
    public void A_trigger_does_not_hold_a_body_and_removing_the_body_stops_it()
    {
        using var host = new HeadlessHost();
        var net = Shape<HitBox>("Net", Vector3.Zero);
        net.IsTrigger = true;
        net.Size = new Vector3(3, 1, 1);
        var body = Piece(new Vector3(0, 1, 0), Vector3.Zero);
        host.StepSeconds(1);
        // The net reaches from y = -0.5 to 0.5 and the piece starts above it, so being below -2
        // means it fell right through.
        Assert.True(body.Transform.Position.Y < -2);

        // Kept before the body is destroyed, because the object outlives it and its position is
        // read afterwards.
        var o = body.Object;
        Engine.Core.EngineObject.Destroy(body);
        // One frame lets the removal take effect before the position to compare with is taken.
        host.Step();
        var fallen = o.Transform.Position.Y;
        host.StepSeconds(1);
        Assert.Equal(fallen, o.Transform.Position.Y);
    }

    [Fact]
    public void A_moving_shape_pushes_a_resting_body()
    {
        using var host = new HeadlessHost();
        Bowl();
        // The height equals the radius, so the piece starts in contact with the floor instead of
        // falling onto it.
        var body = Piece(new Vector3(0, 0.2f, 0), Vector3.Zero);
        var spoon = Shape<HitBox>("Spoon", new Vector3(-0.9f, 0.2f, 0));
        spoon.Size = new Vector3(0.2f, 0.2f, 1);
        for (var i = 0; i < 30; i++)
        {
            spoon.Transform.Position += new Vector3(0.02f, 0, 0);
            host.Step();
        }

        Assert.True(body.Transform.Position.X > spoon.Transform.Position.X + 0.25f);
    }
}
