/*
 * Plays the voting excerpt from the first move to the replay button. StartPlayDance is the master
 * routine: it prepares the stage, starts the progress bar, effect, move and camera routines beside
 * itself, and ends them by its own deadlines. They share flags: animIsPlaying keeps the effects
 * running, isCameraAnimPlaying the camera, and isPlayingVideo and gameData.isPlayingRecord mark a
 * play in progress. A vote given during the play is acted on at its end, through CloseVideoPopup.
 * The routines are kept in fields so that StopVideoAndBack can stop them when the popup closes
 * early.
 */
using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Logging;
using Engine.Maths;
using Engine.Routines;
using Engine.Runtime;
using Game.GameCore;
using Game.Scenes.Sound;
using System.Numerics;
using Game.Show.Replay;

namespace Game.Show.Voting;

// The excerpt: fifteen seconds of the programme from its first move, the effects and cheers on their ticks, the bar
// and the remaining time; after it the replay button and, once a star was given, the close.
public partial class ShowRecordVideoPopupView
{
    /// <summary>
    /// Sent on curDanceItemSelectSignal when the excerpt starts; TrailsOff is sent on the same
    /// signal when it ends.
    /// </summary>
    public const string DefaultTrail = "Character_Foot_1";
    public const string TrailsOff = "Light_Effect_unSelect";
    public const float StartDelay = 0.1f;
    public const float EndPause = 0.5f;

    private bool LogsFirstTimeFlow => InShow && !mainController.isGuideOver;

    public IEnumerator StartPlayDance()
    {
        // The popup keeps its own duration record when used outside the show; CloseVideoPopup ends
        // it under the same condition.
        if (!InShow)
        {
            pluginManager.ShowSceneStartDurationFlurry(PopupEvent, false);
            pluginManager.SceneEntryRecord(PopupEvent, false);
        }
        ResetForPlay();
        foreach (var part in new[] { replayButton, startPlayButton, transitionParent, grayBgImage }) Shrink(part);
        if (transitionParent.Alive() is { } transition && transition.Transform.ChildCount > 0) Shrink(transition.Transform.GetChild(0).Object);
        animIsPlaying = true;
        // The garments must be there before the morphs and makeup are applied to the girl.
        if (stage != null) yield return stage.WaitForGarments();
        if (LogsFirstTimeFlow) pluginManager.LogEvent("FirstTimeFlow_20_Competition_Dance_Vote_Video_Started");
        stage?.ApplyMorphs();
        // Makeup is applied once per stage, so a replay skips it; StopVideoAndBack clears the flag
        // for the next recording.
        if (!hasAddMakeupData) stage?.ApplyMakeup();
        hasAddMakeupData = true;
        stage?.LiftShadows();
        yield return Wait.EndOfFrame;
        // The dancers hold still until music, moves and camera start together after StartDelay.
        SetDancersEnabled(false);
        progressRoutine = StartRoutine(StartProgressBar());
        // Taken before StartDelay, while danceEnd is taken after it. The wait near the end runs to
        // whichever comes later: this moment, or StartDelay after the dance stops.
        var effectEnd = Clocks.FrameTime + VotingExcerpt.EffectSeconds;
        gameData.canPlayDanceEffect = true;
        gameData.curDanceItemSelectSignal.Dispatch(DanceStep.PlayDance, DefaultTrail);
        ticker = new RecordEffectTicker(gameData, soundManager, stage?.effectDataList ?? [], recordVideoData?.cheerAudioList ?? [], VotingExcerpt.EffectLeadTicks);
        effectRoutine = StartRoutine(ticker.Run(() => animIsPlaying));
        isPlayingVideo = true;
        yield return Wait.Seconds(StartDelay);
        stage?.PlayMusic();
        isCameraAnimPlaying = true;
        isProcessDance = true;
        var danceEnd = Clocks.FrameTime + VotingExcerpt.DanceSeconds;
        // ResetForPlay left the girl at zero scale; she appears here, just before her animator is
        // switched on.
        if ((stage?.GirlRoot).Alive() is { } shown) shown.LocalScale = Vector3.One;
        SetAllAnimatorsEnabled(true);
        moveRoutine = StartRoutine(StartTestDanceAnim());
        cameraRoutine = StartRoutine(StartTestDanceCameraAnim());
        while (Clocks.FrameTime < danceEnd) yield return Wait.EndOfFrame;
        // The moves and effects are stopped outright; the camera routine ends by itself once
        // isCameraAnimPlaying is false.
        StopRoutine(moveRoutine);
        StopRoutine(effectRoutine);
        SetAllAnimatorsEnabled(false);
        if ((stage?.GirlRoot).Alive() is { } hidden) hidden.Object.Active = false;
        soundManager.StopSoundLayer(SoundLayer.Main);
        stage?.StopMusic(true);
        isCameraAnimPlaying = false;
        // If a close has begun, StopVideoAndBack does the rest of the cleaning up, and the
        // end-of-play buttons must not appear over it.
        if (closeVideo) yield break;
        isProcessDance = false;
        animIsPlaying = false;
        yield return Wait.Seconds(StartDelay);
        while (Clocks.FrameTime < effectEnd) yield return Wait.EndOfFrame;
        trailLoopAudio.Alive()?.Stop();
        gameData.curDanceItemSelectSignal.Dispatch(DanceStep.PlayDance, TrailsOff);
        gameData.canPlayDanceEffect = false;
        gameData.stopPlayDanceEffectSignal.Dispatch();
        CameraToStart();
        if (votingFinished) Grow(topShieldBg);
        if (!haveVote) Grow(votingTip);
        Grow(grayBgImage);
        Grow(replayButton);
        yield return Wait.Seconds(EndPause);
        isPlayingVideo = false;
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        // From here a first tap starts its own closing timer in ProcessStars; until here a tap
        // just sets voteFinishedTime and leaves the close to this routine.
        gameData.isPlayingRecord = false;
        if (LogsFirstTimeFlow) pluginManager.LogEvent("FirstTimeFlow_22_Competition_Dance_Vote_Video_Completed_to_End");
        // Without a vote the popup stays open for a replay or a late tap. With one it stays for
        // three seconds from the first tap: tapped at 100, an excerpt ending at 101 closes just
        // after 103, one ending at 110 closes at once.
        if (!votingFinished) yield break;
        while (Clocks.FrameTime <= voteFinishedTime) yield return null;
        CloseVideoPopup();
    }

