/*
 * Checks three self-running decorations by stepping a HeadlessHost at a fixed delta and sampling
 * what they show: the sweeps of ArrowRotate, the sprite cycling of GameSpriteChangeView and the
 * looping scale of GameTweenScaleView. Where start values matter, the object is kept inactive
 * until its fields are set, so that activation sees them.
 */
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Game.UI.Decor;
using Xunit;

namespace Game.Tests.UI.Decor;

public class ArrowRotateTests
{
    [Fact]
    public void Three_pairs_start_five_sweeps_a_second_apart_and_the_arrow_goes_inactive_at_the_fifth_until_enabled_again()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Delta = 0.1f });
        var o = SceneObject.CreateUi("Arrow");
        o.Active = false;
        var arrow = o.Add<ArrowRotate>();
        arrow.targetImage = o.Add<UiImage>();
        (arrow.fromAngel, arrow.toAngel) = (Vector3.Zero, new Vector3(0, 0, 40));
        o.Active = true;
        var sweeps = new List<float>();
        // No real count matches −1, so the first step is recorded as the first sweep.
        var lastCount = -1f;

        // Eighty steps, or eight seconds, only cap the loop; it normally ends when the arrow
        // deactivates itself.
        for (var i = 0; i < 80 && o.Active; i++)
        {
            host.Step();
            // A changed timeCount marks the start of a sweep, recorded after the step so that the
            // fifth is caught although it ends the loop.
            if (arrow.timeCount != lastCount) sweeps.Add(Engine.Runtime.Clocks.FrameTime);
            lastCount = arrow.timeCount;
        }

        Assert.Equal(5, sweeps.Count);
        // Five starts give four gaps; the range allows one extra frame of 0.1 seconds.
        Assert.All(sweeps.Zip(sweeps.Skip(1)), p => Assert.InRange(p.Second - p.First, 0.99f, 1.11f));
        Assert.False(o.Active);

        o.Active = true;
        Assert.Equal(0, arrow.curMoveNum);
        host.Step();
        Assert.Equal(1, arrow.curMoveNum);
    }
}

public class GameSpriteChangeViewTests
{
    [Fact]
    public void The_sheet_shows_sprite_1_first_and_then_cycles_the_loaded_range()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Delta = 0.1f });
        // Widths run from 4 to 10, so each sprite has its own size and the size check below can
        // tell them apart.
        var sprites = Enumerable.Range(0, 7).Select(n => ArtKit.Sprite(4 + n, 4, c => c.Clear(Color.White))).ToArray();
        foreach (var n in Enumerable.Range(1, 5)) ResourceLibrary.Register("Test/Sheet/frame" + n, () => sprites[n]);
        var o = SceneObject.CreateUi("Sheet");
        o.Active = false;
        var image = o.Add<UiImage>();
        var sheet = o.Add<GameSpriteChangeView>();
        (sheet.mPrefix, sheet.initIndex, sheet.maxIndex, sheet.framesPerSecond) = ("Test/Sheet/frame", 2, 5, 4);
        o.Active = true;
        var shown = new List<Sprite>();

        // At four sprites a second and 0.1 seconds a step, a sprite stays for two or three steps;
        // only changes are recorded.
        for (var i = 0; i < 20; i++)
        {
            host.Step();
            if (shown.Count == 0 || shown[^1] != image.Sprite) shown.Add(image.Sprite!);
        }

        // Sprite 1 comes first although the range starts at 2. The cycle then moves on from
        // initIndex to 3 and wraps from 5 back to 2.
        Assert.Equal([1, 3, 4, 5, 2, 3], shown.Take(6).Select(s => Array.IndexOf(sprites, s)));
        Assert.Equal(image.Sprite!.PixelRect.Size, ((UiRect)o.Transform).SizeDelta);
    }

    [Fact]
    public void A_rate_of_zero_keeps_the_first_sprite()
    {
        using var host = new HeadlessHost();
        var first = ArtKit.Sprite(4, 4, c => c.Clear(Color.White));
        ResourceLibrary.Register("Test/Still/1", () => first);
        ResourceLibrary.Register("Test/Still/2", () => ArtKit.Sprite(4, 4, c => c.Clear(Color.Red)));
        var o = SceneObject.CreateUi("Still");
        var image = o.Add<UiImage>();
        // framesPerSecond is left at its default here.
        var sheet = o.Add<GameSpriteChangeView>();
        (sheet.mPrefix, sheet.initIndex, sheet.maxIndex) = ("Test/Still/", 1, 2);

        host.Step(10);

        Assert.Same(first, image.Sprite);
    }
}

public class GameTweenScaleViewTests
{
    [Fact]
    public void The_delay_holds_only_the_first_run_of_a_looping_ping_pong()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Delta = 0.25f });
        var o = new SceneObject("Pulse") { Active = false };
        var pulse = o.Add<GameTweenScaleView>();
        (pulse.initScale, pulse.targetScale, pulse.time, pulse.isLoop, pulse.isPingPong, pulse.delay) = (Vector3.One, new Vector3(2), 1, true, true, 1);
        o.Active = true;

        var samples = new List<(float At, float Scale)>();
        for (var i = 0; i < 20; i++)
        {
            host.Step();
            samples.Add((Engine.Runtime.Clocks.FrameTime, o.Transform.LocalScale.X));
        }
        // Largest scale sampled within a window of time; Trough gives the smallest.
        float Peak(float from, float to) => samples.Where(p => p.At >= from && p.At <= to).Max(p => p.Scale);
        float Trough(float from, float to) => samples.Where(p => p.At >= from && p.At <= to).Min(p => p.Scale);

        Assert.Equal(1, Peak(0, 0.9f));
        // After the one-second delay the scale rises until about 2 seconds, falls until about 3
        // and rises again until about 4. The margins of 0.25 allow for the coarse steps.
        Assert.True(Peak(1, 2.5f) >= 1.75f);
        Assert.True(Trough(2.5f, 3.5f) <= 1.25f);
        // Had the delay been repeated, this run would start near 4 seconds and miss its peak
        // within the window.
        Assert.True(Peak(3.5f, 4.5f) >= 1.75f, "the second run starts without the delay");
        // The component clears its own delay field, which is what keeps later runs from waiting.
        Assert.Equal(0, pulse.delay);
    }
}
