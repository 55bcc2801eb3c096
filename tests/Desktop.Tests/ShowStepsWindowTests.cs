/*
 * Walks a solo show through two performances with the real pointer and checks that a step's
 * buttons work in that step alone. The callback given to ShowWalk.Play is a state machine over
 * Phase: it first waits for pending pictures, then lets PressOthers try the foreign buttons once
 * per step, then runs the current phase. Several phases do not leave a step until Pressed contains
 * it, which keeps the walk from overtaking those presses. After the first final score the walk
 * returns to the dance design; after the second it goes on to the medal. Findings gather in Seen
 * and are asserted once the run has ended.
 */
using System.Numerics;
using Engine.Desktop;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.Foundation.SceneObjects;
using Game.Show;
using Game.Show.Results;
using Game.Show.Steps;
using Game.Show.Voting;
using Xunit.Abstractions;

namespace Desktop.Tests;

// A whole solo show with the real pointer, twice danced: in every step the buttons of the other steps are pressed
// (and the stage's Next clicked where it stood) and nothing answers; the pause button is tapped mid-dance; the vote
// is given, the countdown and the final score stand on the stage; "dance again" brings back a clean design and a
// second final score; the medal is dragged onto her block and the ceremony plays. Every shot waits for its state.
[Collection(WindowCollection.Name)]
public class ShowStepsWindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// Large enough for two performances with their votes and the ceremony; a walk that gets stuck
    /// ends here and fails on the phase assertion.
    /// </summary>
    private const int FrameLimit = 40000;
    private const string StageItem = "decoration_scene_03";
    private static readonly int[] Programme = [4, 13, -1, -1, -1, -1, -1, -1];

    // Every button of the show with the steps it belongs to.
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
        (ShowFinalUIPopupViw.ScoreNext, [DanceStep.ShowFinalScore]),
    ];

    /// <summary>
    /// Listed in walking order, with one loop: Again leads back to Dance. Paused and Resumed are
    /// visited in the first performance only, as the second goes from Play straight to Finished.
    /// </summary>
    private enum Phase { Opening, StageNext, Dance, DanceWait, Play, Paused, Resumed, Finished, Judge, Vote, Countdown, Score, Again, Medal, MedalDrag, Ceremony, Done }

    private sealed class Seen
    {
        public readonly List<string> Shots = [];
        /// <summary>
        /// Descriptions of anything that reacted when it had to stay silent. The test passes only
        /// if this is empty.
        /// </summary>
        public readonly List<string> Answered = [];
        /// <summary>
        /// Steps whose foreign buttons have been tried in this round. It both keeps PressOthers
        /// from running again and opens the gates in the phases.
        /// </summary>
        public readonly HashSet<DanceStep> Pressed = [];
        public int FinalScores, CeremonyShots, Performances;
        /// <summary>
        /// These start false, so a check that was not reached fails like one that was reached and
        /// did not hold.
        /// </summary>
        public bool Paused, Resumed, CleanAgain, OnePodium, FeetOnBlocks, StageBehindCountdown, StageBehindScore;
        public Vector2 StageNextAt;
        /// <summary>
        /// Clock time at which the current phase began, except after the opening, where it is the
        /// moment the stage item was tapped.
        /// </summary>
        public float Since = -1;
        public float? MedalRestsAt;
    }

    [SkippableFact]
    public void A_solo_show_danced_twice_answers_each_step_s_buttons_in_that_step_alone()
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        var backend = new RaylibBackend();
        var seen = new Seen();
        var phase = Phase.Opening;
        string Shot(string name)
        {
            var path = WindowSupport.ScreenshotPath("show-steps-" + name);
            if (File.Exists(path)) File.Delete(path);
            backend.RequestScreenshot(path);
            seen.Shots.Add(path);
            return path;
        }
        // The extra step given to the opening answers false on the call that requests the picture
        // of the mode popup and true once that picture is in the list, so the popup is
        // photographed before solo is tapped.
        var opening = new ShowWalk.Opening(StageItem, () =>
        {
            if (seen.Shots.Any(s => s.Contains("mode", StringComparison.Ordinal))) return true;
            Shot("mode");
            return false;
        });
        // Phase and start time change together; setting phase alone would let the next phase count
        // time that passed before it.
        void Next(Phase to)
        {
            phase = to;
            seen.Since = Clocks.FrameTime;
        }
        ShowWalk.Play(backend, output, FrameLimit, pointer =>
        {
            void Click(Transform ui) => pointer.Click(ShowWalk.At(ui));
            var main = GameMainController.instance;
            // While any requested picture is missing nothing is pressed or clicked, so a phase may
            // request a shot and move on in the same frame. The wait before the next action
            // happens here.
            if (!seen.Shots.All(File.Exists)) return;
            var data = GameData.Instance;
            var manager = SceneObject.FindFirst<GameShowSceneManager>();
            var now = Clocks.FrameTime;
            var waited = now - seen.Since;
            if (manager == null) return;
            // In every step once settled, the other steps' buttons by name.
            if (phase is not (Phase.Opening or Phase.Done) && data.curDanceStep is not (DanceStep.None or DanceStep.Start or DanceStep.ShowMedal) && !seen.Pressed.Contains(data.curDanceStep) && waited > 0.5f
                && (data.curDanceStep != DanceStep.ViewVideo || manager.isReadyVoting))
                PressOthers(manager, data, seen);
            switch (phase)
            {
                case Phase.Opening:
                    if (!opening.Step(pointer)) return;
                    phase = Phase.StageNext;
                    seen.Since = opening.ItemTappedAt;
                    return;
                case Phase.StageNext:
                    var next = ShowWalk.StageNext;
                    // The foreign buttons are tried from half a second on, so after 1.5 seconds
                    // this gate is normally open already; it holds the click back if they were
                    // not.
                    if (!next.Active || waited < 1.5f || !seen.Pressed.Contains(DanceStep.DesignStage)) return;
                    // Remembered because the same spot is clicked again in the dance design and
                    // tapped during the first performance, when the button must be gone.
                    seen.StageNextAt = ShowWalk.At(next.Transform);
                    pointer.Click(seen.StageNextAt);
                    Next(Phase.Dance);
                    return;
                case Phase.Dance:
                    if (data.curDanceStep != DanceStep.DesignDance || waited < 1 || !seen.Pressed.Contains(DanceStep.DesignDance)) return;
                    // Where the stage's Next stood: nothing there answers now.
                    pointer.Click(seen.StageNextAt);
                    Next(Phase.DanceWait);
                    return;
                case Phase.DanceWait:
                    if (waited < 1) return;
                    // Looked at a second after the click, which leaves a wrongly answering button
                    // time to change the step.
                    if (data.curDanceStep != DanceStep.DesignDance) seen.Answered.Add("the stage's Next in the dance design");
                    // Written into the game's own array before the signal, because the performance
                    // starts from what stands there.
                    Programme.CopyTo(data.designDanceDataArray, 0);
                    PavoSignals.processDanceStepSignal.Dispatch(DanceStep.PlayDance);
                    // 1 in the first round and 2 in the second; it decides whether to pause and
                    // goes into the countdown picture's name.
                    seen.Performances++;
                    Next(Phase.Play);
                    return;
                case Phase.Play:
                    if (!manager.isProcessDance || !seen.Pressed.Contains(DanceStep.PlayDance) || waited < 3) return;
                    // The pause is tried once only, so the second performance runs on to the vote
                    // undisturbed.
                    if (seen.Performances == 2)
                    {
                        Next(Phase.Finished);
                        return;
                    }
                    // One pointer run with two taps: the old place of the stage's Next, which must
                    // do nothing, then the pause button half a second later. The first tap's
                    // effect is judged in the next phase.
                    pointer.Run(XdoPointer.From(seen.StageNextAt).Tap(seen.StageNextAt).Hold(0.5f).Tap(ShowWalk.At(manager.pauseButton!.Transform)).Held());
                    Next(Phase.Paused);
                    return;
                case Phase.Paused:
                    // The popup grows in on unscaled time while the show stands still.
                    if (Clocks.TimeScale != 0 || SceneObject.FindFirst<ShowPausePopup>()?.m_ScaleParent is not { } board || board.Transform.LocalScale.X < 0.999f) return;
                    if (data.curDanceStep != DanceStep.PlayDance || !manager.isProcessDance) seen.Answered.Add("the stage's Next during the performance");
                    // Holds when the button is hidden behind the popup; the resume is then proved
                    // by the same button being active again.
                    seen.Paused = !manager.pauseButton!.Active;
                    Shot("paused");
                    // Both name and visibility are needed, since an inactive button could not be
                    // clicked at its place on screen.
                    var play = SceneObject.FindAll<Game.UI.Buttons.PavoUIButtonView>().First(b => b.selfButtonName == GameShowSceneManager.ShowPauseClose && b.Object.ActiveInTree);
                    Click(play.Transform);
                    Next(Phase.Resumed);
                    return;
                case Phase.Resumed:
                    if (Clocks.TimeScale == 0 || waited < 0.5f) return;
                    seen.Resumed = manager.pauseButton!.Active;
                    Shot("resumed");
                    Next(Phase.Finished);
                    return;
                case Phase.Finished:
                    // Despite the phase's name the step awaited is ViewVideo, once the judge is
                    // ready and the foreign buttons have been tried there.
                    if (data.curDanceStep != DanceStep.ViewVideo || !manager.isReadyVoting || !seen.Pressed.Contains(DanceStep.ViewVideo)) return;
                    // A finger anywhere ends the judge's invitation.
                    pointer.Click(new Vector2(640, XdoPointer.H / 2));
                    Next(Phase.Judge);
                    return;
                case Phase.Judge:
                    var vote = SceneObject.FindFirst<ShowRecordVideoPopupView>();
                    if (vote is not { isProcessDance: true } || waited < 1) return;
                    // Index 2, so the third star of the row is the vote given.
                    Click(vote.votingStars[2].Transform);
                    Next(Phase.Vote);
                    return;
                case Phase.Vote:
                    var number = manager.votingJudgeUIParent!.Transform.GetChild(1).GetChild(1).Object.GetInChildren<UiLabel>()!;
                    // The picture is tied to one number of the countdown. The text must be exactly
                    // 2, and until then the phase simply waits.
                    if (!manager.showTimeCount || number.Text != "2") return;
                    // Assigned in both rounds, so the assertion reads the value of the second.
                    seen.StageBehindCountdown = manager.environmentParent!.Active;
                    Shot("countdown-" + seen.Performances);
                    Next(Phase.Countdown);
                    return;
                case Phase.Countdown:
                    if (data.curDanceStep != DanceStep.ShowFinalScore) return;
                    Next(Phase.Score);
                    return;
                case Phase.Score:
                    var score = SceneObject.FindAll<ShowFinalUIPopupViw>().FirstOrDefault(v => v.targetDanceStep == DanceStep.ShowFinalScore);
                    if (score == null || !data.getStarNumFinish || manager.mMainAwardEntity == null || main?.GetTouchEnable != true) return;
                    // Each cup won must have grown to nearly full size, and the foreign buttons
                    // must have been tried, before the score is photographed and left.
                    if (!score.yellowStars.Take(data.getStarNum).All(s => s.Transform.LocalScale.X > 0.99f) || !seen.Pressed.Contains(DanceStep.ShowFinalScore)) return;
                    seen.FinalScores++;
                    seen.StageBehindScore = manager.environmentParent!.Active;
                    // Counts the active nodes of that name in the whole scene, so a second podium
                    // left over from the first round would make it false. The later round
                    // overwrites the earlier one's answer.
                    seen.OnePodium = SceneObject.FindAll<Transform>().Count(t => t.Object.Name == "podiumModel" && t.Object.ActiveInTree) == 1;
                    // For each figure, r is its index in the array, and its root must stand at the
                    // height of PodiumPositions[r] to within 0.001. A missing figure, girl or
                    // parent makes the whole check false.
                    seen.FeetOnBlocks = manager.mAwardEntity.All(f => f?.girlCtrl?.Transform.Parent is { } root && Array.IndexOf(manager.mAwardEntity, f) is var r && MathF.Abs(root.LocalPosition.Y - GameShowSceneManager.PodiumPositions[r].Y) < 0.001f);
                    Shot("final-score-" + seen.FinalScores);
                    // The first score is left by the replay button, the second by ScoreNext, which
                    // leads to the medal.
                    if (seen.FinalScores == 1)
                    {
                        Click(score.Object.GetInChildren<ShowReplayButtonView>()!.Transform);
                        Next(Phase.Again);
                    }
                    else
                    {
                        Click(score.Object.Transform.FindNode(ShowFinalUIPopupViw.ScoreNext, true)!);
                        Next(Phase.Medal);
                    }
                    return;
                case Phase.Again:
                    if (data.curDanceStep != DanceStep.DesignDance || waited < 1) return;
                    // Clean means that nothing of the first round is left: no final score, podium
                    // hidden, stage visible, each filled image of the progress bars back at 0 and
                    // the skater idle. Inactive images are looked at too, so a hidden bar that is
                    // still full counts.
                    seen.CleanAgain = manager.finalScoreObject == null
                        && SceneObject.FindFirst<ShowFinalUIPopupViw>() is not { targetDanceStep: DanceStep.ShowFinalScore }
                        && manager.podiumModel?.Active == false && manager.environmentParent?.Active == true
                        && manager.animPlayProcessUI.All(b => b.GetAllInChildren<UiImage>(includeInactive: true).Where(i => i.Kind == ImageKind.Filled).All(i => i.FillAmount == 0))
                        && manager.characterAnimator?.GetCurrentState(0).Name == GameShowSceneManager.IdleState;
                    Shot("dance-again");
                    // Without this the gates of the second round would open at once, and no
                    // foreign button would be tried in it.
                    seen.Pressed.Clear();
                    Next(Phase.Dance);
                    return;
                case Phase.Medal:
                    var popup = SceneObject.FindAll<ShowFinalUIPopupViw>().FirstOrDefault(v => v.targetDanceStep == DanceStep.ShowMedal);
                    // The image's parent is the node that is carried, so it is the one to measure
                    // and drag.
                    var medal = popup?.medalImage?.Transform.Parent;
                    if (popup == null || medal == null || medal.Parent != popup.moveParent || MathF.Abs(medal.LocalScale.X - ShowDragMedalUIView.ReleasedScale) > 0.001f) return;
                    // Once on its cushion it takes touches a moment later.
                    seen.MedalRestsAt ??= now;
                    // MedalRestsAt keeps the first frame at rest, so the second is counted from
                    // there and not from the start of the phase.
                    if (now < seen.MedalRestsAt + 1) return;
                    Shot("medal");
                    pointer.Drag(ShowWalk.At(medal), ShowWalk.At(popup.centerPoint!));
                    Next(Phase.MedalDrag);
                    return;
                case Phase.MedalDrag:
                    // Active fireworks are the sign that the drag was accepted.
                    if (manager.firworkParticle?.Active != true) return;
                    Next(Phase.Ceremony);
                    return;
                case Phase.Ceremony:
                    // With 0, 1 and 2 shots taken the thresholds are 1, 2.5 and 4 seconds after
                    // the fireworks were seen.
                    if (waited < 1 + seen.CeremonyShots * 1.5f) return;
                    Shot("ceremony-" + seen.CeremonyShots++);
                    if (seen.CeremonyShots == 3) Next(Phase.Done);
                    return;
                // Reached only with every picture on disk, because the check at the top of the
                // callback returns before the switch until then.
                case Phase.Done:
                    HostInfo.Quit();
                    return;
            }
        });
        output.WriteLine($"phase {phase}, shots {string.Join(", ", seen.Shots)}");

        // Comes first, since after a run that got stuck the later assertions would mostly report
        // its consequences.
        Assert.Equal(Phase.Done, phase);
        Assert.Empty(seen.Answered);
        Assert.True(seen.Paused, "the pause button stayed up while paused");
        Assert.True(seen.Resumed, "the pause button did not come back after the resume");
        Assert.True(seen.StageBehindCountdown, "the countdown stood on an empty backdrop");
        Assert.True(seen.StageBehindScore, "the final score stood on an empty backdrop");
        Assert.True(seen.OnePodium);
        Assert.True(seen.FeetOnBlocks);
        Assert.True(seen.CleanAgain, "dancing again did not start from a clean design");
        // Two scores prove that "dance again" led through a complete second performance.
        Assert.Equal(2, seen.FinalScores);
        Assert.All(seen.Shots, s => Assert.True(File.Exists(s), s));
    }

    // Presses by name every button that belongs to other steps and notes any that moved the show, paused it, left it
    // or opened a recording.
    private static void PressOthers(GameShowSceneManager manager, GameData data, Seen seen)
    {
        // Kept from before the presses, because a button that wrongly answers may change
        // curDanceStep and would otherwise shift the comparison.
        var step = data.curDanceStep;
        seen.Pressed.Add(step);
        // Counts recordings opened through either signal. The two local listeners exist only to
        // raise it.
        var videos = 0;
        void Video(string _, SkatingType __) => videos++;
        void Replay(string _, bool __, SkatingType ___) => videos++;
        data.showVideoPopupSignal.AddListener(Video);
        data.playPopupVideoSignal.AddListener(Replay);
        // Compared with the state before the presses and not with true, as the environment need
        // not be visible in each step.
        var stage = manager.environmentParent?.Active;
        // In DesignStage, for example, the two buttons that list it are left out and the other
        // twelve of the fourteen are pressed.
        foreach (var (button, own) in Buttons.Where(b => !b.Own.Contains(step)))
        {
            PavoSignals.pavoUIButtonNameSignal.Dispatch(button);
            // Checked right after each dispatch, so it sees what listeners did at once. Nothing is
            // put back between presses: after one button has answered, those pressed after it may
            // be noted as well, so the first entry for a step is the one to look into.
            if (data.curDanceStep != step || Clocks.TimeScale != 1 || videos > 0 || manager.showTimeCount || manager.environmentParent?.Active != stage)
                seen.Answered.Add($"{button} in {step}");
        }
        // The listeners are taken off again so that recordings opened later, in their own step, do
        // not reach this call's counter.
        data.showVideoPopupSignal.RemoveListener(Video);
        data.playPopupVideoSignal.RemoveListener(Replay);
    }
}
