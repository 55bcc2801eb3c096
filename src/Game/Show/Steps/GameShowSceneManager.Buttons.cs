/*
 * Turns button names, the back key, focus changes and quitting into step signals, popups and
 * pauses. A press is first checked against the step table using gameData.curDanceStep, then leads
 * to a PavoSignals dispatch, a routine or a pause. The back key has its own switch on the same
 * step. Pause button, back key and regained focus meet in ProcessGamePause, which takes
 * Clocks.TimeScale as the record of being paused and needs canPauseGame, set by EnterPlayDance.
 */
using Engine.Core;
using Engine.Runtime;
using Game.GameCore;
using Game.Scenes.Sound;

namespace Game.Show.Steps;

// The studio buttons of the show, its back key, the pause and the focus.
public partial class GameShowSceneManager
{
    public const string SwitchToDesignDance = "SwitchToDesignDance";
    public const string SwitchToDesignStage = "SwitchToDesignStage";
    public const string SwitchToPlayDance = "SwitchToPlayDance";
    public const string DancePause = "DancePause";
    public const string ShowPauseClose = "ShowPauseClose";
    public const string ShowPauseHome = "ShowPauseHome";
    public const string ShowBackToMap = "ShowBackToMap";
    public const string ViewVideoClose = "ViewVideoClose";
    public const string VotingPlayButton = "VotingPlayButton";
    public const string VotingStartPlayButton = "VotingStartPlayButton";
    public const string VideoBack = "VideoBack";
    public const string VotingFinishedToScore = "VotingFinishedToScore";
    public const string VotingClosePopup = "VotingClosePopup";
    public const string ShowFinalScoreReplay = "ShowFinalScoreReplay";
    public const string ShowFinalScoreClose = "ShowFinalScoreClose";
    public const string PausePopupPath = "UIPrefabs/ShowPauseUIPrefab";
    public const float FinalScoreDelay = 0.8f;

    // Which steps each step button answers in; a button pressed in another step (a panel left on screen, a late tap)
    // does nothing. Names not listed answer in every step.
    public static readonly IReadOnlyDictionary<string, DanceStep[]> ButtonSteps = new Dictionary<string, DanceStep[]>
    {
        [SwitchToDesignDance] = [DanceStep.DesignStage],
        [SwitchToDesignStage] = [DanceStep.DesignDance],
        [SwitchToPlayDance] = [DanceStep.DesignStage, DanceStep.DesignDance],
        [DancePause] = [DanceStep.PlayDance],
        [ShowPauseClose] = [DanceStep.PlayDance],
        [ShowPauseHome] = [DanceStep.PlayDance],
        [ViewVideoClose] = [DanceStep.Finished],
        [VotingPlayButton] = [DanceStep.ViewVideo],
        [VotingStartPlayButton] = [DanceStep.ViewVideo],
        [VideoBack] = [DanceStep.ViewVideo],
        [VotingFinishedToScore] = [DanceStep.ViewVideo],
        [VotingClosePopup] = [DanceStep.ViewVideo],
        [ShowFinalScoreReplay] = [DanceStep.ShowFinalScore],
        [ShowFinalScoreClose] = [DanceStep.ShowFinalScore],
    };

    /// <summary>
    /// A name missing from the table makes TryGetValue false, so the negation answers true:
    /// ShowBackToMap passes in any step. DancePause is listed for PlayDance alone, so in ViewVideo
    /// it gives false.
    /// </summary>
    public static bool AnswersIn(string buttonName, DanceStep step) => !ButtonSteps.TryGetValue(buttonName, out var steps) || steps.Contains(step);

