using Game.Map.WorldMap;
using Xunit;

namespace Game.Tests.Map.WorldMap;

public class MapPanTests
{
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
        for (var i = 0; i < 5; i++) manager.UpdateBuildPos(dx);
        Assert.Equal(manager.recordPos.X + Math.Sign(dx) * manager.leftMaxDis, map.Layer.Transform.Position.X, 2);
    }

    [Fact]
    public void A_fling_at_the_soft_edge_stops_after_one_step_and_springs_back_in_a_fifth_of_a_second()
    {
        using var map = new MapWorld();
        var manager = map.Manager;
        var edge = manager.recordPos.X + manager.leftDis;
        map.Layer.Transform.Position = map.Layer.Transform.Position with { X = edge - 1 };

        manager.StartRoutine(manager.endInertia(5000));
        var afterOne = map.Layer.Transform.Position.X;
        Assert.True(afterOne > edge);
        map.Host.Step();
        map.Host.Step();
        Assert.True(map.Layer.Transform.Position.X < afterOne, "the strip did not start springing back");

        map.Host.StepSeconds(GameMapSceneManager.SpringBackSeconds);
        Assert.Equal(edge, map.Layer.Transform.Position.X, 2);
    }
}
