/*
 * Exercises the bubble manager by starting its routines on a BubbleStage, stepping the headless
 * host through game time, and checking positions, scales, sounds and reports. The slide and pop
 * routines are tested alone first, then the auto-close routine that waits for a timeout, a lifted
 * finger or the OK button, then the combined routine. Each test builds and disposes its own stage.
 * Times are counted in whole frames, 0.1 second unless a test asks for another delta, so checks on
 * moments leave room for a frame or more.
 */
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Resources;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.UI.SpeechBubbles;
using Xunit;

namespace Game.Tests.UI.SpeechBubbles;

public class PavoDialogManagerTests
{
    /// <summary>
    /// Theory data can only carry constants, so a bubble is named by its field and read by
    /// reflection. The field has to stay public and keep its name: GetField answers null otherwise
    /// and the test fails here.
    /// </summary>
    private static SceneObject Bubble(BubbleStage stage, string field) =>
        (SceneObject)typeof(PavoDialogManager).GetField(field)!.GetValue(stage.Manager)!;

    [Fact]
    public void At_start_every_bubble_is_parked_on_its_side_with_its_text_part_shrunk_and_its_hand_and_button_hidden()
    {
        using var stage = new BubbleStage();

        var bubbles = stage.Bubbles;

        // Eight different objects prove that no two of the manager's fields were wired to the same
        // bubble.
        Assert.Equal(8, bubbles.Distinct().Count());
        for (var i = 0; i < bubbles.Length; i++)
        {
            // Even indexes are left bubbles, parked at x -1100, and odd ones right, parked at
            // 1100.
            Assert.Equal(i % 2 == 0 ? new Vector3(-1100, 0, 0) : new Vector3(1100, 0, 0), bubbles[i].Transform.LocalPosition);
            Assert.Equal(Vector3.Zero, BubbleStage.Part(bubbles[i], PavoDialogManager.TxtParentName).Transform.LocalScale);
            Assert.False(BubbleStage.Part(bubbles[i], PavoDialogManager.HandTipName).Active);
            Assert.False(BubbleStage.Part(bubbles[i], PavoDialogManager.OkButtonName).Active);
        }
        // The first and the last bubble stand for the wiring of the manager's text fields: index 0
        // is the mentor's left one and index 7 the intro's right one.
        Assert.Same(BubbleStage.Part(bubbles[0], "Text").Get<UiLabel>(), stage.Manager.mentorLeftText);
        Assert.Same(BubbleStage.Part(bubbles[7], PavoDialogManager.TxtParentName), stage.Manager.introRightTxtParent);
        Assert.Same(stage.Manager, PavoDialogManager.Instance);
    }

    /// <summary>
    /// The two intro bubbles have show places of their own, raised and not mirrored (-220, 370
    /// against 230, 350), while the sampled others stop at 370 to either side. Hiding must bring
    /// the raised ones back to y 0 as well.
    /// </summary>
    [Theory]
    [InlineData("mentorDialogLeft", -370, 0, -1100)]
    [InlineData("judgeDialogRight", 370, 0, 1100)]
    [InlineData("playerDialogLeft", -370, 0, -1100)]
    [InlineData("introDialogLeft", -220, 370, -1100)]
    [InlineData("introDialogRight", 230, 350, 1100)]
    public void A_bubble_slides_to_its_show_place_in_a_third_of_a_second_and_back_out_to_its_own_side(string field, float x, float y, float hiddenX)
    {
        using var stage = new BubbleStage();
        var bubble = Bubble(stage, field);

        stage.Run(stage.Manager.ShowDialogByMove(bubble, true));
        stage.World.Host.StepSeconds(PavoDialogManager.SlideSeconds);
        // Vector3 is a value type, so this keeps the shown place while the hide routine moves the
        // bubble on.
        var shown = bubble.Transform.LocalPosition;
        stage.Run(stage.Manager.HideDialogByMove(bubble, false));
        stage.World.Host.StepSeconds(PavoDialogManager.SlideSeconds);

        Assert.Equal(new Vector3(x, y, 0), shown);
        Assert.Equal(new Vector3(hiddenX, 0, 0), bubble.Transform.LocalPosition);
        // One pop for the whole round trip: the slide out, started with false, adds no sound.
        Assert.Equal(["pop"], stage.World.Sound.Names);
    }

    [Fact]
    public void The_text_part_pops_in_with_a_burst_and_out_without_a_sound()
    {
        using var stage = new BubbleStage();
        var bubble = stage.Manager.mentorDialogLeft!;
        var txtParent = BubbleStage.Part(bubble, PavoDialogManager.TxtParentName);

        stage.Run(stage.Manager.ShowDialogTxtByScale(bubble));
        stage.World.Host.StepSeconds(PavoDialogManager.PopSeconds);
        // The scale is copied here because the next routine shrinks the same transform back to
        // zero.
        var shown = txtParent.Transform.LocalScale;
        stage.Run(stage.Manager.HideDialogTxtByScale(bubble));
        stage.World.Host.StepSeconds(PavoDialogManager.PopSeconds);

        Assert.Equal(Vector3.One, shown);
        Assert.Equal(Vector3.Zero, txtParent.Transform.LocalScale);
        Assert.Equal(["burst"], stage.World.Sound.Names);
    }