    public override void OnButtonClickByName(string buttonName)
    {
        if (!AnswersIn(buttonName, gameData.curDanceStep)) return;
        switch (buttonName)
        {
            case SwitchToDesignDance:
                PavoSignals.processDanceStepSignal.Dispatch(DanceStep.DesignDance);
                break;
            case SwitchToDesignStage:
                PavoSignals.processDanceStepSignal.Dispatch(DanceStep.DesignStage);
                break;
            // The press dispatches no step itself, so curDanceStep can still be a design step at a
            // second tap and AnswersIn would let that tap through.
            case SwitchToPlayDance:
                // A second press while the star popup is up would queue a second performance.
                if (_skillPopupOpen) return;
                if (!mainController.isGuideOver) pluginManager.LogEvent("FirstTimeFlow_15_Competition_Dance_Design_V_Clicked");
                StartRoutine(SkillPopupRoutine());
                break;
            case DancePause:
                ProcessGamePause(true);
                break;
            case ShowPauseClose:
                ProcessGamePause(false);
                break;
            // Resumes before leaving, because otherwise Clocks.TimeScale would still be 0 when the
            // map is asked for. While the guide runs the button merely resumes.
            case ShowPauseHome:
                ProcessGamePause(false);
                if (mainController.isGuideOver) BackToMap();
                break;
            case ShowBackToMap:
                BackToMap();
                break;
            case ViewVideoClose:
                PavoSignals.processDanceStepSignal.Dispatch(DanceStep.ViewVideo);
                break;
            // Clears isReadyVoting so that a later back key does not press this button again, and
            // hides the environment until VideoBack shows it.
            case VotingPlayButton:
                isReadyVoting = false;
                SetShown(environmentParent, false);
                ResetVotingJudge();
                gameData.curVideoName = "";
                gameData.showVideoPopupSignal.Dispatch("", _SkatingType);
                break;
            case VotingStartPlayButton:
                gameData.curVideoName = "";
                gameData.playPopupVideoSignal.Dispatch("", false, _SkatingType);
                soundManager.StopSound(CustomSoundMapping.Map.RoomBgMusic, SoundLayer.Main);
                break;
            case VideoBack:
                SetShown(environmentParent, true);
                break;
            case VotingFinishedToScore:
                CallLater(nameof(ProcessDelayToFinalScoreStep), FinalScoreDelay);
                break;
            // showTimeCount is the latch for the countdown: while it is set, another press returns
            // before a second CountdownRoutine can start.
            case VotingClosePopup:
                if (showTimeCount) return;
                showTimeCount = true;
                StartRoutine(CountdownRoutine());
                break;
            case ShowFinalScoreReplay:
                ResetVotingJudge();
                PavoSignals.processDanceStepSignal.Dispatch(DanceStep.DesignDance);
                // Gone only once the step has left the final score, so its closing press does not start the ceremony.
                if (finalScoreObject.Alive() is { } score) EngineObject.Destroy(score);
                finalScoreObject = null;
                break;
            case ShowFinalScoreClose:
                // The final-score popup presses this whenever it closes; the replay leaves the step before removing it.
                PavoSignals.processDanceStepSignal.Dispatch(DanceStep.ShowMedal);
                break;
        }
    }

    public void ProcessDelayToFinalScoreStep() => PavoSignals.processDanceStepSignal.Dispatch(DanceStep.ShowFinalScore);

    /// <summary>
    /// Tries an open dialog first, then the input locks, then the current step. False comes back
    /// only where nothing was done here; true also covers presses that are swallowed without
    /// effect.
    /// </summary>
    public override bool ProcessBackkeyEvent()
    {
        var dialogs = pavoDialogManager.Alive();
        // timeCount is compared as a point in time, not a duration. With FrameTime 20 and
        // timeCount 25 the dialog is still running, so the press sets timeCount to 0 and is used
        // up; at the next press 0 is no longer above FrameTime and the step decides.
        if (dialogs != null && dialogs.timeCount > Clocks.FrameTime)
        {
            dialogs.timeCount = 0;
            return true;
        }
        if (disableBackKey || !mainController.GetTouchEnable) return true;
        switch (gameData.curDanceStep)
        {
            case DanceStep.DesignStage:
                loadLevelSignal.Dispatch(GameSceneID.Map);
                return true;
            // Three outcomes: the guide swallows the press, a ShowTeachStep of zero or less hands
            // it back as false, and otherwise the player returns to stage design.
            case DanceStep.DesignDance:
                if (!mainController.isGuideOver) return true;
                if (recordStateModel.ShowTeachStep <= 0) return false;
                PavoSignals.processDanceStepSignal.Dispatch(DanceStep.DesignStage);
                return true;
            // Pauses but does not resume: at a second press TimeScale is already 0 and
            // ProcessGamePause returns early.
            case DanceStep.PlayDance:
                ProcessGamePause(true);
                return true;
            case DanceStep.ShowFinalScore:
            case DanceStep.ShowMedal:
                return true;
            case DanceStep.ViewVideo:
                if (!isReadyVoting) return false;
                // Sends the button's name instead of repeating its work. Clearing the flag here as
                // well makes the next back press return false whatever the signal's listeners did.
                PavoSignals.pavoUIButtonHandleNameSignal.Dispatch(VotingPlayButton);
                isReadyVoting = false;
                return true;
            default:
                return false;
        }
    }

