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

    public override void OnButtonClickByName(string buttonName)
    {
        switch (buttonName)
        {
            case SwitchToDesignDance:
                PavoSignals.processDanceStepSignal.Dispatch(DanceStep.DesignDance);
                break;
            case SwitchToDesignStage:
                if (gameData.curDanceStep != DanceStep.PlayDance) PavoSignals.processDanceStepSignal.Dispatch(DanceStep.DesignStage);
                break;
            case SwitchToPlayDance:
                if (!mainController.isGuideOver) pluginManager.LogEvent("FirstTimeFlow_15_Competition_Dance_Design_V_Clicked");
                StartRoutine(SkillPopupRoutine());
                break;
            case DancePause:
                ProcessGamePause(true);
                break;
            case ShowPauseClose:
                ProcessGamePause(false);
                break;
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
            case VotingClosePopup:
                if (showTimeCount || gameData.curDanceStep == DanceStep.ShowMedal) return;
                showTimeCount = true;
                StartRoutine(CountdownRoutine());
                break;
            case ShowFinalScoreReplay:
                ResetVotingJudge();
                PavoSignals.processDanceStepSignal.Dispatch(DanceStep.DesignDance);
                break;
            case ShowFinalScoreClose:
                // The final-score popup presses this whenever it closes, also when the replay removes it.
                if (gameData.curDanceStep == DanceStep.ShowFinalScore) PavoSignals.processDanceStepSignal.Dispatch(DanceStep.ShowMedal);
                break;
        }
    }

    public void ProcessDelayToFinalScoreStep() => PavoSignals.processDanceStepSignal.Dispatch(DanceStep.ShowFinalScore);

    public override bool ProcessBackkeyEvent()
    {
        var dialogs = pavoDialogManager.Alive();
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
            case DanceStep.DesignDance:
                if (!mainController.isGuideOver) return true;
                if (recordStateModel.ShowTeachStep <= 0) return false;
                PavoSignals.processDanceStepSignal.Dispatch(DanceStep.DesignStage);
                return true;
            case DanceStep.PlayDance:
                ProcessGamePause(true);
                return true;
            case DanceStep.ShowFinalScore:
            case DanceStep.ShowMedal:
                return true;
            case DanceStep.ViewVideo:
                if (!isReadyVoting) return false;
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
        SetShown(pauseButton, pause);
        SetShown(playButton, !pause);
        if (pause)
        {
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
        var musicOn = !soundManager.IsLayerMuted(SoundLayer.Music);
        if (pause) soundManager.PauseSoundLayer(SoundLayer.Main);
        else soundManager.UnPauseSoundLayer(SoundLayer.Main);
        if (isProcessDance && musicOn) PauseSource(MusicSource(), pause);
        if (musicOn)
        {
            PauseSource(trailLoopAudio, pause);
            PauseSource(designDacneAudio, pause);
        }
        gameData.pauseGameSignal.Dispatch(pause);
    }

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

    private bool AppCloseLocked => gameData.curDanceStep == DanceStep.Start && mShowStep == ShowStep.None;

    private void OnRateUsClose() => BackToMap();

    private void BackToMap()
    {
        gameData.mClickEnteySceneType = EnteySceneClickType.From_Other;
        loadLevelSignal.Dispatch(GameSceneID.Map);
    }

    private static void PauseSource(Engine.Audio.SoundSource? source, bool pause)
    {
        if (source.Alive() is not { } alive) return;
        if (pause) alive.Pause();
        else alive.Resume();
    }
}
