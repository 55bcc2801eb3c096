/*
 * Runs the timed sequences around the vote and the performance, and holds the helpers for the
 * show's music. The ViewVideo step starts VotingJudgeRoutine, which ends by dispatching
 * VotingPlayButton; CountdownRoutine ends by requesting ShowFinalScore and SkillPopupRoutine by
 * requesting PlayDance, so control passes on by signal and not by direct calls. The judge's
 * bubbles are the first two children of votingJudgeUIParent: child 0 invites, child 1 counts down,
 * and both rest at local Y 0. isProcessVotingFlurry links the invitation, which opens the voting
 * duration record, to the countdown, which closes it.
 */
using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.Text;
using Engine.Tweens;
using Engine.UI;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Modals;

namespace Game.Show.Steps;

// The judge's invitation to vote, the countdown to the final score, the star popup before the performance, and the music.
public partial class GameShowSceneManager
{
    public const string VotingEvent = "Competition_Voting";
    public const string FinishedStarPath = "UIPrefabs/FinishedStarPrefab";
    public const string TrailLoopClip = "Sounds/skate_loop";
    public const string CheerClip = "Sounds/Cheer_1";
    public const float JudgeInviteSeconds = 8;
    /// <summary>
    /// Measured back from the end of the invitation: of its 8 seconds, the hand appears once fewer
    /// than 4 remain, so about 4 seconds in.
    /// </summary>
    public const float JudgeHandLeadSeconds = 4;
    /// <summary>
    /// Serves both as the length of the slide and as the wait after it; the two must match for the
    /// following code to find the bubble in place.
    /// </summary>
    public const float BubbleSlideSeconds = 0.3f;
    public const float BubbleShownY = 267;
    public const float LongWaitSeconds = 10;

    private bool _skillPopupOpen;
    public static readonly Vector3 JudgeParentPosition = new(0, -180, 0);

    /// <summary>
    /// Puts the judge's UI back to rest, on entry from OnRegister and again when ShowFinalScore is
    /// entered. Math.Min keeps a parent with fewer than two children from being indexed out of
    /// range.
    /// </summary>
    public void ResetVotingJudge()
    {
        SetShown(tipHandEffect, false);
        SetShown(grayVotingShieldBg, false);
        if (votingJudgeUIParent.Alive() is not { } parent) return;
        parent.Transform.LocalPosition = JudgeParentPosition;
        for (var i = 0; i < Math.Min(2, parent.Transform.ChildCount); i++) parent.Transform.GetChild(i).LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// Null when the parent is gone or has too few children; callers then skip the slide but keep
    /// their waits, so the sequence still finishes.
    /// </summary>
    private Transform? JudgeChild(int index) =>
        votingJudgeUIParent.Alive() is { } parent && parent.Transform.ChildCount > index ? parent.Transform.GetChild(index) : null;

    private IEnumerator VotingJudgeRoutine()
    {
        // The flag keeps a repeated invitation from opening the record twice; CountdownRoutine
        // clears it when it closes the record.
        if (!isProcessVotingFlurry)
        {
            isProcessVotingFlurry = true;
            pluginManager.ShowSceneStartDurationFlurry(VotingEvent, false);
            pluginManager.SceneEntryRecord(VotingEvent, false);
            pluginManager.StartSceneEntryFlurry(gameData.mClickEnteySceneType, false, VotingEvent);
        }
        isReadyVoting = true;
        SetShown(grayVotingShieldBg, true);
        JudgeChild(0).Alive()?.LocalMoveYTo(BubbleShownY, BubbleSlideSeconds);
        yield return Wait.Seconds(BubbleSlideSeconds);
        var dialogs = pavoDialogManager.Alive();
        // Both clocks get the same deadline. Without a bubble manager, endAt alone ends the wait.
        var endAt = Clocks.FrameTime + JudgeInviteSeconds;
        if (dialogs != null) dialogs.timeCount = endAt;
        void EndInvite(Vector2 _)
        {
            if (dialogs != null) dialogs.timeCount = 0;
            endAt = 0;
            soundManager.PlaySound(CustomSoundMapping.Map.CommonButtonClick, SoundLayer.Main, false);
        }
        PavoSignals.UpEventSignal.AddListener(EndInvite);
        var handShown = false;
        // The back key ends the invitation through the bubble manager's clock, a finger-up through both.
        while (endAt > Clocks.FrameTime && (dialogs == null || dialogs.timeCount > Clocks.FrameTime))
        {
            if (!handShown && endAt - Clocks.FrameTime < JudgeHandLeadSeconds)
            {
                handShown = true;
                SetShown(tipHandEffect, true);
            }
            yield return null;
        }
        // Removed before the slide back, so a later finger-up neither plays the click nor zeroes
        // the bubble manager's clock.
        PavoSignals.UpEventSignal.RemoveListener(EndInvite);
        JudgeChild(0).Alive()?.LocalMoveYTo(0, BubbleSlideSeconds);
        yield return Wait.Seconds(BubbleSlideSeconds);
        SetShown(grayVotingShieldBg, false);
        PavoSignals.pavoUIButtonNameSignal.Dispatch(VotingPlayButton);
        if (!mainController.isGuideOver) pluginManager.LogEvent("FirstTimeFlow_19_Competition_Dance_Vote_Invite");
    }

    private IEnumerator CountdownRoutine()
    {
        disableBackKey = true;
        // The vote hid the stage behind its popup; the countdown and the final score stand on it again.
        SetShown(environmentParent, true);
        soundManager.PlaySound(CustomSoundMapping.Map.RoomBgMusic, SoundLayer.Main, true);
        foreach (var child in new[] { JudgeChild(0), JudgeChild(1) })
            if (child != null) child.LocalPosition = Vector3.Zero;
        SetShown(grayVotingShieldBg, true);
        var bubble = JudgeChild(1);
        bubble.Alive()?.LocalMoveYTo(BubbleShownY, BubbleSlideSeconds);
        yield return Wait.Seconds(BubbleSlideSeconds);
        // The digits go to a label under the bubble's second child; if it is missing the countdown
        // still runs with its sounds.
        var number = bubble != null && bubble.ChildCount > 1 ? bubble.GetChild(1).Object.GetInChildren<UiLabel>(includeInactive: true) : null;
        // Passes through 3, 2, 1 and 0 with four sounds but three one-second waits, since 0 goes
        // straight on to the slide back.
        for (var n = 3; n >= 0; n--)
        {
            if (number.Alive() is { } label) label.Text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            soundManager.PlaySound(CustomSoundMapping.Map.CountDown, SoundLayer.Main, false);
            if (n > 0) yield return Wait.Seconds(1);
        }
        SetShown(grayVotingShieldBg, false);
        bubble.Alive()?.LocalMoveYTo(0, BubbleSlideSeconds);
        yield return Wait.Seconds(BubbleSlideSeconds);
        SetShown(screenShiledBg, false);
        if (isProcessVotingFlurry)
        {
            isProcessVotingFlurry = false;
            pluginManager.ShowSceneEndDurationFlurry(VotingEvent, false);
        }
        showTimeCount = false;
        disableBackKey = false;
        // Requested last, with the bubble down, the voting record closed and the back key
        // released, so the score step starts from a settled state.
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.ShowFinalScore);
    }

