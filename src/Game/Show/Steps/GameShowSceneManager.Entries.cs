/*
 * Sets camera, music, poses and saved counters as the steps of the show begin. The design steps
 * clear what a preview or an earlier performance left, the play step opens the recording and
 * starts the performance routine, and the finish books the result in recordStateModel.
 * curShowTimes, curCompleteTimes and _fansCommitted keep a replay in the same visit from being
 * counted again. At the finish the order is fixed: count the show, save the recording, then add
 * the fans.
 */
using System.Numerics;
using Engine.Core;
using Game.GameCore;
using Game.Phone;
using Game.Scenes.Sound;
using Game.UI.Modals;

namespace Game.Show.Steps;

// The entry actions of the steps, and the finish's bookkeeping of the saved record.
public partial class GameShowSceneManager
{
    public const string ViewVideoPath = "UIPrefabs/ShowViewVideoUIPrefab";
    public const string LightEffectMark = "Light_Effect";
    public const string IdleState = "Idle";
    public const float DanceMusicVolume = 0.4f;

    private void EnterDesignStage()
    {
        if (mCharacterTrans.Alive() is { } girl)
        {
            girl.LocalPosition = Vector3.Zero;
            RecordRotation = girl.LocalRotation;
        }
        // The preview and the follow flag are ended before the camera is placed, so that neither
        // is left to move it off the stage view.
        StopMovePreview();
        needCameFollow = false;
        PlayMusic();
        StopCheer();
        PlaceCamera(StageCameraPosition, StageCameraEuler);
        PlayIdle();
    }

    private void EnterDesignDance()
    {
        // Dancing again from the final score: the podium goes, and she gets her dancing machine back.
        if (mMainAwardEntity != null) TakePodiumDown(leaving: false);
        LogOldUserEvent("Old_Users_FirstTimeFlow_Competition_Moves_Selected");
        // Empties slots 0 to 7 first, so the check dispatched next judges a programme with no
        // moves in it.
        for (var slot = 0; slot < 8; slot++) gameData.setDanceItemListItemDataSignal.Dispatch(slot, null);
        gameData.checkDesignDanceOverSignal.Dispatch();
        var stage = gameData.listDesignStageData;
        // Runs backwards so that RemoveAt does not shift entries still to be visited, and stops
        // above index 0, whose entry stays whatever its name. From a plain entry followed by two
        // light effects, indexes 2 and 1 go and the first remains.
        for (var i = stage.Count - 1; i > 0; i--)
            if (stage[i].Contains(LightEffectMark, StringComparison.Ordinal)) stage.RemoveAt(i);
        for (var bar = 0; bar < animPlayProcessUI.Length; bar++)
            if (BarFill(bar).Alive() is { } fill) fill.FillAmount = 0;
        PlayMusic();
        SetMusicVolume(DanceMusicVolume);
        PlaceCamera(DanceCameraPosition, DanceCameraEuler);
        PlayIdle();
        // InitPartner hangs the partner under this same root when it exists, so resetting it
        // brings a pair back together.
        if (dressController.mCharacterRootTrans.Alive() is { } root)
        {
            root.LocalPosition = Vector3.Zero;
            root.LocalEulerAngles = Vector3.Zero;
        }
        StartAnimationStatus();
    }

    private void EnterPlayDance()
    {
        StopMovePreview();
        // A new performance waits for its own cups at its final score.
        gameData.getStarNum = 0;
        gameData.getStarNumFinish = false;
        LogOldUserEvent("Old_Users_FirstTimeFlow_Competition_Moves_Completed");
        needCameFollow = false;
        SetMusicVolume(0);
        StopCheer();
        SetShown(effectPanel, true);
        // Reads showTimes before the increment below, so the message depends on the count held on
        // entry: exactly one show already begun.
        if (recordStateModel.showTimes == 1) gameData.CurMsg = PhoneMsgType.FirstMainFinish;
        // Counts a visit's first performance and then levels the two numbers. With showTimes 4 and
        // a different curShowTimes both become 5; a replay finds them equal and adds nothing.
        if (curShowTimes != recordStateModel.showTimes)
        {
            recordStateModel.showTimes += 1;
            curShowTimes = recordStateModel.showTimes;
        }
        gameData.CleanSceneFinishStar();
        recordDataSaved = false;
        recordStateModel.LastSkatingType = (int)_SkatingType;
        StartRecording();
        // From here ProcessGamePause acts on the pause button, the back key and regained focus.
        canPauseGame = true;
        if (gameData.curSkatingType == SkatingType.Sole) gameData.skatingTypeSoleNum += 1;
        ComputeProgrammeScores();
        if (_SkatingType == SkatingType.Couple) PlayIdle();
        if (characterController.Alive() is { } girl) dressController.mCurCharacterController = girl;
        gameData.EffectsScore = 0;
        gameData.listRecordDanceEffect = [];
        // Started after the scores are computed and the effects score and list are reset, so the
        // performance does not begin on the previous run's values.
        PlayDanceCoroutine = StartRoutine(StartPlayDanceAnims());
        if (!mainController.isGuideOver) return;
        gameData.lastStarCount = recordStateModel.currentStar;
        recordStateModel.currentStar = 0;
    }

