using Engine.Graphics;
using Engine.Scene;
using Engine.Testing;
using Game.Map.WorldMap;
using Xunit;

namespace Game.Tests.Map.WorldMap;

public class MapScrollerTests
{
    private const float Delta = 0.05f, Near = 0.021f;

    private static QuadVisual Quad(string name)
    {
        var quad = new SceneObject(name).Add<QuadVisual>();
        quad.SharedMaterial = new Material("Unlit");
        return quad;
    }

    [Theory]
    [InlineData(3f, 1.5f, 0.5f, 0f)]
    [InlineData(3f, 4.5f, 1f, 0.483f)]
    [InlineData(3f, 7.5f, 0.467f, 1f)]
    [InlineData(-3f, 1.5f, 0f, 0.517f)]
    public void The_two_windows_take_turns_one_full_roll_each(float speed, float seconds, float firstY, float secondY)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Delta = Delta });
        var haute = new SceneObject("Haute").Add<MapHauteUVAnimation>();
        (haute.MeshFirst, haute.MeshSecond, haute.speed) = (Quad("MeshFirst"), Quad("MeshSecond"), speed);

        host.StepSeconds(seconds);

        Assert.InRange(haute.MeshFirst.Material.MainTextureOffset.Y, firstY - Near, firstY + Near);
        Assert.InRange(haute.MeshSecond.Material.MainTextureOffset.Y, secondY - Near, secondY + Near);
        Assert.Equal(0f, haute.MeshFirst.Material.MainTextureOffset.X);
    }

    [Theory]
    [InlineData(-5f, 2.5f, 0.51f)]
    [InlineData(-5f, 7.5f, 0.51f)]
    [InlineData(5f, 2.5f, 0.5f)]
    [InlineData(5f, 6f, 0.19f)]
    public void The_pool_water_runs_round_once_a_cycle(float speed, float seconds, float offsetX)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Delta = Delta });
        var spa = new SceneObject("Spa").Add<MapSpaUVAnimation>();
        (spa.spaMeshRenderer, spa.speed) = (Quad("SpaMesh"), speed);

        host.StepSeconds(seconds);

        var offset = spa.spaMeshRenderer.Material.MainTextureOffset;
        Assert.InRange(offset.X, offsetX - Near, offsetX + Near);
        Assert.Equal(0f, offset.Y);
    }

    [Fact]
    public void On_the_map_the_boutique_windows_and_the_spa_pool_are_filmed_onto_their_houses()
    {
        using var map = new MapWorld(drawsFrames: true);
        var haute = map.Building("DressUp").Get<MapHauteUVAnimation>()!;
        var spa = map.Building("Spa").Get<MapSpaUVAnimation>()!;
        Assert.NotSame(haute.MeshFirst, haute.MeshSecond);

        var windows = MapWorld.Film(map.Building("DressUp").Transform.Find("HauteWindows")!.Object);
        var pool = MapWorld.Film(map.Building("Spa").Transform.Find("SpaPool/SpaWater")!.Object);

        Assert.True(windows.GetPixel32(windows.Width / 8, windows.Height / 2).A > 200, "the left window shows nothing");
        Assert.True(windows.GetPixel32(windows.Width - windows.Width / 8, windows.Height / 2).A > 200, "the right window shows nothing");
        Assert.Equal(0, windows.GetPixel32(windows.Width / 2, windows.Height / 2).A);
        Assert.True(pool.GetPixel32(pool.Width / 2, pool.Height / 2).A > 200, "the pool shows no water");
        Assert.NotEqual(0f, haute.MeshFirst!.Material.MainTextureOffset.Y);
        Assert.NotEqual(0f, spa.spaMeshRenderer!.Material.MainTextureOffset.X);
    }
}