    // At most eight moves from the first, with the turns between them; the excerpt's clock cuts the rest.
    public IEnumerator StartTestDanceAnim()
    {
        if (stage == null) yield break;
        var moves = VotingExcerpt.Moves(stage.animIndexList);
        for (var i = 0; i < moves.Count; i++)
        {
            var move = moves[i];
            Log.Warning("index [" + i.ToString(CultureInfo.InvariantCulture) + "] target anim index is " + move.ToString(CultureInfo.InvariantCulture));
            yield return stage.DanceMove(move, i);
            // The last move has no turn after it, so eight moves have at most seven turns; an
            // empty turn name means the two moves join directly.
            if (i + 1 >= moves.Count) continue;
            var turn = gameData.GetChangeFrontBackState(move, moves[i + 1], stage.mSkatingType);
            if (!string.IsNullOrEmpty(turn)) yield return stage.PlaySegment(turn);
        }
    }

    public IEnumerator StartTestDanceCameraAnim()
    {
        while (isCameraAnimPlaying)
        {
            yield return Wait.EndOfFrame;
            // Checked again because the excerpt may have ended while this routine waited for the
            // end of the frame.
            if (!isCameraAnimPlaying) yield break;
            stage?.FollowCamera();
            stage?.FollowSkater(0);
            if (gameData.leftFootSkating || gameData.rightFootSkating) PlayTrailLoop();
            else trailLoopAudio.Alive()?.Stop();
        }
    }

    private void PlayTrailLoop()
    {
        // Called every frame while a foot skates, so a loop already playing is left to run and not
        // restarted.
        if (soundManager.IsLayerMuted(SoundLayer.Music) || trailLoopAudio.Alive() is not { } loop || loop.IsPlaying) return;
        loop.Loop = true;
        loop.Play();
    }

    public IEnumerator StartProgressBar()
    {
        totalTime = VotingExcerpt.TotalSeconds;
        var nextSecond = Clocks.FrameTime + 1;
        SetFill(progressFillBar, 0);
        SetTimeText(totalTime);
        var end = Clocks.FrameTime + VotingExcerpt.BarSeconds;
        while (Clocks.FrameTime < end)
        {
            yield return Wait.EndOfFrame;
            if (progressFillBar.Alive() is { } bar) bar.FillAmount = Math.Min(1, bar.FillAmount + Clocks.Delta * VotingExcerpt.BarSpeed);
            if (Clocks.FrameTime < nextSecond) continue;
            // Advanced from the planned time, not the current one, so late frames do not add up:
            // due at 11 and reached at 11.02, the next second is still due at 12.
            nextSecond += 1;
            totalTime = Math.Clamp(totalTime - 1, 0, VotingExcerpt.TotalSeconds);
            SetTimeText(totalTime);
        }
        // Late frames can leave seconds uncounted, so the label is brought to zero here.
        totalTime = 0;
        SetTimeText(totalTime);
    }

    /// <summary>
    /// Also moves the rear bar, which therefore jumps once a second by a random lead while the
    /// front bar creeps forward every frame.
    /// </summary>
    public void SetTimeText(int seconds)
    {
        if (timeText.Alive() is { } label) label.Text = VotingExcerpt.TimeText(seconds);
        if (progressFillBarBg.Alive() is not { } back) return;
        var front = progressFillBar.Alive()?.FillAmount ?? 0;
        back.FillAmount = VotingExcerpt.BackFill(back.FillAmount, front, Rng.Global.Range(VotingExcerpt.BarLeadMin, VotingExcerpt.BarLeadMax));
    }
}