    // Seconds of the bubble; when the tip hand is still hidden and when it shows, counted from the start.
    [Theory]
    [InlineData(3f, 0.25f, 0.45f)]
    [InlineData(10f, 5.9f, 6.15f)]
    public void The_tip_hand_shows_once_fewer_than_four_seconds_remain_and_the_text_has_popped_in(float seconds, float hiddenAt, float shownAt)
    {
        // Half the usual frame time, because the moments checked lie only 0.2 to 0.25 second
        // apart.
        using var stage = new BubbleStage(delta: 0.05f);
        var bubble = stage.Manager.judgeDialogRight!;
        var hand = BubbleStage.Part(bubble, PavoDialogManager.HandTipName);
        var start = Clocks.FrameTime;

        stage.Run(stage.Manager.ShowAutoCloseDialog(bubble, seconds, true));
        // With 10 seconds, 4.1 remain at 5.9 and 3.85 at 6.15, so the four-second limit falls
        // between the two checks. With 3 seconds the limit is already passed at the start, and
        // only the text's pop-in holds the hand back: hidden at 0.25, shown by 0.45.
        stage.World.Host.StepUntil(() => Clocks.FrameTime - start >= hiddenAt);
        var early = hand.Active;
        stage.World.Host.StepUntil(() => Clocks.FrameTime - start >= shownAt);

        Assert.False(early);
        Assert.True(hand.Active);
        stage.World.Host.StepSeconds(0.2f);
        Assert.True(hand.Transform.LocalScale.X > 1, "the shown hand beats toward the button");
        // Stepping the full length once more passes the end in both cases: the short bubble is
        // then at about 3.65 seconds and the long one at about 16.35.
        stage.World.Host.StepSeconds(seconds);
        Assert.False(hand.Active);
        // A bubble that runs out of time reports false, the same answer as a finger lifted away
        // from the button.
        Assert.Equal([false], stage.Reports.Select(r => r.IsOk));
    }

    [Fact]
    public void A_finger_lifted_anywhere_closes_the_bubble_within_a_frame_and_reports_false_with_one_common_click()
    {
        using var stage = new BubbleStage();
        var bubble = stage.Manager.playerDialogRight!;
        var txtParent = BubbleStage.Part(bubble, PavoDialogManager.TxtParentName);
        // Ten seconds is far longer than the test runs, so only the lifted finger can be what
        // closes the bubble.
        stage.Run(stage.Manager.ShowAutoCloseDialog(bubble, 10, false));
        stage.World.Host.StepSeconds(1);

        stage.World.Host.Click(new Vector2(40, 40));
        // Read before another frame runs, this is the full scale of 1; the change has to appear in
        // the single step that follows.
        var closingFrom = txtParent.Transform.LocalScale.X;
        stage.World.Host.Step();
        var closing = txtParent.Transform.LocalScale.X;
        stage.World.Host.StepSeconds(PavoDialogManager.PopSeconds + 0.1f);

        Assert.Equal(1, closingFrom);
        // Back-in easing first swells a little: any change shows the closing has begun.
        Assert.NotEqual(1, closing);
        Assert.Equal([false], stage.Reports.Select(r => r.IsOk));
        Assert.Equal(1, stage.CommonClicks);
        // The routine must take its finger-up listener away when it ends, or a later tap would
        // still reach a closed bubble.
        Assert.Equal(0, PavoSignals.UpEventSignal.ListenerCount);
    }

    [Fact]
    public void Tapping_the_OK_button_reports_true_with_one_common_click_and_leaves_no_listener_behind()
    {
        using var stage = new BubbleStage();
        var bubble = stage.Manager.mentorDialogLeft!;
        var ok = BubbleStage.Part(bubble, PavoDialogManager.OkButtonName);
        stage.Manager.SetTxtContent(bubble, "Welcome to the rink!");
        // The button starts hidden, so it has to be enabled before the bubble opens for the tap to
        // find it.
        stage.Manager.EnableOkButton(bubble, true);
        stage.Run(stage.Manager.ShowDialogByMove(bubble, true));
        // Half a second outlasts the slide, so the bubble stands in its show place before the
        // auto-close routine starts.
        stage.World.Host.StepSeconds(0.5f);
        stage.Run(stage.Manager.ShowAutoCloseDialog(bubble, 10, true));
        stage.World.Host.StepSeconds(0.5f);

        stage.World.Host.ClickOn(ok);
        stage.World.Host.StepSeconds(0.5f);

        // A tap on the button lifts a finger too. The single true shows that the button's answer
        // wins and that the finger-up adds no second report; the click sound likewise comes once.
        Assert.Equal([true], stage.Reports.Select(r => r.IsOk));
        Assert.Equal(1, stage.CommonClicks);
        Assert.Equal(0, ok.Get<UiButton>()!.OnClick.ListenerCount);
        Assert.Equal("Welcome to the rink!", stage.Manager.mentorLeftText!.Text);
    }