    private void EnterFinished()
    {
        if (!mainController.isGuideOver) pluginManager.LogEvent("FirstTimeFlow_18_Competition_Dance_Completed");
        LogOldUserEvent("Old_Users_FirstTimeFlow_Competition_Show_Completed");
        SetShown(screenShiledBg, true);
        SetShown(effectPanel, false);
        haveCompleteDance = true;
        // Must be read before CountFinishedShow, which makes the two counts equal; tested
        // afterwards it would be false and CommitFans would be skipped.
        var firstFinish = curCompleteTimes != recordStateModel.ShowCompleteTimes;
        if (firstFinish) CountFinishedShow();
        SaveRecording();
        if (firstFinish) CommitFans();
        soundManager.PlaySound(CustomSoundMapping.Map.OpenGift, SoundLayer.Main, false);
        modalityManager.Add(new AppModalHandle(ViewVideoPath, IModalMaskType.NonMasked), isOverriding: true, isStacking: false);
    }

    // Once per visit: a second performance after the final score counts none of this again.
    private void CountFinishedShow()
    {
        recordStateModel.ShowCompleteTimes += 1;
        var contacts = GameContactData.Instance;
        // Tests the pair count before this show is added, so Evan opens at the next finish, solo
        // or pair, after one pair show. A state other than Locked is left alone, and missing
        // contacts skip the unlock.
        if (recordStateModel.ShowCompleteCoupleTimes == 1 && contacts?.GetRoleData(ContactRoleName.Evan) is { isNewUnLock: ContactNewUnlockType.Locked } evan)
        {
            evan.isNewUnLock = ContactNewUnlockType.CanUnlock;
            contacts.Save();
        }
        if (gameData.curSkatingType == SkatingType.Couple)
        {
            recordStateModel.BoyName = contacts?.curRoleData?.name.ToString() ?? recordStateModel.BoyName;
            recordStateModel.ShowCompleteCoupleTimes += 1;
        }
        else recordStateModel.ShowCompleteSoleTimes += 1;
        // Copied after the increment, which is what turns firstFinish false for a replay: 3
        // becomes 4 on both sides.
        curCompleteTimes = recordStateModel.ShowCompleteTimes;
        gameData.showSceneComplete = true;
        gameData.lastStarCount = recordStateModel.currentStar;
        recordStateModel.currentStar = 0;
        contacts?.HeartAutoReduceAfterDance();
        if (recordStateModel.ShowCompleteTimes == 1) recordStateModel.curGuideIndex = 2;
        ComputeFans();
    }

    // After the recording is saved, whose fans count reads the fans held before this show; a run ended inside the
    // show keeps them.
    private void CommitFans()
    {
        if (_fansCommitted) return;
        // Set before adding, so a further call changes nothing: 120 fans held and 30 won give 150
        // once.
        _fansCommitted = true;
        if (gameData.curSkatingType == SkatingType.Couple) recordStateModel.couplefansValue += gameData.fansNum;
        else recordStateModel.fansValue += gameData.fansNum;
    }

    private void EnterShowMedal()
    {
        // Setting this flag makes IsOldUser false, which ends the old-user events from this step
        // on.
        if (recordStateModel.AppVersion != gameData.version && !recordStateModel.showSceneCompleteNEW) recordStateModel.showSceneCompleteNEW = true;
        StartCeremony();
    }

    private void PlayIdle()
    {
        characterAnimator.Alive()?.Play(IdleState);
        // In a solo show mBoyEntity is null and this line does nothing; a missing animator at any
        // link is skipped the same way.
        mBoyEntity?.anim.Alive()?.characterAnimator.Alive()?.Play(IdleState);
    }

    private bool IsOldUser =>
        recordStateModel.AppVersion != gameData.version && !recordStateModel.showSceneCompleteNEW && !recordStateModel.CoverIsOver;

    private void LogOldUserEvent(string name)
    {
        if (IsOldUser) pluginManager.LogEvent(name);
    }
}
