/*
 * Checks how the show passes from step to step: by buttons, by the countdown after the vote and by
 * the judge's invitation, which presses the vote itself if nobody does. Tests jump to a step by
 * dispatching processDanceStepSignal, then send button names or let time run and read
 * curDanceStep. Ready, at the end, brings up a solo show at its first design step and also serves
 * the other test classes of the show.
 */
using Game.GameCore;
using Game.Show;
using Game.Show.Steps;
using Xunit;

namespace Game.Tests.Show.Steps;

public sealed class ShowTransitionTests
{
    // The show stands in the first step; the button moves it to the second, or leaves it where it was.
    [Theory]
    [InlineData(DanceStep.DesignStage, GameShowSceneManager.SwitchToDesignDance, DanceStep.DesignDance)]
    [InlineData(DanceStep.DesignDance, GameShowSceneManager.SwitchToDesignStage, DanceStep.DesignStage)]
    [InlineData(DanceStep.PlayDance, GameShowSceneManager.SwitchToDesignStage, DanceStep.PlayDance)]
    [InlineData(DanceStep.Finished, GameShowSceneManager.ViewVideoClose, DanceStep.ViewVideo)]
    [InlineData(DanceStep.ShowFinalScore, GameShowSceneManager.ShowFinalScoreClose, DanceStep.ShowMedal)]
    [InlineData(DanceStep.ShowFinalScore, GameShowSceneManager.ShowFinalScoreReplay, DanceStep.DesignDance)]
    [InlineData(DanceStep.DesignDance, GameShowSceneManager.ShowFinalScoreClose, DanceStep.DesignDance)]
    public void Buttons_move_the_step_as_the_table_says(DanceStep from, string button, DanceStep to)
    {
        using var world = Ready();
        // In the first row this is the step the show already stands in, so the dispatch changes
        // nothing.
        PavoSignals.processDanceStepSignal.Dispatch(from);

        world.Button(button);

        // Read without stepping a frame: the button must move the step within its own dispatch.
        Assert.Equal(to, world.Data.curDanceStep);
    }

    [Fact]
    public void The_vote_s_end_runs_the_countdown_once_and_then_the_final_score()
    {
        using var world = Ready();
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.ViewVideo);
        // The second child of the judge's panel is the bubble, and the bubble's second child holds
        // the number; its first holds the caption.
        var number = world.Manager!.votingJudgeUIParent!.Transform.GetChild(1).GetChild(1).Object.GetInChildren<Engine.UI.UiLabel>()!;
        var shown = new List<string>();

        world.Button(GameShowSceneManager.VotingClosePopup);
        // The second press comes while the countdown is running and must not start another one, or
        // the final score would be entered twice.
        world.Button(GameShowSceneManager.VotingClosePopup);
        // At most 120 turns of 0.05 seconds, which is six seconds, so a countdown that never ends
        // fails the checks instead of hanging.
        for (var i = 0; i < 120 && world.Data.curDanceStep != DanceStep.ShowFinalScore; i++)
        {
            world.Host.StepSeconds(0.05f);
            // Keeps a text only when it differs from the last one, so 3, 3, 2, 2 is stored as 3,
            // 2.
            if (shown.LastOrDefault() != number.Text) shown.Add(number.Text);
        }

