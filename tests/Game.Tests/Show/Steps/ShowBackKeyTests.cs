/*
 * Checks what the back key and the show's buttons do in different dance steps. A test brings the
 * world to a step through PavoSignals, presses the key with ProcessBackkeyEvent or a button by
 * name, and reads the time scale, the current step and the requested scenes. The key's return
 * value tells whether the press was handled.
 */
using Engine.Core;
using Engine.Runtime;
using Game.GameCore;
using Game.Show.Steps;
using Xunit;

namespace Game.Tests.Show.Steps;

public sealed class ShowBackKeyTests
{
    [Fact]
    public void A_running_bubble_is_ended_first_and_a_disabled_back_key_is_swallowed_without_leaving()
    {
        using var world = ShowTransitionTests.Ready();
        var dialogs = world.Manager!.pavoDialogManager.Alive()!;
        // An end time five seconds ahead makes the bubble count as running. The first press resets
        // it to 0 and goes no further; the second meets the disabled key and still reports the
        // press as handled, with no scene requested.
        dialogs.timeCount = Clocks.FrameTime + 5;

        Assert.True(world.Manager.ProcessBackkeyEvent());
        Assert.Equal(0, dialogs.timeCount);
        world.Manager.disableBackKey = true;
        Assert.True(world.Manager.ProcessBackkeyEvent());

        Assert.Empty(world.Requests);
        Assert.Equal(DanceStep.DesignStage, world.Data.curDanceStep);
    }

    [Fact]
    public void The_back_key_pauses_the_performance_and_a_second_pause_while_paused_changes_nothing()
    {
        using var world = ShowTransitionTests.Ready();
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.PlayDance);
        var pauses = new List<bool>();
        world.Data.pauseGameSignal.AddListener(pauses.Add);

        Assert.True(world.Manager!.ProcessBackkeyEvent());
        Assert.Equal(0, Clocks.TimeScale);
        // The game is already paused by the back key, so this press must not send the signal
        // again: the list keeps its single true.
        world.Button(GameShowSceneManager.DancePause);

        Assert.Equal([true], pauses);
        Assert.False(world.Manager.pauseButton!.Active);
    }

    /// <summary>
    /// The ready flag decides whether the key presses the vote button or is reported as unhandled.
    /// It is false afterwards in both cases, so one invitation yields one press.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void During_the_vote_s_invitation_the_back_key_presses_the_vote_button(bool ready, bool handled)
    {
        using var world = ShowTransitionTests.Ready();
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.ViewVideo);
        world.Manager!.isReadyVoting = ready;
        var pressed = new List<string>();
        PavoSignals.pavoUIButtonHandleNameSignal.AddListener(pressed.Add);

        Assert.Equal(handled, world.Manager.ProcessBackkeyEvent());

        Assert.Equal(ready ? [GameShowSceneManager.VotingPlayButton] : [], pressed);
        Assert.False(world.Manager.isReadyVoting);
    }

    [Fact]
    public void Home_in_the_pause_of_the_guided_first_show_resumes_but_stays()
    {
        using var world = ShowTransitionTests.Ready(guideIndex: 1);
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.PlayDance);
        world.Button(GameShowSceneManager.DancePause);
        Assert.Equal(0, Clocks.TimeScale);

        // In the guided show this button restores the time scale to 1, but no scene may be
        // requested.
        world.Button(GameShowSceneManager.ShowPauseHome);

        Assert.Equal(1, Clocks.TimeScale);
        Assert.Empty(world.Requests);
    }

    [Fact]
    public void Back_to_the_map_asks_for_the_map_and_the_vote_s_finish_reaches_the_final_score_eight_tenths_of_a_second_later()
    {
        using var world = ShowTransitionTests.Ready();
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.ViewVideo);

        world.Button(GameShowSceneManager.VotingFinishedToScore);
        // The two waits enclose the delay of 0.8 seconds: at 0.6 the vote is still the current
        // step, and at 1.0 the final score has replaced it.
        world.Host.StepSeconds(0.6f);
        Assert.Equal(DanceStep.ViewVideo, world.Data.curDanceStep);
        world.Host.StepSeconds(0.4f);
        Assert.Equal(DanceStep.ShowFinalScore, world.Data.curDanceStep);

        world.Button(GameShowSceneManager.ShowBackToMap);
        Assert.Equal(GameSceneID.Map, world.Requests.Single());
    }
}
