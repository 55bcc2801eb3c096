using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Game.Scenes.Sound;
using Game.Show.Performance;

namespace Game.Show.Replay;

// Driving the rebuilt stage: the boy, the girl, the route and the camera play one state together; each segment
// starts where the last one left the route's end marker, turned back when it would leave the stage.
public sealed partial class RecordStage
{
    public const string AngleProbeName = StageRigs.AngleProbeName;
    public const float StageHalfWidth = StageRigs.StageHalfWidth;
    public const float StageHalfLength = StageRigs.StageHalfLength;
    public const float MusicFadeSeconds = 1;

    // Cheer times passed over the whole showing; every second one sounds.
    public int passedCheers;

    private IEnumerable<StateAnimator?> Rig => [BoyAnimator, characterAnimator, roadAnim, camAnim];

    public bool HasGirl => characterAnimator.Alive() != null;

    public bool IsDone => characterAnimator.Alive() is not { } girl || girl.GetCurrentState(0).NormalizedTime >= 1;

    public float GirlNormalizedTime => characterAnimator.Alive()?.GetCurrentState(0).NormalizedTime ?? 1;

    // With a move the float "Blend" picks it first; the end point is taken right after the camera is told.
    public void PlayOnRig(string state, int move = -1)
    {
        if (StageRigs.Play(Rig, state, move, endPointTrans) is { } at) endPoint = at;
    }

    public IEnumerator WaitUntilDone(string what)
    {
        var warnAt = Clocks.FrameTime + LongWaitSeconds;
        while (!IsDone)
        {
            if (warnAt < float.MaxValue && HostInfo.IsDebugBuild && Clocks.FrameTime > warnAt)
            {
                warnAt = float.MaxValue;
                Engine.Logging.Log.Warning("RecordStage: still waiting for " + what);
            }
            yield return Wait.EndOfFrame;
        }
    }

    // A turn or the entry and exit: play, let the frame end, carry the route on, wait for its end.
    public IEnumerator PlaySegment(string state)
    {
        PlayOnRig(state);
        yield return Wait.EndOfFrame;
        SetAnimEndPos();
        yield return WaitUntilDone("the clip " + state);
    }

    // One move at its place in the list; its cheers, jumps and landings sound as their times pass.
    public IEnumerator DanceMove(int move, int position)
    {
        PlayOnRig(DanceClips.BlendTree, move);
        yield return Wait.EndOfFrame;
        if (position > 0) SetAnimEndPos();
        var timing = gameData.GetDanceAnimDataByIndex(move, mSkatingType);
        var cheers = new List<float>(timing.cheerTimeList);
        var jumps = new List<float>(timing.jumpTimeList);
        var lands = new List<float>(timing.landTimeList);
        var startedAt = Clocks.FrameTime;
        var warnAt = startedAt + LongWaitSeconds;
        while (!IsDone)
        {
            var elapsed = Clocks.FrameTime - startedAt;
            for (var i = 0; i < cheers.Count; i++)
            {
                if (cheers[i] >= elapsed) continue;
                cheers.RemoveAt(i--);
                if (++passedCheers % 2 == 0) soundManager.PlaySound(CustomSoundMapping.Map.ShowEndEffect, SoundLayer.Main, false);
            }
            if (jumps.RemoveAll(t => t < elapsed) > 0) soundManager.PlaySound(CustomSoundMapping.Map.danceJumpAudio, SoundLayer.Main, false);
            if (lands.RemoveAll(t => t < elapsed) > 0) soundManager.PlaySound(CustomSoundMapping.Map.danceLandAudio, SoundLayer.Main, false);
            if (warnAt < float.MaxValue && HostInfo.IsDebugBuild && Clocks.FrameTime > warnAt)
            {
                warnAt = float.MaxValue;
                Engine.Logging.Log.Warning("RecordStage: still waiting for the move " + move);
            }
            yield return Wait.EndOfFrame;
        }
    }

    // The rig parents stand where the last state left the end marker; a route heading off the stage turns toward the root.
    public void SetAnimEndPos() => endPoint = StageRigs.ReAnchor(endPoint, roadAnim, camAnim, environmentParent.Alive()?.Transform, GirlRoot);

    public void FollowCamera()
    {
        if (mainCamera.Alive() is not { } camera || camMove.Alive() is not { } move) return;
        camera.Transform.Position = move.Position;
        if (camFocus.Alive() is { } focus) camera.Transform.LookAt(focus.Position);
    }

    // The girl's root rides on the end marker; with a height given it is put there, else hers stays.
    public void FollowSkater(float? height = null)
    {
        if (endPointTrans.Alive() is not { } end || GirlRoot.Alive() is not { } root) return;
        root.Position = new Vector3(end.Position.X, height ?? root.Position.Y, end.Position.Z);
    }

    public void DancersToRootCentre()
    {
        if (mCharacterTrans.Alive() is { } girl) girl.LocalPosition = Vector3.Zero;
        if ((mBoyEntity?.entity).Alive() is { } boy) boy.Transform.LocalPosition = Vector3.Zero;
    }

    public void PlayMusic()
    {
        if (soundManager.IsLayerMuted(SoundLayer.Music) || MusicSource.Alive() is not { } source) return;
        Tweens.Kill(source);
        (source.Volume, source.Time) = (1, 0);
        PavoAudio.PlayTargetSound(source.Object, true);
    }

    public void PauseMusic(bool pause)
    {
        if (soundManager.IsLayerMuted(SoundLayer.Music) || MusicSource.Alive() is not { } source) return;
        if (pause) source.Pause();
        else source.Play();
    }

    // Faded out over a second, or stopped at once.
    public void StopMusic(bool atOnce)
    {
        if (soundManager.IsLayerMuted(SoundLayer.Music) || MusicSource.Alive() is not { } source) return;
        Tweens.Kill(source);
        if (atOnce)
        {
            PavoAudio.StopTargetSound(source.Object);
            return;
        }
        Tweens.To(() => source.Volume, v => source.Volume = v, 0, MusicFadeSeconds).SetTarget(source)
            .OnComplete(() => PavoAudio.StopTargetSound(source.Alive()?.Object));
    }
}
