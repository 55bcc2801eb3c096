/*
 * Tests how the map's strip follows a finger, slows near its ends and comes to rest. It covers the
 * pan factor as plain arithmetic, then UpdateBuildPos and endInertia called directly, then whole
 * drags made with the host's pointer. Positions are measured from recordPos.X: leftDis is the soft
 * range, where the strip may rest, and leftMaxDis the hard range it must never pass. Between the
 * two it can be stretched, and it springs back when released.
 */
using System.Numerics;
using Game.Map.WorldMap;
using Xunit;

namespace Game.Tests.Map.WorldMap;

public class MapPanTests
{
    /// <summary>
    /// Between the ranges the factor falls in a straight line: x = 150 with 100 and 200 is halfway,
    /// so 0.6 * (200 - 150) / (200 - 100) = 0.3. The sign of x does not matter. Where the hard
    /// range is no wider than the soft one, there is no slope and the factor drops straight to 0
    /// outside.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 200, 0.6f)]
    [InlineData(100, 100, 200, 0.6f)]
    [InlineData(-100, 100, 200, 0.6f)]
    [InlineData(150, 100, 200, 0.3f)]
    [InlineData(-175, 100, 200, 0.15f)]
    [InlineData(200, 100, 200, 0f)]
    [InlineData(260, 100, 200, 0f)]
    [InlineData(150, 100, 100, 0f)]
    [InlineData(150, 100, 50, 0f)]
    [InlineData(50, 100, 100, 0.6f)]
    public void The_pan_factor_is_free_inside_the_soft_range_and_falls_to_zero_at_the_hard_one(float x, float soft, float hard, float k)
    {
        var got = GameMapSceneManager.PanFactorAt(x, 0, soft, hard);
        // With equal ranges the slope would divide by a width of zero, so NaN is ruled out by name
        // before the values are compared.
        Assert.False(float.IsNaN(got));
        Assert.Equal(k, got, 4);
    }

    [Theory]
    [InlineData(1e6f)]
    [InlineData(-1e6f)]
    public void A_drag_never_takes_the_strip_beyond_the_hard_range(float dx)
    {
        using var map = new MapWorld();
        var manager = map.Manager;
        // One such step would overshoot by far. Repeating it shows that the strip also stays put
        // once it is at the limit, on either side.
        for (var i = 0; i < 5; i++) manager.UpdateBuildPos(dx);
        Assert.Equal(manager.recordPos.X + Math.Sign(dx) * manager.leftMaxDis, map.Layer.Transform.Position.X, 2);
    }

    [Fact]
    public void A_fling_at_the_soft_edge_stops_after_one_step_and_springs_back_in_a_fifth_of_a_second()
    {
        using var map = new MapWorld();
        var manager = map.Manager;
        var edge = manager.recordPos.X + manager.leftDis;
        // One unit inside the edge, so the first step of the fling is certain to cross it.
        map.Layer.Transform.Position = map.Layer.Transform.Position with { X = edge - 1 };

        // The routine runs up to its first yield when started, which is why the position can be
        // read below before any frame is stepped.
        manager.StartRoutine(manager.endInertia(5000));
        var afterOne = map.Layer.Transform.Position.X;
        Assert.True(afterOne > edge);
        map.Host.Step();
        map.Host.Step();
        Assert.True(map.Layer.Transform.Position.X < afterOne, "the strip did not start springing back");

        map.Host.StepSeconds(GameMapSceneManager.SpringBackSeconds);
        Assert.Equal(edge, map.Layer.Transform.Position.X, 2);
    }

    private const float Row = 140, Step = 40;

    // Presses, moves the finger in even steps a frame each, and leaves it down; the first step only starts the drag.
    private static void Press(MapWorld map, float fromX, float step, int steps)
    {
        // The press gets a frame of its own, so the first move is seen as movement after a press.
        map.Host.PointerDown(new Vector2(fromX, Row));
        map.Host.Step();
        for (var i = 1; i <= steps; i++)
        {
            map.Host.PointerMove(new Vector2(fromX + step * i, Row));
            map.Host.Step();
        }
    }

    private static float StripX(MapWorld map) => map.Layer.Transform.Position.X;

    [Fact]
    public void A_real_drag_moves_the_strip_with_the_finger_and_its_release_flings_it_on()
    {
        using var map = new MapWorld();
        var start = StripX(map);
        // The map opens with the strip at its soft end. A drag to the left is therefore free,
        // while one to the right stretches at once.
        Assert.Equal(map.Manager.recordPos.X + map.Manager.leftDis, start, 1);

        const int steps = 10;
        Press(map, 1100, -Step, steps);
        var held = StripX(map);
        // Ten moves of 40 count as nine, because the first one only starts the drag: the strip
        // travels 360 times the pan factor to the left.
        Assert.Equal(-GameMapSceneManager.PanFactor * Step * (steps - 1), held - start, 1);

        map.Host.PointerUp();
        map.Host.Step(GameMapSceneManager.InertiaSteps + 2);
        var flung = StripX(map);
        // Twenty slowing steps of the last movement: k x step x (19 + 18 + ... + 0) / 20.
        var fling = -GameMapSceneManager.PanFactor * Step * (GameMapSceneManager.InertiaSteps - 1) / 2;
        // The steps 19 + 18 + ... + 0 add up to 190, and 190 / 20 = 9.5, which is (InertiaSteps -
        // 1) / 2. The fling adds 380 times the pan factor.
        Assert.Equal(fling, flung - held, 1);
        // Five further frames show that the fling has ended and leaves no slow drift.
        map.Host.Step(5);
        Assert.Equal(flung, StripX(map), 3);
    }

    [Fact]
    public void A_real_drag_past_the_end_stretches_the_band_and_the_strip_springs_back_on_release()
    {
        using var map = new MapWorld();
        var manager = map.Manager;
        var end = manager.recordPos.X + manager.leftDis;

        // Starting from the soft end, 14 moves of 40 to the right pull the strip past it from the
        // first counted move on.
        Press(map, 200, Step, 14);
        var stretched = StripX(map);
        // At least 10 past the end proves a real stretch, and the upper bound is the hard range.
        Assert.InRange(stretched, end + 10, manager.recordPos.X + manager.leftMaxDis);

        map.Host.PointerUp();
        map.Host.Step();
        map.Host.StepSeconds(GameMapSceneManager.SpringBackSeconds + 0.1f);
        Assert.Equal(end, StripX(map), 2);
    }
}