    // Acts only from the performance's set-up to the next step change; a second pause or a resume while running is ignored.
    public void ProcessGamePause(bool pause)
    {
        if (!canPauseGame) return;
        if (pause)
        {
            // Returning here keeps a second pause request, say from regained focus, from stacking
            // another popup and sound.
            if (Clocks.TimeScale == 0) return;
            soundManager.PlaySound(CustomSoundMapping.Map.OpenGift, SoundLayer.Main, false);
            mainController.ShowPopup(PausePopupPath, UI.Modals.IModalMaskType.NonMasked);
            Clocks.TimeScale = 0;
        }
        else
        {
            if (Clocks.TimeScale != 0) return;
            Clocks.TimeScale = 1;
        }
        // Has to follow the TimeScale change above, since it reads TimeScale to decide whether the
        // pause button shows.
        ShowPauseControls();
        // The Main layer pauses and resumes regardless of the music setting. The trail and design
        // sources follow only while the Music layer is unmuted, and the dance music needs
        // isProcessDance as well.
        var musicOn = !soundManager.IsLayerMuted(SoundLayer.Music);
        if (pause) soundManager.PauseSoundLayer(SoundLayer.Main);
        else soundManager.UnPauseSoundLayer(SoundLayer.Main);
        if (isProcessDance && musicOn) PauseSource(MusicSource(), pause);
        if (musicOn)
        {
            PauseSource(trailLoopAudio, pause);
            PauseSource(designDacneAudio, pause);
        }
        // Sent last, so listeners find the time scale, the pause button and the sounds already in
        // their new state.
        gameData.pauseGameSignal.Dispatch(pause);
    }

    // A running performance shows the pause button to tap; paused, the popup's own play and home buttons stand alone.
    private void ShowPauseControls() => SetShown(pauseButton, canPauseGame && Clocks.TimeScale != 0);

    /// <summary>
    /// Losing focus just reports the closing; the pause popup opens when focus comes back during a
    /// performance. If the game is already paused, or canPauseGame is off, ProcessGamePause ignores
    /// the call.
    /// </summary>
    public override void ProcessAppFocusEvent(bool focus)
    {
        if (!focus)
        {
            pluginManager.StartAppCloseFlurry(AppCloseLocked, curSceneId);
            return;
        }
        if (gameData.curDanceStep == DanceStep.PlayDance) ProcessGamePause(true);
    }

    public override void ProcessAppQuitEvent() => pluginManager.StartAppCloseFlurry(AppCloseLocked, curSceneId);

    /// <summary>
    /// Both conditions must hold. In the Start step with the mode popup open, mShowStep is
    /// Competition_Select_Event and this is false.
    /// </summary>
    private bool AppCloseLocked => gameData.curDanceStep == DanceStep.Start && mShowStep == ShowStep.None;

    private void OnRateUsClose() => BackToMap();

    private void BackToMap()
    {
        // Written before the dispatch, so that anything the map load sets off already reads
        // From_Other as the way in.
        gameData.mClickEnteySceneType = EnteySceneClickType.From_Other;
        loadLevelSignal.Dispatch(GameSceneID.Map);
    }

    /// <summary>
    /// A source that is null, or that Alive() turns into null, is skipped, so callers can pass
    /// their fields unchecked.
    /// </summary>
    private static void PauseSource(Engine.Audio.SoundSource? source, bool pause)
    {
        if (source.Alive() is not { } alive) return;
        if (pause) alive.Pause();
        else alive.Resume();
    }
}
