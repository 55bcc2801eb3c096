/*
 * Tests the scrolling textures of the map's houses: the two boutique windows, which take turns,
 * and the spa's pool. The first tests run each animation alone on bare panes and compare the
 * UvRect after a given time. The last one builds the whole map, captures the screen and counts
 * pixels, to show that the panes are really visible and moving. It also checks that no camera but
 * the girl's draws into a target, since the houses scroll their textures instead.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Game.Art;
using Game.Map.WorldMap;
using Xunit;

namespace Game.Tests.Map.WorldMap;

public class MapScrollerTests
{
    /// <summary>
    /// A roll takes as many seconds as speed says, so a frame of 0.05 s moves a window by 0.05 / 3
    /// = 0.017 and the pool by 0.05 / 5 = 0.01. Near lets a result be one window frame off.
    /// </summary>
    private const float Delta = 0.05f, Near = 0.021f;

    // A pane showing its texture's first half each way, which the scroller moves and never resizes.
    private static UiTexture Pane(string name)
    {
        var pane = new SceneObject(name).Add<UiTexture>();
        pane.UvRect = new Rect(0, 0, 0.5f, 0.5f);
        return pane;
    }

    /// <summary>
    /// At speed 3 the first window rolls from 0 to 1 in three seconds while the second waits. At
    /// 4.5 s the second is half through and the first rests at 1, and at 7.5 s the first is half
    /// through again. With a negative speed the second window goes first, and runs from 1 down.
    /// </summary>
    [Theory]
    [InlineData(3f, 1.5f, 0.5f, 0f)]
    [InlineData(3f, 4.5f, 1f, 0.483f)]
    [InlineData(3f, 7.5f, 0.467f, 1f)]
    [InlineData(-3f, 1.5f, 0f, 0.517f)]
    public void The_two_windows_take_turns_one_full_roll_each(float speed, float seconds, float firstY, float secondY)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Delta = Delta });
        var haute = new SceneObject("Haute").Add<MapHauteUVAnimation>();
        (haute.PaneFirst, haute.PaneSecond, haute.speed) = (Pane("PaneFirst"), Pane("PaneSecond"), speed);

        host.StepSeconds(seconds);

        Assert.InRange(haute.PaneFirst.UvRect.Y, firstY - Near, firstY + Near);
        Assert.InRange(haute.PaneSecond.UvRect.Y, secondY - Near, secondY + Near);
        // The windows scroll along Y alone: X and the half-size view must stay as Pane set them,
        // or the picture would shift sideways or stretch.
        Assert.Equal(0f, haute.PaneFirst.UvRect.X);
        Assert.Equal((0.5f, 0.5f), (haute.PaneFirst.UvRect.Width, haute.PaneSecond.UvRect.Height));
    }

    /// <summary>
    /// The offset wraps round after each cycle: at speed 5, 6 s is 1.2 cycles and leaves about 0.2.
    /// A negative speed runs the other way and meets the same half at 2.5 s and 7.5 s.
    /// </summary>
    [Theory]
    [InlineData(-5f, 2.5f, 0.51f)]
    [InlineData(-5f, 7.5f, 0.51f)]
    [InlineData(5f, 2.5f, 0.5f)]
    [InlineData(5f, 6f, 0.19f)]
    public void The_pool_water_runs_round_once_a_cycle(float speed, float seconds, float offsetX)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Delta = Delta });
        var spa = new SceneObject("Spa").Add<MapSpaUVAnimation>();
        (spa.water, spa.speed) = (Pane("SpaWater"), speed);

        host.StepSeconds(seconds);

        var uv = spa.water.UvRect;
        Assert.InRange(uv.X, offsetX - Near, offsetX + Near);
        Assert.Equal(0f, uv.Y);
        Assert.Equal((0.5f, 0.5f), (uv.Width, uv.Height));
    }

    [Fact]
    public void On_the_map_the_boutique_windows_and_the_spa_pool_scroll_on_their_houses_and_only_the_girl_is_filmed()
    {
        // Frames have to be drawn here, because the checks read the colours of the captured
        // screen.
        using var map = new MapWorld(drawsFrames: true);
        var haute = map.Building("DressUp").Get<MapHauteUVAnimation>()!;
        var spa = map.Building("Spa").Get<MapSpaUVAnimation>()!;
        Assert.NotSame(haute.PaneFirst, haute.PaneSecond);
        var screen = map.Host.Capture();

        // A share of 0.3 leaves room for the rest of the picture and still fails for a blank or
        // covered pane.
        Assert.True(Shows(screen, haute.PaneFirst!, Palette.PinkLight) > 0.3f, "the left window shows no display");
        Assert.True(Shows(screen, haute.PaneSecond!, Palette.PinkLight) > 0.3f, "the right window shows no display");
        Assert.True(Shows(screen, spa.water!, Palette.Sky) > 0.3f, "the pool shows no water");
        // The offset starts at zero, so another value shows that the scroller is running on the
        // real house and not only present.
        Assert.NotEqual(0f, haute.PaneFirst!.UvRect.Y);
        Assert.NotEqual(0f, spa.water!.UvRect.X);
        // A target drawn into costs the window a pass of its own: at rest only the girl, who stands in the world, is.
        var filming = SceneObject.FindAll<Camera>().Where(c => c.Enabled && c.Target != null).ToList();
        Assert.Equal([map.Manager.girlStage!.stageCamera!], filming);
    }

    // The share of the pane's pixels on the screen near the colour.
    private static float Shows(Texture32 screen, UiTexture pane, Color colour)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        // Corner 0 is the lower left and corner 2 the upper right, so these two are enough to
        // bound the loops. Rounding up and stopping below the far corner keeps the count inside
        // the pane.
        pane.Rect!.GetWorldCorners(corners);
        var want = colour.ToColor32();
        var (near, all) = (0, 0);
        for (var y = (int)MathF.Ceiling(corners[0].Y); y < (int)corners[2].Y; y++)
        for (var x = (int)MathF.Ceiling(corners[0].X); x < (int)corners[2].X; x++)
        {
            var seen = screen.GetPixel32(x, y);
            all++;
            // Eight levels on each channel allow for rounding and blending without taking in a
            // different colour.
            if (Math.Abs(seen.R - want.R) <= 8 && Math.Abs(seen.G - want.G) <= 8 && Math.Abs(seen.B - want.B) <= 8) near++;
        }
        // A pane that covers no pixel gives 0 rather than NaN, and then fails the share test with
        // its message.
        return all == 0 ? 0 : (float)near / all;
    }
}
