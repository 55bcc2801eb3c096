/*
 * Tests two overlays on a headless host: the on-screen message list and the frame rate label. The
 * message list lives in static state shared by all callers, with one component drawing it, so its
 * tests check the limit on the list and that a second component gives way to the first. The frame
 * rate test steps the host one frame at a time and records when the label is rewritten.
 */
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Game.Kernel.DebugTools.Overlays;
using Xunit;

namespace Game.Tests.Kernel.DebugTools.Overlays;

public class OverlayTests
{
    /// <summary>
    /// The list holds 15 messages, so after 1 to 16 the values 2 to 16 remain. No component is
    /// added beforehand: the first Log call creates it and later calls must reuse it.
    /// </summary>
    [Fact]
    public void The_sixteenth_on_screen_message_drops_the_first()
    {
        using var host = new HeadlessHost();

        for (var i = 1; i <= 16; i++) OnScreenDebug.Log(i);

        Assert.Equal(Enumerable.Range(2, 15).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), OnScreenDebug.allMessageList);
        Assert.Single(SceneObject.FindAll<OnScreenDebug>());
    }

    [Fact]
    public void A_second_on_screen_log_in_a_later_scene_destroys_itself_and_the_first_keeps_drawing()
    {
        using var host = new HeadlessHost();
        Engine.Scenes.Scenes.Register("First", () => new SceneObject("First").Add<OnScreenDebug>());
        Engine.Scenes.Scenes.Register("Second", () => new SceneObject("Second").Add<OnScreenDebug>());
        host.LoadScene("First");
        var first = OnScreenDebug.commonDebug!;
        OnScreenDebug.Log("kept");

        host.LoadScene("Second");
        // The extra frame lets the duplicate's destruction take effect before the components are
        // counted.
        host.Step();

        Assert.Same(first, OnScreenDebug.commonDebug);
        Assert.True(first.IsAlive);
        Assert.Equal([first], SceneObject.FindAll<OnScreenDebug>());
        // The label height is a twentieth of the 720 pixel screen height, which gives 36.
        Assert.Equal(720 * 0.05f, OnScreenDebug.lableHeight, 3);
    }

    [Fact]
    public void At_a_steady_thirty_frames_a_second_the_label_reads_30_FPS_every_half_second()
    {
        using var host = new HeadlessHost();
        var holder = SceneObject.CreateUi("Fps");
        var label = holder.Add<UiLabel>();
        holder.Add<FpsCounterTxt>();
        // This frame already counts towards the first half second. At 30 frames a second an
        // interval takes 15 frames, so the first update falls on loop frame 14 and the next ones
        // follow 15 apart.
        host.Step();

        var updates = new List<int>();
        for (var frame = 1; frame <= 90; frame++)
        {
            // Clearing the label before each frame makes a rewrite visible even when the text
            // would be the same as before.
            label.Text = "";
            host.Step();
            if (label.Text.Length == 0) continue;
            Assert.Equal("30.00 FPS", label.Text);
            updates.Add(frame);
        }

        Assert.Equal([14, 29, 44, 59, 74, 89], updates);
    }
}
