using Engine.Audio;
using Engine.Core;
using Engine.Injection;
using Game.Foundation;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Show.Effects;

// A sound the player fires during the performance; one plays at a time in the whole scene.
public class PlayDanceAudioEffectView : GameView
{
    public const string NoClip = "PlayDanceAudioEffectView: no clip on the effect ";

    [Inject] public GameData gameData = null!;
    [Inject] public GameRecordStateModel recordStateModel = null!;
    [Inject] public SoundManager soundManager = null!;

    public DanceStep targetDanceStep = DanceStep.PlayDance;
    public string selfCategoryName = "";
    public SoundSource? audioSource;

    private bool _noClipLogged;

    // The flag all audio views share, kept per host.
    public static bool isPlaying
    {
        get => HostState<Shared>.Value.Playing;
        set => HostState<Shared>.Value.Playing = value;
    }

    protected override void OnRegister()
    {
        base.OnRegister();
        isPlaying = false;
        if (string.IsNullOrEmpty(selfCategoryName)) selfCategoryName = DanceEffects.CategoryOf(Object.Name);
        audioSource = Object.GetInChildren<SoundSource>(includeInactive: true);
        if (audioSource != null) audioSource.PlayOnEnable = false;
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
        isPlaying = false;
        CancelCallLater();
        base.OnUnRegister();
    }

    private void OnItemSelected(DanceStep step, string name)
    {
        if (!gameData.canPlayDanceEffect || soundManager.IsLayerMuted(SoundLayer.Music) || step != targetDanceStep) return;
        if (string.IsNullOrEmpty(name) || !name.Contains(selfCategoryName, StringComparison.Ordinal) || name != Object.Name) return;
        if (audioSource.Alive() is not { } source || !ThirdAncestorActive()) return;
        // Without a clip nothing would ever clear the shared flag: such a view plays nothing and blocks nothing.
        if (source.Clip == null)
        {
            if (!_noClipLogged) Engine.Logging.Log.Warning(NoClip + name);
            _noClipLogged = true;
            return;
        }
        if (isPlaying) return;
        isPlaying = true;
        if (!gameData.isPlayingRecord)
        {
            DanceEffects.Record(gameData, name);
            if (!gameData.listRecordDanceEffect.Contains(name))
            {
                gameData.listRecordDanceEffect.Add(name);
                recordStateModel.ShowTeachStep += 1;
            }
        }
        source.Play();
        CallLater(nameof(StopEffect), source.Clip.Length);
    }

    public void StopEffect() => isPlaying = false;

    private bool ThirdAncestorActive()
    {
        var at = Transform;
        for (var i = 0; i < 3 && at != null; i++) at = at.Parent;
        return at == null || at.Object.ActiveInTree;
    }

    private void OnStop() => audioSource.Alive()?.Stop();

    private void OnPause(bool pause)
    {
        if (soundManager.IsLayerMuted(SoundLayer.Music) || audioSource.Alive() is not { } source) return;
        if (pause) source.Pause();
        else source.Resume();
    }

    private sealed class Shared
    {
        public bool Playing;
    }
}
