/*
 * Plays a particle burst when its own name is selected and ends it after workTime, or sooner when
 * another name that Addresses accepts comes in. While it plays it stays with the body part found
 * by FindFollowTarget in one of two ways: with isFollowPos it copies the position in OnLateUpdate,
 * otherwise it becomes a child of that part and BackHome returns it to recordParent. Plays started
 * outside a replay are also recorded and scored.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Particles;
using Engine.Scene;
using Game.GameCore;
using Game.Scenes.Sound;

namespace Game.Show.Effects;

// A burst of particles the player fires during the performance, resting below the stage until it plays; it may follow
// a body part of a skater, and another effect of its category ends it.
public class PlayDanceParticleEffectView : PlayDanceEffectView
{

    public float workTime = 5;
    public bool isFollowPlayer;
    public string targetFollowName = "";
    public int targetRoleIndex;
    public bool isFollowPos = true;
    public Vector3 offSetPos;
    public int addScoreNotPlayed = 40;
    public int addScorePlayed;
    public bool isPlaying;
    public ParticleEmitter? particles;
    public Transform? followParent;
    public Transform? recordParent;
    public bool hasFollowTrans;

    private static readonly Vector3 RestPosition = new(0, DanceEffects.RestDepth, 0);

    protected override void OnRegister()
    {
        base.OnRegister();
        particles = Object.GetInChildren<ParticleEmitter>(includeInactive: true);
        if (particles != null) particles.Stop(withChildren: true, clear: true);
        // Remembered before FindFollowTarget, which may move the view under a body part; BackHome
        // needs the first parent.
        recordParent = Transform.Parent;
        Transform.LocalPosition = RestPosition;
        FindFollowTarget();
    }

    protected override void OnUnRegister()
    {
        CancelCallLater();
        BackHome();
        base.OnUnRegister();
    }

    // After the frame has carried her along, so the sparkles never trail a frame behind her.
    protected override void OnLateUpdate()
    {
        if (!isPlaying || !isFollowPlayer || !isFollowPos || followParent.Alive() is not { } target) return;
        // The offset is added along the world's axes, so it does not turn with the body part.
        Transform.Position = target.Position + offSetPos;
    }

    private void FindFollowTarget()
    {
        if (!isFollowPlayer || string.IsNullOrEmpty(targetFollowName) || hasFollowTrans) return;
        followParent = DanceEffects.FindFollowTarget(targetRoleIndex, targetFollowName);
        hasFollowTrans = followParent != null;
        if (isFollowPos || followParent == null) return;
        Transform.SetParent(followParent, keepWorldPose: false);
        Transform.LocalPosition = offSetPos;
    }

    protected override void OnItemSelected(DanceStep step, string name)
    {
        if (!Addresses(step, name)) return;
        if (name != Object.Name)
        {
            StopPlayEffect();
            // A stop left pending would cut a later play short: started at 0 s, replaced at 2 and
            // picked again at 4, the effect would end at 5 instead of 9.
            CancelCallLater(nameof(StopPlayEffect));
            return;
        }
        if (isPlaying) return;
        if (!gameData.isPlayingRecord)
        {
            DanceEffects.Record(gameData, name);
            // Contains is asked before the name is added below, so with the default values the
            // first play brings 40 points and a repeat 0.
            gameData.EffectsScore += gameData.listRecordDanceEffect.Contains(Object.Name) ? addScorePlayed : addScoreNotPlayed;
            gameData.listRecordDanceEffect.Add(Object.Name);
            recordStateModel.ShowTeachStep += 1;
        }
        if (isFollowPlayer)
        {
            Transform.LocalPosition = RestPosition;
            FindFollowTarget();
        }
        isPlaying = true;
        if (particles.Alive() is { } emitter) emitter.Play(withChildren: true);
        if (!MusicMuted) ChildAudio.Alive()?.Play();
        CallLater(nameof(StopPlayEffect), workTime);
    }

    public void StopPlayEffect()
    {
        isPlaying = false;
        if (particles.Alive() is { } emitter) emitter.Stop(withChildren: true);
        Object.GetInChildren<TrailVisual>(includeInactive: true).Alive()?.Clear();
        if (!isFollowPos) BackHome();
    }

    private void BackHome()
    {
        if (recordParent.Alive() is not { } home || Transform.Parent == home) return;
        Transform.SetParent(home, keepWorldPose: false);
        Transform.LocalPosition = RestPosition;
        // Lets the next FindFollowTarget attach the view again; while the flag is set it returns
        // at once.
        hasFollowTrans = false;
    }

    protected override void OnStopEffects()
    {
        StopPlayEffect();
        if (particles.Alive() is { } emitter) emitter.Pause(withChildren: true);
        // StopPlayEffect leaves the sound running, so it is stopped here.
        ChildAudio.Alive()?.Stop();
    }

}
