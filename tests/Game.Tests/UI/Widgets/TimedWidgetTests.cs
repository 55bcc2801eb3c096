/*
 * Steps two timed widgets frame by frame: a spinner that empties and refills a ring image, and a
 * countdown that swaps pictures while pulsing. The spinner is checked by its fill after an exact
 * number of frames. The countdown is checked by the pictures shown, the time of each change, the
 * peak scale and the number of end reports, also when it is switched off half-way.
 */
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Game.UI.Widgets;
using Xunit;

namespace Game.Tests.UI.Widgets;

public class CircularProgressBarTests
{
    [Fact]
    public void The_spinner_empties_by_0_012_a_step_in_84_steps_and_then_flips_its_winding()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Delta = 0.02f });
        var ring = SceneObject.CreateUi("Ring").Add<UiImage>();
        ring.Kind = ImageKind.Filled;
        ring.Fill = FillMethod.Radial360;
        var spinner = ring.Object.Add<CircularProgressBar>();
        spinner.progressBarFront = ring;

        host.Step();
        Assert.Equal(1 - 0.012f, ring.FillAmount, 5);
        // With the first step this makes 83, and 1 - 83 x 0.012 leaves 0.004, so the ring is not
        // yet empty. The 84th step takes it to zero or below.
        host.Step(82);
        Assert.True(ring.FillAmount > 0);
        host.Step();
        Assert.True(ring.FillAmount <= 0);
        Assert.True(ring.FillClockwise);

        // The turn comes one step after the ring ran empty: the winding and the direction change
        // here, and the fill grows again from the step after.
        host.Step();
        Assert.False(ring.FillClockwise);
        Assert.Equal(-1, spinner.fillDirection);
        var empty = ring.FillAmount;
        host.Step();
        Assert.Equal(empty + 0.012f, ring.FillAmount, 5);
    }
}

public class CountDownControlTests
{
    private sealed class Counting
    {
        public int Over;
    }

    // An activated countdown of four distinct pictures that counts its ends.
    private static (CountDownControl Count, UiImage Image, Sprite[] Pictures, Counting Ends) Countdown(float animTime)
    {
        // Widths of 10 to 13 make the four pictures different from each other.
        var pictures = Enumerable.Range(0, 4).Select(i => ArtKit.Sprite(10 + i, 10, c => c.Clear(Color.White))).ToArray();
        var o = SceneObject.CreateUi("Countdown");
        // Kept inactive while it is put together, so the pictures, the time and the end action are
        // all set before activation starts the count.
        o.Active = false;
        var image = o.Add<UiImage>();
        var count = o.Add<CountDownControl>();
        var ends = new Counting();
        (count.changeSprites, count.animTime, count.AnimOverAction) = (pictures, animTime, () => ends.Over++);
        o.Active = true;
        return (count, image, pictures, ends);
    }

    [Fact]
    public void The_count_pulses_over_the_pictures_2_1_0_3_with_quarter_second_tweens_and_ends_once()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Delta = 0.05f });
        var (count, image, pictures, ends) = Countdown(2);
        var shown = new List<(Sprite Picture, float At)>();
        var peak = 0f;

        // Sixty frames of 0.05 second are 3 seconds, a limit that stops the loop if the two-second
        // count never switches itself off.
        for (var frame = 0; frame < 60 && count.Object.Active; frame++)
        {
            // Only a change of picture is noted. Reading before the step puts the first picture at
            // time 0.
            if (shown.Count == 0 || shown[^1].Picture != image.Sprite) shown.Add((image.Sprite!, Engine.Runtime.Clocks.FrameTime));
            peak = MathF.Max(peak, count.Transform.LocalScale.X);
            host.Step();
        }

        Assert.Equal([pictures[2], pictures[1], pictures[0], pictures[3]], shown.Select(s => s.Picture));
        // Two seconds over four pictures give each one half a second.
        Assert.Equal([0f, 0.5f, 1f, 1.5f], shown.Select(s => MathF.Round(s.At, 2)));
        // The scale is sampled once a frame, so the highest value seen may fall short of the true
        // top of the pulse.
        Assert.InRange(peak, 1.75f, 2f);
        Assert.Equal(1, ends.Over);
        Assert.False(count.Object.Active);
        Assert.InRange(Engine.Runtime.Clocks.FrameTime, 1.95, 2.15);
    }

    [Fact]
    public void Deactivated_half_way_and_activated_again_it_restarts_and_reports_once_at_the_end()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Delta = 0.05f });
        var (count, image, pictures, ends) = Countdown(2);
        host.StepSeconds(1);

        count.Object.Active = false;
        host.StepSeconds(2);
        count.Object.Active = true;
        Assert.Same(pictures[2], image.Sprite);
        // A count that went on from where it stopped would end after 1 more second. Still none at
        // 1.5 shows it began again, and at 2.1 seconds the full two have passed.
        host.StepSeconds(1.5f);
        Assert.Equal(0, ends.Over);
        host.StepSeconds(0.6f);

        Assert.Equal(1, ends.Over);
        Assert.False(count.Object.Active);
    }
}