    private IEnumerator SkillPopupRoutine()
    {
        _skillPopupOpen = true;
        disableBackKey = true;
        gameData.hideFeedTipHandSignal.Dispatch(3);
        var handle = mainController.ShowPopup(FinishedStarPath, IModalMaskType.NonMasked);
        yield return null;
        var closed = false;
        void OnClosed(IModalHandle _) => closed = true;
        handle.CloseCompleteEvent += OnClosed;
        // Polls the flag set by OnClosed; the performance is requested after this wait, with the
        // back key released first.
        yield return WaitLogged("the star popup to close", () => closed);
        disableBackKey = false;
        _skillPopupOpen = false;
        handle.CloseCompleteEvent -= OnClosed;
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.PlayDance);
    }

    /// <summary>
    /// Looked up again on each call, inactive children included, so a hidden source is found and no
    /// stale reference is kept.
    /// </summary>
    private SoundSource? MusicSource() => curMusicParent.Alive()?.GetInChildren<SoundSource>(includeInactive: true);

    /// <summary>
    /// Restarts the track from its beginning at full volume, undoing an earlier SetMusicVolume; a
    /// muted music layer or a missing source leaves everything untouched.
    /// </summary>
    private void PlayMusic()
    {
        if (soundManager.IsLayerMuted(SoundLayer.Music) || MusicSource().Alive() is not { } source) return;
        source.Volume = 1;
        source.Time = 0;
        PavoAudio.PlayTargetSound(source.Object, true);
    }

    /// <summary>
    /// Zero also stops the source, so raising the volume afterwards does not bring the music back;
    /// PlayMusic does. A muted layer stops the source whatever the volume.
    /// </summary>
    private void SetMusicVolume(float volume)
    {
        if (MusicSource().Alive() is not { } source) return;
        source.Volume = volume;
        if (volume == 0) PavoAudio.StopTargetSound(source.Object);
        if (soundManager.IsLayerMuted(SoundLayer.Music)) source.Stop();
    }

    private void StopMusic() => PavoAudio.StopTargetSound(MusicSource().Alive()?.Object);

    /// <summary>
    /// Acts on the source that AddAudioSources made for the cheer clip, and leaves it alone while
    /// the music layer is muted.
    /// </summary>
    private void StopCheer()
    {
        if (!soundManager.IsLayerMuted(SoundLayer.Music)) designDacneAudio.Alive()?.Stop();
    }
}