        // Whatever the label held before the countdown set it to 3 is skipped.
        Assert.Equal(["3", "2", "1", "0"], shown.SkipWhile(t => t != "3"));
        Assert.Equal(DanceStep.ShowFinalScore, world.Data.curDanceStep);
        Assert.Single(world.Steps, DanceStep.ShowFinalScore);
    }

    [Fact]
    public void The_countdown_stands_on_the_stage_the_vote_hid_and_its_caption_clears_its_number()
    {
        using var world = Ready();
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.ViewVideo);
        // Opening the vote hides the stage, which the countdown then has to bring back.
        world.Button(GameShowSceneManager.VotingPlayButton);
        var stage = world.Manager!.environmentParent!;
        Assert.False(stage.Active);

        world.Button(GameShowSceneManager.VotingClosePopup);
        world.Host.StepSeconds(1);

        Assert.True(stage.Active);
        var bubble = world.Manager.votingJudgeUIParent!.Transform.GetChild(1);
        var (caption, number) = (Text(bubble.GetChild(0)), Text(bubble.GetChild(1)));
        // Y grows upwards, so the caption clears the number when its lower edge lies above the
        // number's upper edge.
        Assert.True(caption.Bottom > number.Top, $"the caption {caption} overlaps the number {number}");
    }

    // Where a centred label's text stands in its parent, by its laid-out size.
    private static (float Bottom, float Top) Text(Engine.Scene.Transform holder)
    {
        var label = holder.Object.GetInChildren<Engine.UI.UiLabel>()!;
        // Adds the holder's and the label's offsets, then takes half the text height either way: a
        // centre at 40 with a height of 20 gives 30 and 50. Two results compare only if their
        // holders share a parent, as the bubble's children do.
        var y = holder.LocalPosition.Y + label.Transform.LocalPosition.Y;
        return (y - label.Layout.Size.Y / 2, y + label.Layout.Size.Y / 2);
    }

    [Fact]
    public void The_vote_s_end_is_ignored_during_the_ceremony()
    {
        using var world = Ready();
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.ShowMedal);

        world.Button(GameShowSceneManager.VotingClosePopup);
        // Six seconds is as long as the countdown test allows for reaching the final score, so a
        // countdown started here would have shown itself.
        world.Host.StepSeconds(6);

        Assert.False(world.Manager!.showTimeCount);
        Assert.Equal(DanceStep.ShowMedal, world.Data.curDanceStep);
    }

    [Fact]
    public void The_judge_waits_eight_seconds_shows_the_hand_in_the_last_four_and_then_presses_the_vote()
    {
        using var world = Ready();
        var pressed = new List<string>();
        // Hears the judge's own press as well, since that goes out on the same signal as a
        // player's.
        PavoSignals.pavoUIButtonNameSignal.AddListener(pressed.Add);
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.ViewVideo);

        // The waits add up: no hand at 4 seconds, the hand but no press at 5, and the press by 9.
        world.Host.StepSeconds(4);
        Assert.False(world.Manager!.tipHandEffect!.Active);
        world.Host.StepSeconds(1);
        Assert.True(world.Manager.tipHandEffect!.Active);
        Assert.DoesNotContain(GameShowSceneManager.VotingPlayButton, pressed);
        world.Host.StepSeconds(4);

        Assert.Contains(GameShowSceneManager.VotingPlayButton, pressed);
    }

    [Fact]
    public void A_finger_up_ends_the_judge_s_invitation_at_once()
    {
        using var world = Ready();
        var pressed = new List<string>();
        PavoSignals.pavoUIButtonNameSignal.AddListener(pressed.Add);
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.ViewVideo);
        world.Host.StepSeconds(1);

        PavoSignals.UpEventSignal.Dispatch(System.Numerics.Vector2.Zero);
        // Only 1.5 seconds have passed in all, so the press cannot come from the eight-second wait
        // running out.
        world.Host.StepSeconds(0.5f);

        Assert.Contains(GameShowSceneManager.VotingPlayButton, pressed);
    }

    /// <summary>
    /// Index 1 ends in the dance design and the default 3 in the stage design. The before action
    /// runs before the scene loads; it must not set up the guided pair show, where the tap on solo
    /// is ignored and Choose would fail. The caller owns the world and disposes it.
    /// </summary>
    internal static ShowWorld Ready(int guideIndex = 3, Action<ShowWorld>? before = null)
    {
        var world = new ShowWorld(guideIndex, before);
        world.Choose(SkatingType.Sole);
        Assert.True(world.Host.StepUntil(() => world.Data.curDanceStep is DanceStep.DesignStage or DanceStep.DesignDance, 200));
        return world;
    }
}
