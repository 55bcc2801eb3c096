using Engine.Audio;
using Engine.Core;
using Engine.Injection;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Show.Effects;

// What every effect view of the performance shares: it hears the effect names of its step while effects are
// allowed, and its own sound, when it has one, stops and pauses with the show.
public abstract class PlayDanceEffectView : GameView
{
    [Inject] public GameData gameData = null!;
    [Inject] public GameRecordStateModel recordStateModel = null!;
    [Inject] public SoundManager soundManager = null!;

    public DanceStep targetDanceStep = DanceStep.PlayDance;
    public string selfCategoryName = "";

    protected SoundSource? ChildAudio => Object.GetInChildren<SoundSource>(includeInactive: true).Alive();

    protected bool MusicMuted => soundManager.IsLayerMuted(SoundLayer.Music);

    protected override void OnRegister()
    {
        base.OnRegister();
        if (string.IsNullOrEmpty(selfCategoryName)) selfCategoryName = DanceEffects.CategoryOf(Object.Name);
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        gameData.curDanceItemSelectSignal.AddListener(OnItemSelected);
        gameData.stopPlayDanceEffectSignal.AddListener(OnStopEffects);
        gameData.pauseGameSignal.AddListener(OnPauseGame);
    }

    protected override void RemoveListeners()
    {
        gameData.curDanceItemSelectSignal.RemoveListener(OnItemSelected);
        gameData.stopPlayDanceEffectSignal.RemoveListener(OnStopEffects);
        gameData.pauseGameSignal.RemoveListener(OnPauseGame);
        base.RemoveListeners();
    }

    // A name of its category, in its step, while effects may start.
    protected bool Addresses(DanceStep step, string name) =>
        gameData.canPlayDanceEffect && step == targetDanceStep && !string.IsNullOrEmpty(name) && name.Contains(selfCategoryName, StringComparison.Ordinal);

    protected abstract void OnItemSelected(DanceStep step, string name);

    protected virtual void OnStopEffects()
    {
    }

    protected virtual void OnPauseGame(bool pause)
    {
        if (MusicMuted || ChildAudio.Alive() is not { } source) return;
        if (pause) source.Pause();
        else source.Resume();
    }
}