    [Fact]
    public void Two_auto_closing_bubbles_started_one_after_the_other_both_end_at_the_later_end_time()
    {
        using var stage = new BubbleStage();
        var start = Clocks.FrameTime;
        stage.Run(stage.Manager.ShowAutoCloseDialog(stage.Manager.mentorDialogLeft, 3, false));
        stage.World.Host.StepSeconds(1);

        // The second bubble starts at 1 second and lasts 5, so it ends at 6, while the first alone
        // would have ended at 3.
        stage.Run(stage.Manager.ShowAutoCloseDialog(stage.Manager.judgeDialogRight, 5, false));
        stage.World.Host.StepSeconds(6);

        Assert.Equal(2, stage.Reports.Count);
        // Both reports have to come after the common end at 6 seconds plus the pop-out. The extra
        // 0.25 allows for two 0.1 second frames of rounding.
        Assert.All(stage.Reports, r => Assert.InRange(r.At - start, 6 + PavoDialogManager.PopSeconds, 6 + PavoDialogManager.PopSeconds + 0.25f));
    }

    [Fact]
    public void The_combined_routine_fills_the_text_slides_in_waits_and_slides_out_and_an_empty_text_keeps_the_old_one()
    {
        using var stage = new BubbleStage();
        var bubble = stage.Manager.introDialogLeft!;
        var seen = new List<Vector3>();

        stage.Run(stage.Manager.ShowAutoCloseDialogAfterMove(bubble, 2, "Once upon a time...", false));
        // Forty frames make 4 seconds, enough for the two-second wait and the movements around it.
        // The place is noted every frame because the bubble has already left its show place when
        // the loop ends.
        for (var i = 0; i < 40; i++)
        {
            stage.World.Host.Step();
            seen.Add(bubble.Transform.LocalPosition);
        }
        // An empty text must not clear the label, which is why the first text is still expected
        // after this run.
        stage.Run(stage.Manager.ShowAutoCloseDialogAfterMove(bubble, 1, false, "", false));
        stage.World.Host.StepSeconds(3);

        Assert.Contains(new Vector3(-220, 370, 0), seen);
        Assert.Equal(new Vector3(-1100, 0, 0), bubble.Transform.LocalPosition);
        Assert.Equal("Once upon a time...", stage.Manager.introLeftText!.Text);
        Assert.Equal([false, false], stage.Reports.Select(r => r.IsOk));
        // Each run gives a pop for the slide in and a burst for the text, and both ways out are
        // silent.
        Assert.Equal(["pop", "burst", "pop", "burst"], stage.World.Sound.Names);
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_stays_the_instance()
    {
        using var stage = new BubbleStage();

        var copy = EngineObject.Instantiate(ResourceLibrary.Load<Template>(SpeechBubbleContent.TemplatePath)!).Get<PavoDialogManager>()!;
        // The frame gives the second manager's removal time to take effect before it is checked.
        stage.World.Host.Step();

        // The test goes through the == operator, which can hold for a destroyed engine object even
        // while the variable still refers to it; a plain reference check would not see that.
        Assert.True(copy == null);
        Assert.Same(stage.Manager, PavoDialogManager.Instance);
    }

    [Fact]
    public void A_bubble_without_its_text_part_is_logged_and_answered_false_at_once_without_a_crash()
    {
        using var stage = new BubbleStage();
        var broken = SceneObject.CreateUi("BrokenBubble");

        stage.Run(stage.Manager.ShowAutoCloseDialog(broken, 3, true));
        // A null bubble only gets an error in the log. It adds no report, so the single false
        // below belongs to the auto-close call on the broken bubble.
        stage.Run(stage.Manager.ShowDialogByMove(null, true));
        stage.World.Host.Step();

        Assert.Equal([false], stage.Reports.Select(r => r.IsOk));
        Assert.Contains(stage.World.Host.Log, e => e.Type == LogType.Error && e.Message.Contains("BrokenBubble has no TxtParent", StringComparison.Ordinal));
        Assert.Contains(stage.World.Host.Log, e => e.Type == LogType.Error && e.Message.Contains("ShowDialogByMove was asked for a bubble", StringComparison.Ordinal));
        // The missing part has to be handled inside the routine: an exception that reached the
        // host's log would fail the test here.
        Assert.DoesNotContain(stage.World.Host.Log, e => e.Type == LogType.Exception);
        Assert.Equal(Vector3.Zero, stage.Manager.GetShowPos(null));
    }
}
