using System.Collections;
using Engine.Core;
using Engine.Resources;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Game.GameCore;
using Game.Scenes.Sound;

namespace Game.Show.Voting;

// The stars, and the close that hands the screen back and tells the caller the vote is over.
public partial class ShowRecordVideoPopupView
{
    public const float VoteCloseSeconds = 3;
    public const float VoteShieldSeconds = 0.3f;

    private bool firstTapTaken;
    private Routine? voteCloseRoutine;

    // A tap sets the shown stars; the first of a vote fixes when the popup closes, later ones only change the stars.
    public void ProcessStars(int count, bool tapped)
    {
        if (tapped)
        {
            // Nothing to vote on while the popup is down: a stray name must not start a close.
            if (!initVideoData) return;
            if (!InShow) pluginManager.LogEvent("Rank_Watched_Video_Vote");
            if (!haveVote)
            {
                soundManager.PlaySound(CustomSoundMapping.Map.ShowVoteEffect, SoundLayer.Main, false);
                voteFinishedTime = Clocks.FrameTime + VoteCloseSeconds;
                if (LogsFirstTimeFlow) pluginManager.LogEvent("FirstTimeFlow_23_Competition_Dance_Vote_Voted");
            }
            votingFinished = true;
            haveVote = true;
            if (!gameData.isPlayingRecord)
            {
                Grow(topShieldBg);
                if (!firstTapTaken) voteCloseRoutine = StartRoutine(VoteToCloseVideo());
                firstTapTaken = true;
            }
        }
        Shrink(votingTip);
        for (var i = 0; i < votingStars.Length; i++)
        {
            if (votingStars[i].Alive() is not { } star || star.Transform.ChildCount == 0) continue;
            star.Transform.GetChild(0).Object.Active = i < count;
        }
    }

    private IEnumerator VoteToCloseVideo()
    {
        yield return Wait.Seconds(VoteShieldSeconds);
        yield return Wait.Seconds(VoteCloseSeconds);
        CloseVideoPopup();
    }

    // Once per close; a popup that is down has nothing to close.
    public void CloseVideoPopup()
    {
        if (closeVideo || !initVideoData) return;
        closeVideo = true;
        if (!InShow)
        {
            pluginManager.ShowSceneEndDurationFlurry(PopupEvent, false);
            pluginManager.LogEvent("Rank_Watch_Video_Completed");
        }
        StartRoutine(StopVideoAndBack());
    }

    public IEnumerator StopVideoAndBack()
    {
        foreach (var routine in new[] { progressRoutine, moveRoutine, excerptRoutine, effectRoutine, cameraRoutine, voteCloseRoutine }) StopRoutine(routine);
        (progressRoutine, moveRoutine, excerptRoutine, effectRoutine, cameraRoutine, voteCloseRoutine) = (null, null, null, null, null, null);
        trailLoopAudio.Alive()?.Stop();
        hasAddMakeupData = false;
        SetFill(progressFillBar, 0);
        SetFill(progressFillBarBg, 0);
        initVideoData = false;
        animIsPlaying = false;
        isCameraAnimPlaying = false;
        // Cut short, the excerpt leaves these set; the back key and the effect views read them.
        isPlayingVideo = false;
        isProcessDance = false;
        if (gameData.canPlayDanceEffect)
        {
            gameData.canPlayDanceEffect = false;
            gameData.stopPlayDanceEffectSignal.Dispatch();
        }
        stage?.UnregisterGirl();
        soundManager.UnPauseSoundLayer(SoundLayer.Music);
        soundManager.StopSoundLayer(SoundLayer.Main);
        yield return Wait.EndOfFrame;
        ProcessStars(0, false);
        if (transitionParent.Alive() is { } transition)
        {
            Shrink(transition);
            if (transition.Transform.ChildCount > 0) Shrink(transition.Transform.GetChild(0).Object);
        }
        foreach (var hidden in new[] { showTargetParent, shieldBg, bgImageUI, topShieldBg }) Shrink(hidden);
        Grow(hideTargetParent);
        Grow(grayBg);
        stage?.StopMusic(true);
        DestroyStage();
        gameData.isPlayingRecord = false;
        ticker = null;
        closeVideo = false;
        firstTapTaken = false;
        // The next recording is a new vote also when a ranking row asks for it, which does not clear the stars itself.
        haveVote = false;
        Clocks.TimeScale = 1;
        soundManager.UnPauseSoundLayer(SoundLayer.Main);
        soundManager.StopSoundLayer(SoundLayer.Main);
        ReleaseTexture();
        recordVideoData = null;
        yield return Wait.EndOfFrame;
        gameData.curRandomVideoData = null;
        ResourceLibrary.UnloadUnused();
        GC.Collect();
        gameData.videoPopupIsShow = false;
        PavoSignals.pavoUIButtonNameSignal.Dispatch(ClosedButtonName);
    }
}
