/*
 * Plays the designed programme on stage and the single-move preview of the design step.
 * StartPlayDanceAnims is the coroutine that walks entry, moves, turns and exit, and ends with the
 * music fade and the roses. Each of its segments follows one order: start the state on the rig,
 * yield a frame, re-anchor endPoint, then wait for the girl's clip. The preview path starts in
 * ProcessDanceSkillItemSelectEvent and times itself by the clock instead, while CheckAnimStatus
 * moves the camera, the dancer's root and the foot trails each frame. Both paths share
 * needCameFollow, the four animators and the jump and landing times in gameData.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.SceneObjects;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.Show.Performance;
using Game.Show.Results;
using Game.UI.Decor;

namespace Game.Show.Steps;

// The danced programme: the dancers, the road and the camera rig play the same states; the dancer's root is pulled
// along the road's end marker, and every new segment starts where the last one ended.
public partial class GameShowSceneManager
{
    public const float CameraIntroSeconds = 4.54f;
    public const float PairEntryPause = 1;
    public const string DefaultTrail = "Character_Foot_1";
    /// <summary>
    /// A fraction of the exit clip, not seconds: the closing cheer sounds once NormalizedTime has
    /// passed 0.85.
    /// </summary>
    public const float OutCheerAt = 0.85f;
    /// <summary>
    /// Also a fraction of the exit clip. At 0.95 DanceOut stops pulling the dancer and returns, so
    /// the last twentieth of the clip plays on without being waited for.
    /// </summary>
    public const float OutFollowUntil = 0.95f;
    public const float MusicFadeSeconds = 1;
    public const float ClipWaitWarnSeconds = 30;

    /// <summary>
    /// World position from which the next segment continues. PlayOnRig overwrites it when
    /// StageRigs.Play returns a position, and SetAnimEndPos then re-anchors it one frame later.
    /// </summary>
    public Vector3 endPoint;
    public Routine? previewRoutine;
    public Routine? animStatusRoutine;

    /// <summary>
    /// Built afresh on each read, so a replaced partner or camera animator is picked up by the next
    /// segment. Entries may be null, as in a solo show without a partner.
    /// </summary>
    private IEnumerable<StateAnimator?> Rig => [PartnerAnimator, characterAnimator, roadAnim, camAnim];

    private StateAnimator? PartnerAnimator => mBoyEntity?.anim.Alive()?.characterAnimator.Alive();

    /// <summary>
    /// The transform that FollowRoad moves: the parent of the girl's controller or, if that is
    /// gone, the root kept by the dress controller.
    /// </summary>
    private Transform? DancerRoot => (characterController.Alive()?.Transform.Parent).Alive() ?? dressController.mCharacterRootTrans.Alive();

    /// <summary>
    /// Must run as a routine. The programme is read from designDanceDataArray, where a negative
    /// entry is an empty slot.
    /// </summary>
    public IEnumerator StartPlayDanceAnims()
    {
        yield return null;
        // Lines still lying on the ice from the preview are removed before the stage performance
        // begins.
        CleanTrailEffects();
        if (!mainController.isGuideOver) pluginManager.LogEvent("FirstTimeFlow_16_Competition_Dance_Start");
        gameData.canPlayDanceEffect = true;
        gameData.curDanceItemSelectSignal.Dispatch(DanceStep.PlayDance, DefaultTrail);
        PlayCheer();
        needCameFollow = true;
        // A solo show opens with 4.54 seconds of camera work before the dancer enters. A couple
        // skips that and holds for one second after the entry clip instead.
        if (_SkatingType != SkatingType.Couple)
        {
            camAnim.Alive()?.Play(ShowDanceMachines.DanceIn0, 0, 0);
            yield return Wait.Seconds(CameraIntroSeconds);
        }
        needRoleFollow = true;
        // FollowRoad moves the shared root, so any local offset left on either dancer would be
        // carried through the whole programme.
        if (_SkatingType == SkatingType.Couple) DancersToRootCentre();
        PlayOnRig(ShowDanceMachines.DanceIn);
        // The animators get a frame to enter the new state; read at once, NormalizedTime could
        // still belong to the previous clip and end the wait early.
        yield return null;
        yield return WaitForClip(ShowDanceMachines.DanceIn);
        if (_SkatingType == SkatingType.Couple) yield return Wait.Seconds(PairEntryPause);
        // From here on CheckTrailAudio may act; until now it returns at once.
        mDanceStart = true;
        gameData.showEffectUISingal.Dispatch();
        PlayMusic();
        var programme = gameData.designDanceDataArray;
        // An empty programme asks about move -1. If the answer is not front, a turn is played
        // first so that the dancer meets the first move facing the way it starts.
        if (!gameData.GetAnimStartIsFont(programme.Length > 0 ? programme[0] : -1, SkatingType.Sole)) yield return PlaySegment(GameData.FrontToBackTurn);
        isProcessDance = true;
        // Counts moves actually danced, not slots, because it selects the progress bar. With the
        // programme 3, -1, 7, move 3 fills bar 0 and move 7 fills bar 1.
        var danced = 0;
        var last = 0;
        for (var slot = 0; slot < programme.Length; slot++)
        {
            var move = programme[slot];
            if (move < 0) continue;
            last = move;
            yield return DanceMove(move, danced);
            if (slot + 1 < programme.Length && programme[slot + 1] >= 0)
            {
                var turn = gameData.GetChangeFrontBackState(move, programme[slot + 1], _SkatingType);
                // An empty name means the two neighbouring moves already join without a turn.
                if (!string.IsNullOrEmpty(turn)) yield return PlaySegment(turn);
            }
            danced++;
        }
        if (!gameData.GetAnimEndIsFront(last, SkatingType.Sole)) yield return PlaySegment(GameData.BackToFrontTurn);
        yield return DanceOut();
        // The exit clip is still in its last part here, so the dancers are put into a resting
        // state explicitly: a couple into its own standby, a soloist into idle.
        if (_SkatingType == SkatingType.Couple)
        {
            characterAnimator.Alive()?.Play(ShowDanceMachines.OutStandby, 0, 0);
            PartnerAnimator.Alive()?.Play(ShowDanceMachines.OutStandby, 0, 0);
        }
        else characterAnimator.Alive()?.Play(ShowDanceMachines.Idle, 0, 0);
        isProcessDance = false;
        soundManager.PlaySound(CustomSoundMapping.Map.ShowRandomCheer, SoundLayer.Main, false);
        yield return FadeMusicOut();
        // Counted from this line, effects are switched off after 1 second, Finished is dispatched
        // after 3, the rain stops after 5, and the fallen roses are cleared one frame later.
        gameData.showEffectRoseSingal.Dispatch(ShowDropRoseView.StartRain);
        yield return Wait.Seconds(1);
        gameData.canPlayDanceEffect = false;
        yield return Wait.Seconds(2);
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.Finished);
        yield return Wait.Seconds(2);
        gameData.showEffectRoseSingal.Dispatch(ShowDropRoseView.StopRain);
        yield return null;
        gameData.showEffectRoseSingal.Dispatch(ShowDropRoseView.ClearRoses);
    }

    // One move: the progress bar of its dancing order fills with it, and its cheers, jumps and landings sound on time.
    private IEnumerator DanceMove(int move, int danced)
    {
        PlayOnRig(DanceClips.BlendTree, move);
        yield return null;
        SetAnimEndPos();
        var timing = gameData.GetDanceAnimDataByIndex(move, _SkatingType);
        // Times are seconds from the start of the move. A cue is removed once it has sounded, so
        // the list holds what is still to come.
        var cues = new List<(float At, List<string> Sound)>();
        cues.AddRange(timing.cheerTimeList.Select(t => (t, CustomSoundMapping.Map.ShowEndEffect)));
        cues.AddRange(timing.jumpTimeList.Select(t => (t, CustomSoundMapping.Map.danceJumpAudio)));
        cues.AddRange(timing.landTimeList.Select(t => (t, CustomSoundMapping.Map.danceLandAudio)));
        var startedAt = Clocks.FrameTime;
        var fill = BarFill(danced);
        var warnAt = Clocks.FrameTime + ClipWaitWarnSeconds;
        // The girl's animator decides when the move is over. If it disappears the loop ends too,
        // so the programme goes on instead of hanging.
        while (characterAnimator.Alive() is { } girl && girl.GetCurrentState(0).NormalizedTime < 1)
        {
            if (fill.Alive() is { } image) image.FillAmount = Math.Clamp(girl.GetCurrentState(0).NormalizedTime, 0, 1);
            var elapsed = Clocks.FrameTime - startedAt;
            // Runs backwards so that RemoveAt does not shift an entry still to be visited. With
            // cues at 0.50 and 0.51 and a frame at 0.52, both sound in that frame.
            for (var i = cues.Count - 1; i >= 0; i--)
            {
                if (cues[i].At > elapsed) continue;
                soundManager.PlaySound(cues[i].Sound, SoundLayer.Main, false);
                cues.RemoveAt(i);
            }
            warnAt = WarnLongWait(warnAt, "the move " + move);
            yield return null;
        }
        // The loop exits before it can draw a full bar, since the frame that reaches 1 fails its
        // condition.
        if (fill.Alive() is { } done) done.FillAmount = 1;
    }

    /// <summary>
    /// Unlike the other segments this one pulls the dancer along the road itself, frame by frame,
    /// and then releases both follow flags.
    /// </summary>
    private IEnumerator DanceOut()
    {
        PlayOnRig(ShowDanceMachines.DanceOut);
        yield return null;
        SetAnimEndPos();
        // The condition below stays true for many frames, so this flag limits the cheer to one.
        var cheered = false;
        while (characterAnimator.Alive() is { } girl && girl.GetCurrentState(0).NormalizedTime < OutFollowUntil)
        {
            FollowRoad();
            if (!cheered && girl.GetCurrentState(0).NormalizedTime > OutCheerAt)
            {
                cheered = true;
                soundManager.PlaySound(CustomSoundMapping.Map.ShowEndEffect, SoundLayer.Main, false);
            }
            yield return null;
        }
        needCameFollow = false;
        needRoleFollow = false;
        yield return null;
    }

    /// <summary>
    /// Used for the turns, which need neither a progress bar nor sound cues. The frame between
    /// starting the state and SetAnimEndPos lets the animators apply it first.
    /// </summary>
    private IEnumerator PlaySegment(string state)
    {
        PlayOnRig(state);
        yield return null;
        SetAnimEndPos();
        yield return WaitForClip(state);
    }

    // The partner first, then the girl, the road and the camera; the end point is where the last segment left the marker.
    private void PlayOnRig(string state, int move = -1)
    {
        // A null result leaves endPoint at its previous value.
        if (StageRigs.Play(Rig, state, move, endPointTrans) is { } at) endPoint = at;
    }

    /// <summary>
    /// Returns once the girl's clip reaches its end, or immediately when she has no living
    /// animator. The state name serves the warning text alone; it is not compared with the state
    /// being played.
    /// </summary>
    private IEnumerator WaitForClip(string state)
    {
        var warnAt = Clocks.FrameTime + ClipWaitWarnSeconds;
        while (characterAnimator.Alive() is { } girl && girl.GetCurrentState(0).NormalizedTime < 1)
        {
            warnAt = WarnLongWait(warnAt, "the clip " + state);
            yield return null;
        }
    }

    // The clip waits have no limit; a test build names a wait that has run 30 s of game time, once.
    private static float WarnLongWait(float warnAt, string what)
    {
        // Callers must store the result back. A wait begun at 100 has its limit at 130; while the
        // time is at or below that, or outside a debug build, the limit comes back unchanged.
        if (!HostInfo.IsDebugBuild || Clocks.FrameTime <= warnAt) return warnAt;
        Engine.Logging.Log.Warning("GameShowSceneManager: still waiting for " + what);
        // No clock value exceeds this, so the same wait cannot log again.
        return float.MaxValue;
    }

    // The stage's models hang on the backdrop, so the rink's centre is the stage root's.
    public void SetAnimEndPos() =>
        endPoint = StageRigs.ReAnchor(endPoint, roadAnim, camAnim, environmentParent.Alive()?.Transform, characterAnimator.Alive()?.Transform.Parent.Alive());

    private void FollowRoad()
    {
        // X and Z come from the road's end marker while the root keeps its own height. If either
        // one is gone, nothing moves.
        if (endPointTrans.Alive() is { } end && DancerRoot.Alive() is { } root) root.Position = root.Position with { X = end.Position.X, Z = end.Position.Z };
    }

    private void DancersToRootCentre()
    {
        if (characterController.Alive() is { } girl) girl.Transform.LocalPosition = Vector3.Zero;
        if ((mBoyEntity?.entity).Alive() is { } boy) boy.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// Returns null when more moves are danced than there are bars, or when a bar has no filled
    /// image; DanceMove then runs without showing progress.
    /// </summary>
    private UiImage? BarFill(int index)
    {
        if (index >= animPlayProcessUI.Length || animPlayProcessUI[index].Alive() is not { } bar) return null;
        return bar.GetAllInChildren<UiImage>(includeInactive: true).FirstOrDefault(i => i.Kind == ImageKind.Filled);
    }

    private void PlayCheer()
    {
        // The cheer is an audio source played directly rather than through soundManager, so the
        // mute state has to be checked here.
        if (!soundManager.IsLayerMuted(SoundLayer.Music)) designDacneAudio.Alive()?.Play();
    }

    /// <summary>
    /// The fade takes its full second even without a music source, so the timing of what follows
    /// does not depend on whether music was playing.
    /// </summary>
    private IEnumerator FadeMusicOut()
    {
        var source = MusicSource().Alive();
        var from = source.Alive()?.Volume ?? 0;
        var startedAt = Clocks.FrameTime;
        while (Clocks.FrameTime - startedAt < MusicFadeSeconds)
        {
            // Falls in a straight line from the volume found at the start: from 0.8, half a second
            // in, it stands at 0.4.
            if (source.Alive() is { } playing) playing.Volume = from * (1 - (Clocks.FrameTime - startedAt) / MusicFadeSeconds);
            yield return null;
        }
        if (source.Alive() is { } faded)
        {
            // The last frame of the loop comes before the full second, so a small remainder is
            // still left to silence before stopping.
            faded.Volume = 0;
            PavoAudio.StopTargetSound(faded.Object);
        }
    }

    // Move preview while the programme is designed.
    public void ProcessDanceSkillItemSelectEvent(int move)
    {
        // Accepts moves 0 to 15, and only while the programme is being designed, so a late
        // selection cannot interrupt the stage performance.
        if (characterAnimator.Alive() is not { } girl || move is < 0 or > 15 || gameData.curDanceStep != DanceStep.DesignDance) return;
        var state = girl.GetCurrentState(0);
        // Choosing the move that is already running does not restart it. Once it has ended, or the
        // girl is idle, the same choice plays again.
        if (state.NormalizedTime < 1 && (int)girl.GetFloat(DanceClips.BlendParameter) == move && !state.IsName(ShowDanceMachines.Idle)) return;
        if (_SkatingType == SkatingType.Couple)
        {
            DancersToRootCentre();
            PartnerAnimator.Alive()?.SetFloat(DanceClips.BlendParameter, move);
            PartnerAnimator.Alive()?.Play(DanceClips.BlendTree, 0, 0);
        }
        foreach (var animator in new[] { girl, roadAnim, camAnim })
        {
            if (animator.Alive() is not { } alive) continue;
            alive.SetFloat(DanceClips.BlendParameter, move);
            alive.Play(DanceClips.BlendTree, 0, 0);
        }
        needCameFollow = true;
        // An earlier preview left running would reach its own end in the middle of this move, and
        // reset the camera and the pose.
        StopMovePreview();
        previewRoutine = StartRoutine(AnimPreviewFinished(move));
    }

    private void OnDanceShowAnim(int move) => ProcessDanceSkillItemSelectEvent(move);

    /// <summary>
    /// Ends after the length listed for the move, not on the animator's progress, and then puts
    /// camera, pose and root back for the next choice.
    /// </summary>
    public IEnumerator AnimPreviewFinished(int move)
    {
        var endAt = Clocks.FrameTime + gameData.GetAnimLengthByIndex(move, _SkatingType);
        var timing = gameData.GetDanceAnimDataByIndex(move, _SkatingType);
        // Copies, because RemoveAll below uses the lists up and the move's timing data must
        // survive for later plays.
        var jumps = new List<float>(timing.jumpTimeList);
        var lands = new List<float>(timing.landTimeList);
        var startedAt = Clocks.FrameTime;
        while (Clocks.FrameTime < endAt)
        {
            var elapsed = Clocks.FrameTime - startedAt;
            // Cues falling due within one frame give a single sound here, since RemoveAll clears
            // them together.
            if (jumps.RemoveAll(t => t <= elapsed) > 0) soundManager.PlaySound(CustomSoundMapping.Map.danceJumpAudio, SoundLayer.Main, false);
            if (lands.RemoveAll(t => t <= elapsed) > 0) soundManager.PlaySound(CustomSoundMapping.Map.danceLandAudio, SoundLayer.Main, false);
            yield return null;
        }
        needCameFollow = false;
        PlaceCamera(DanceCameraPosition, DanceCameraEuler);
        PlayIdle();
        // FollowRoad has carried the root along with the move, so it is returned to its origin for
        // the next preview.
        if ((characterController.Alive()?.Transform.Parent).Alive() is { } root)
        {
            root.LocalPosition = Vector3.Zero;
            root.LocalEulerAngles = Vector3.Zero;
        }
    }

    /// <summary>
    /// Stopping the routine also skips the resets at its end; a caller that starts no new move has
    /// to restore camera and pose itself.
    /// </summary>
    private void StopMovePreview()
    {
        StopRoutine(previewRoutine);
        previewRoutine = null;
    }

    /// <summary>
    /// The previous watcher is stopped first, so that two loops never move the camera and the
    /// trails in the same frame.
    /// </summary>
    private void StartAnimationStatus()
    {
        StopRoutine(animStatusRoutine);
        animStatusRoutine = StartRoutine(CheckAnimStatus());
    }

    /// <summary>
    /// Leaves its loop when the design step ends or the girl's animator is gone, and has to be
    /// started again through StartAnimationStatus on the next visit to that step.
    /// </summary>
    public IEnumerator CheckAnimStatus()
    {
        while (gameData.curDanceStep == DanceStep.DesignDance && characterAnimator.Alive() is { } girl)
        {
            if (needCameFollow)
            {
                if (mainCamera.Alive() is { } camera && camMove.Alive() is { } move)
                {
                    // Position comes before LookAt, because the viewing direction is worked out
                    // from where the camera stands.
                    camera.Transform.Position = move.Position;
                    if (camFocus.Alive() is { } focus) camera.Transform.LookAt(focus.Position);
                }
                FollowRoad();
                CheckTrailEffects();
            }
            else StopTrailAudio();
            if (girl.GetCurrentState(0).IsName(ShowDanceMachines.Idle))
            {
                // While idle the parameter is set to -1, which matches none of the moves 0 to 15
                // that a selection is compared with.
                girl.SetFloat(DanceClips.BlendParameter, -1);
                PartnerAnimator.Alive()?.SetFloat(DanceClips.BlendParameter, -1);
            }
            yield return null;
        }
    }

    // Foot trails of the preview: a line on the ice under each toe that is down, a splinter where it touched down.
    public void CheckTrailEffects()
    {
        leftFootSkating = Trail(leftFoot, ref leftFootTrail);
        rightFootSkating = Trail(righFoot, ref rightFootTrail);
        boyrightFootSkating = Trail(boyrighFoot, ref boyRightFootTrail);
        boyleftFootSkating = Trail(boyleftFoot, ref boyLeftFootTrail);
        if (leftFootSkating || rightFootSkating || boyleftFootSkating || boyrightFootSkating) PlayTrailAudio();
        else StopTrailAudio();
    }

    /// <summary>
    /// Follows one toe from frame to frame, with the trail reference as its memory. It returns true
    /// only while an existing line is being moved, so the frame of touchdown creates the line but
    /// still reports false. At exactly groundDis an existing line continues, but no new one begins.
    /// </summary>
    private bool Trail(Transform? toe, ref SceneObject? trail)
    {
        if (toe.Alive() is not { } foot) return false;
        var at = foot.Position;
        var onIce = new Vector3(at.X, trailPosY, at.Z);
        if (trail.Alive() is { } current)
        {
            if (at.Y > groundDis)
            {
                // The line stays visible for a while after the toe lifts, but the reference is
                // cleared at once, so the next touchdown starts a new line instead of dragging the
                // old one.
                EngineObject.Destroy(current, TrailLingerSeconds);
                trail = null;
                return false;
            }
            current.Transform.Position = onIce;
            return true;
        }
        if (at.Y >= groundDis || trailFootPrefab == null) return false;
        trail = EngineObject.Instantiate(trailFootPrefab, onIce, Quaternion.Identity);
        if (iceStonePrefab != null)
        {
            // The splinter is not stored anywhere: its follow component keeps it at the toe, and
            // the timed destroy below ends it.
            var splinter = EngineObject.Instantiate(iceStonePrefab, onIce, Quaternion.Identity);
            var follow = splinter.Add<AutoFollowView>();
            (follow.followTrans, follow.offsetPos) = (foot, new Vector3(0, trailPosY, 0));
            EngineObject.Destroy(splinter, SplinterSeconds);
        }
        return false;
    }

    /// <summary>
    /// Destroys the lines without the lingering time and clears all four references, so Trail
    /// starts from nothing at the next touchdown.
    /// </summary>
    public void CleanTrailEffects()
    {
        foreach (var trail in new[] { leftFootTrail, rightFootTrail, boyLeftFootTrail, boyRightFootTrail })
            if (trail.Alive() is { } alive) EngineObject.Destroy(alive);
        (leftFootTrail, rightFootTrail, boyLeftFootTrail, boyRightFootTrail) = (null, null, null, null);
    }

    public void PlayTrailAudio()
    {
        // Called every frame while a foot is down; the IsPlaying test keeps the loop from starting
        // over each time.
        if (soundManager.IsLayerMuted(SoundLayer.Music) || trailLoopAudio.Alive() is not { } loop || loop.IsPlaying) return;
        loop.Loop = true;
        loop.Play();
    }

    public void StopTrailAudio()
    {
        if (!soundManager.IsLayerMuted(SoundLayer.Music)) trailLoopAudio.Alive()?.Stop();
    }

    public void PauseTrailAudio(bool pause)
    {
        if (soundManager.IsLayerMuted(SoundLayer.Music) || trailLoopAudio.Alive() is not { } loop) return;
        if (pause) loop.Pause();
        else loop.Resume();
    }

    // The skating loop sounds while the dancer follows the road with a trail on the ice.
    public void CheckTrailAudio()
    {
        // With time stopped the loop is left exactly as it is, so a paused sound is neither
        // restarted nor stopped from here.
        if (Clocks.TimeScale == 0 || !mDanceStart) return;
        if (needRoleFollow && (gameData.leftFootSkating || gameData.rightFootSkating)) PlayTrailAudio();
        else StopTrailAudio();
    }
}
