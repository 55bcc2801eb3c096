/*
 * Drives pointer clicks through a camera that carries a ShapeCaster and checks which objects hear
 * them. Clickable sits on the same object as a hit shape and journals the events it receives. Both
 * tests build the scene, step the host, then click at pixel (640, 360), the projection of the
 * world origin, and also query PointerRouter directly.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Scene;
using Engine.Testing;
using Xunit;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class ShapeCasterTests
{
    /// <summary>
    /// Journals event and object name together, so one comparison checks order and receiver.
    /// </summary>
    private sealed class Clickable : Component, IPointerDown, IPointerClick
    {
        public List<string> Journal { get; } = [];
        public void OnPointerDown(PointerData e) => Journal.Add($"down {Object.Name}");
        public void OnPointerClick(PointerData e) => Journal.Add($"click {Object.Name}");
    }

    [Fact]
    public void A_camera_with_a_shape_caster_routes_clicks_to_the_nearest_shape()
    {
        using var host = new HeadlessHost();
        Camera().Object.Add<ShapeCaster>();
        var near = Shape<HitBox>("Near", Vector3.Zero).Object.Add<Clickable>();
        var far = Shape<HitBox>("Far", new Vector3(0, 0, 2)).Object.Add<Clickable>();
        host.Step();

        host.Click(new Vector2(640, 360));

        Assert.Equal(["down Near", "click Near"], near.Journal);
        Assert.Empty(far.Journal);
        var hits = PointerRouter.Current.CastAll(new Vector2(640, 360));
        Assert.Equal(["Near", "Far"], hits.Select(h => h.Object.Name));
        // The camera stands at z = -10, so shapes at z = 0 and 2 are 10 and 12 away.
        Assert.Equal([10f, 12f], hits.Select(h => h.Distance));
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    [InlineData("masked out")]
    public void A_caster_that_is_off_or_masked_routes_nothing(string how)
    {
        using var host = new HeadlessHost();
        var caster = Camera().Object.Add<ShapeCaster>();
        var ball = Shape<HitBox>("Ball", Vector3.Zero, layer: 3).Object.Add<Clickable>();
        host.Step();

        switch (how)
        {
            case "disabled": caster.Enabled = false; break;
            case "destroyed": EngineObject.Destroy(caster); break;
            // Clears bit 3 alone, the layer of the ball, and leaves the other layers visible to
            // the caster.
            default: caster.Mask = ~(1 << 3); break;
        }
        // Lets a whole frame pass after the change, so the click is judged on the settled state.
        host.Step();
        host.Click(new Vector2(640, 360));

        Assert.Empty(ball.Journal);
        Assert.Empty(PointerRouter.Current.CastAll(new Vector2(640, 360)));
    }
}
