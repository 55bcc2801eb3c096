using Engine.Audio;
using Engine.Core;
using Game.Foundation;
using Game.GameCore;

namespace Game.Show.Effects;

// A sound the player fires during the performance; one plays at a time in the whole scene.
public class PlayDanceAudioEffectView : PlayDanceEffectView
{
    public const string NoClip = "PlayDanceAudioEffectView: no clip on the effect ";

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
        audioSource = Object.GetInChildren<SoundSource>(includeInactive: true);
        if (audioSource != null) audioSource.PlayOnEnable = false;
    }

    protected override void OnUnRegister()
    {
        isPlaying = false;
        CancelCallLater();
        base.OnUnRegister();
    }

    protected override void OnItemSelected(DanceStep step, string name)
    {
        if (MusicMuted || !Addresses(step, name) || name != Object.Name) return;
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

    protected override void OnStopEffects() => audioSource.Alive()?.Stop();


    private sealed class Shared
    {
        public bool Playing;
    }
}
