/*
 * Checks that the show's buttons act only in the steps they belong to, and that the next and pause
 * buttons are visible only when they should be. The first test works from the Buttons table: it
 * puts the show in a step, sends the name of each button foreign to it and compares the state with
 * values taken beforehand. The other two walk one show through several steps and note a button's
 * visibility at each.
 */
using Engine.Core;
using Engine.Runtime;
using Engine.Scene;
using Game.GameCore;
using Game.Show;
using Game.Show.Design;
using Game.Show.Steps;
using Xunit;

namespace Game.Tests.Show.Steps;

public sealed class ShowStepButtonTests
{
    // Every button of the show with the steps it belongs to; in any other step it must do nothing.
    private static readonly (string Button, DanceStep[] Own)[] Buttons =
    [
        (GameShowSceneManager.SwitchToDesignDance, [DanceStep.DesignStage]),
        (GameShowSceneManager.SwitchToDesignStage, [DanceStep.DesignDance]),
        (GameShowSceneManager.SwitchToPlayDance, [DanceStep.DesignStage, DanceStep.DesignDance]),
        (GameShowSceneManager.DancePause, [DanceStep.PlayDance]),
        (GameShowSceneManager.ShowPauseClose, [DanceStep.PlayDance]),
        (GameShowSceneManager.ShowPauseHome, [DanceStep.PlayDance]),
        (GameShowSceneManager.ViewVideoClose, [DanceStep.Finished]),
        (GameShowSceneManager.VotingPlayButton, [DanceStep.ViewVideo]),
        (GameShowSceneManager.VotingStartPlayButton, [DanceStep.ViewVideo]),
        (GameShowSceneManager.VotingFinishedToScore, [DanceStep.ViewVideo]),
        (GameShowSceneManager.VotingClosePopup, [DanceStep.ViewVideo]),
        (GameShowSceneManager.ShowFinalScoreReplay, [DanceStep.ShowFinalScore]),
        (GameShowSceneManager.ShowFinalScoreClose, [DanceStep.ShowFinalScore]),
    ];

    [Theory]
    [InlineData(DanceStep.DesignStage)]
    [InlineData(DanceStep.DesignDance)]
    [InlineData(DanceStep.PlayDance)]
    [InlineData(DanceStep.Finished)]
    [InlineData(DanceStep.ViewVideo)]
    [InlineData(DanceStep.ShowFinalScore)]
    public void A_button_of_another_step_does_nothing(DanceStep step)
    {
        using var world = ShowTransitionTests.Ready();
        PavoSignals.processDanceStepSignal.Dispatch(step);
        // Two frames let the step settle before the values below are taken as the baseline.
        world.Host.Step(2);
        var manager = world.Manager!;
        var videos = 0;
        // The two signals carry different arguments, so each needs its own listener, but both
        // raise the same count.
        void Video(string _, SkatingType __) => videos++;
        void Replay(string _, bool __, SkatingType ___) => videos++;
        world.Data.showVideoPopupSignal.AddListener(Video);
        world.Data.playPopupVideoSignal.AddListener(Replay);
        var stageShown = manager.environmentParent!.Active;
        var popups = SceneObject.FindAll<Game.UI.Popups.PavoPopupBase>().Length;
        var steps = world.Steps.Count;

        // In PlayDance, for example, the three pause buttons are left out and the other ten are
        // pressed. All presses share one world, so the checks follow each press at once and name
        // the button to blame.
        foreach (var (button, own) in Buttons.Where(b => !b.Own.Contains(step)))
        {
            world.Button(button);
            world.Host.Step(2);
            Assert.True(step == world.Data.curDanceStep, $"{button} moved the show from {step} to {world.Data.curDanceStep}");
            Assert.True(world.Steps.Count == steps, $"{button} asked for a step in {step}");
            Assert.True(world.Requests.Count == 0, $"{button} left {step} for the map");
            Assert.True(Clocks.TimeScale == 1, $"{button} paused {step}");
            Assert.True(videos == 0, $"{button} opened a recording in {step}");
            Assert.True(!manager.showTimeCount, $"{button} counted down in {step}");
            Assert.True(stageShown == manager.environmentParent.Active, $"{button} hid or showed the stage in {step}");
            Assert.True(popups == SceneObject.FindAll<Game.UI.Popups.PavoPopupBase>().Length, $"{button} opened a popup in {step}");
        }
        // Finished moves on to ViewVideo by itself, so the time spent matters. At 1/20 second a
        // frame its twelve foreign buttons take 1.2 seconds, in which the step must still hold,
        // and these two seconds carry it over. ViewVideo reaches about three seconds, short of the
        // eight after which the judge presses the vote. A longer table stretches both.
        world.Host.StepSeconds(2);
        Assert.Equal(step == DanceStep.Finished ? DanceStep.ViewVideo : step, world.Data.curDanceStep);
    }

    [Fact]
    public void The_stage_s_next_shows_in_the_stage_design_alone_and_comes_back_with_it()
    {
        using var world = ShowTransitionTests.Ready();
        var next = SceneObject.FindFirst<DesignStageManagerView>()!.targetNextButton!;
        Assert.Equal(DanceStep.DesignStage, world.Data.curDanceStep);
        // Reports the stage design as done, which brings up the next button.
        world.Data.checkDesignStageOverSignal.Dispatch();
        world.Host.Step();
        Assert.True(next.Active);
        var seen = new List<(DanceStep, bool)>();

        // The signal is not sent again, so the true expected on the return to DesignStage shows
        // that the finished design is remembered.
        foreach (var step in new[] { DanceStep.DesignDance, DanceStep.DesignStage, DanceStep.DesignDance, DanceStep.PlayDance })
        {
            PavoSignals.processDanceStepSignal.Dispatch(step);
            world.Host.Step(2);
            seen.Add((step, next.Active));
        }

        Assert.Equal([(DanceStep.DesignDance, false), (DanceStep.DesignStage, true), (DanceStep.DesignDance, false), (DanceStep.PlayDance, false)], seen);
    }

    [Fact]
    public void A_running_performance_shows_the_pause_button_to_tap_and_other_steps_and_the_paused_show_do_not()
    {
        using var world = ShowTransitionTests.Ready();
        var manager = world.Manager!;
        var pause = manager.pauseButton!;
        Assert.False(pause.Active);

        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.PlayDance);
        world.Host.Step();
        // The states are noted while the show runs and asserted at the end, because each holds
        // only until the next click.
        var running = pause.Active;
        world.Host.ClickOn(pause);
        var paused = (pause.Active, Clocks.TimeScale);
        // Filtered by ActiveInTree, as a button of that name may exist while hidden; Single then
        // wants exactly one that the player can see. The click on it must work although the time
        // scale is 0.
        var play = SceneObject.FindAll<Game.UI.Buttons.PavoUIButtonView>().Single(b => b.selfButtonName == GameShowSceneManager.ShowPauseClose && b.Object.ActiveInTree);
        world.Host.ClickOn(play.Object);
        world.Host.Step(2);
        var resumed = (pause.Active, Clocks.TimeScale);
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.Finished);

        Assert.True(running);
        Assert.Equal((false, 0f), paused);
        Assert.Equal((true, 1f), resumed);
        // No frame is stepped after Finished, so the button has to go within the dispatch itself.
        Assert.False(pause.Active);
    }
}
