using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Injection;
using Engine.Particles;
using Engine.Scene;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Show.Effects;

// A burst of particles the player fires during the performance, resting below the stage until it plays; it may follow
// a body part of a skater, and another effect of its category ends it.
public class PlayDanceParticleEffectView : GameView
{
    [Inject] public GameData gameData = null!;
    [Inject] public GameRecordStateModel recordStateModel = null!;
    [Inject] public SoundManager soundManager = null!;

    public DanceStep targetDanceStep = DanceStep.PlayDance;
    public string selfCategoryName = "";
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
        if (string.IsNullOrEmpty(selfCategoryName)) selfCategoryName = DanceEffects.CategoryOf(Object.Name);
        particles = Object.GetInChildren<ParticleEmitter>(includeInactive: true);
        if (particles != null) particles.Stop(withChildren: true, clear: true);
        recordParent = Transform.Parent;
        Transform.LocalPosition = RestPosition;
        FindFollowTarget();
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        gameData.curDanceItemSelectSignal.AddListener(OnItemSelected);
        gameData.stopPlayDanceEffectSignal.AddListener(OnStop);
        gameData.pauseGameSignal.AddListener(OnPause);
    }

    protected override void RemoveListeners()
    {
        gameData.curDanceItemSelectSignal.RemoveListener(OnItemSelected);
        gameData.stopPlayDanceEffectSignal.RemoveListener(OnStop);
        gameData.pauseGameSignal.RemoveListener(OnPause);
        base.RemoveListeners();
    }

    protected override void OnUnRegister()
    {
        CancelCallLater();
        BackHome();
        base.OnUnRegister();
    }

    protected override void OnUpdate()
    {
        if (!isPlaying || !isFollowPlayer || !isFollowPos || followParent.Alive() is not { } target) return;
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

    private void OnItemSelected(DanceStep step, string name)
    {
        if (!gameData.canPlayDanceEffect || step != targetDanceStep || string.IsNullOrEmpty(name) || !name.Contains(selfCategoryName, StringComparison.Ordinal)) return;
        if (name != Object.Name)
        {
            StopPlayEffect();
            CancelCallLater(nameof(StopPlayEffect));
            return;
        }
        if (isPlaying) return;
        if (!gameData.isPlayingRecord)
        {
            DanceEffects.Record(gameData, name);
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
        if (!soundManager.IsLayerMuted(SoundLayer.Music)) Object.GetInChildren<SoundSource>(includeInactive: true).Alive()?.Play();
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
        hasFollowTrans = false;
    }

    private void OnStop()
    {
        StopPlayEffect();
        if (particles.Alive() is { } emitter) emitter.Pause(withChildren: true);
        Object.GetInChildren<SoundSource>(includeInactive: true).Alive()?.Stop();
    }

    private void OnPause(bool pause)
    {
        if (soundManager.IsLayerMuted(SoundLayer.Music) || Object.GetInChildren<SoundSource>(includeInactive: true).Alive() is not { } source) return;
        if (pause) source.Pause();
        else source.Resume();
    }
}
