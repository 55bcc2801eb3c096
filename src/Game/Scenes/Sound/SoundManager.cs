/*
 * Plays, stops, mutes, pauses and silences sound by driving one SoundManagerPlayer. The player and
 * the switches live in the host's SoundManagerState, so the service itself holds no sound state
 * and several instances would act on the same sounds. Init must run first: it loads the stored
 * mutes, clears the pauses, finds the player and then signals readiness. Play calls turn a name
 * into a path, start it on the player and then apply the layer's switches to the returned entry.
 * Without a live player nothing sounds, yet mute and pause choices are still recorded.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Injection;
using Engine.Scene;
using Game.Data.Models;

namespace Game.Scenes.Sound;

// The sound service: clips on the Music and Main layers, a stored mute switch and a run-time pause switch per layer.
public class SoundManager
{
    public const string MuteKeyPrefix = "soundMute/";

    /// <summary>
    /// A new layer must be added here too: Init and the calls for all layers walk this list, while
    /// the player builds its pools from the enum.
    /// </summary>
    private static readonly SoundLayer[] Layers = [SoundLayer.Music, SoundLayer.Main];

    [Inject] public SoundManagerReadySignal? soundManagerReadySignal;

    private static SoundManagerState Shared => SoundManagerState.Current;

    private static SoundManagerPlayer? Player => Shared.Player;

    public static string MuteKey(SoundLayer layer) => MuteKeyPrefix + layer;

    [PostConstruct]
    public void Init()
    {
        var shared = Shared;
        shared.ChannelMute = [];
        shared.ChannelPaused = [];
        foreach (var layer in Layers)
        {
            // Only a stored 1 mutes; a missing key reads as 0, so a first run starts audible. The
            // Music key is soundMute/Music.
            shared.ChannelMute[layer] = VXPlayerPrefs.GetValue(MuteKey(layer), 0) == 1;
            shared.ChannelPaused[layer] = false;
        }
        shared.Player = FindOrCreatePlayer();
        soundManagerReadySignal?.Dispatch();
    }

    // Plays one name of the list, picked at random; an empty list plays nothing.
    public virtual void PlaySound(IReadOnlyList<string> soundList, SoundLayer layer, bool isLooping)
    {
        var player = Player.Alive();
        if (soundList is not { Count: > 0 } || player == null) return;
        ApplySwitches(player.PlaySound(SoundMapping.GetSoundClipPathForEventType(soundList), layer, isLooping), layer);
    }

    /// <summary>
    /// Loops one picked clip until frame time plus timeToPlay. Calling at 10 with 3 ends it just
    /// after 13; calling again at 12 with the same clip moves the end to 15 without a restart.
    /// </summary>
    public void PlayTimedSound(IReadOnlyList<string> type, SoundLayer layer, float timeToPlay)
    {
        var player = Player.Alive();
        if (type is not { Count: > 0 } || player == null) return;
        ApplySwitches(player.PlayTimedSound(SoundMapping.GetSoundClipPathForEventType(type), layer, timeToPlay), layer);
    }

    public void StopSound(IReadOnlyList<string> soundList, SoundLayer layer)
    {
        var player = Player.Alive();
        if (soundList == null || player == null) return;
        // PlaySound picked a name at random, so each candidate is stopped.
        foreach (var name in soundList) player.StopSound(SoundMapping.GetSoundClipPathForEventType(name), layer);
    }

    public void StopSoundLayer(SoundLayer layer) => Player.Alive()?.StopAllSoundsOnLayer(layer);

    public void StartSoundLayer(SoundLayer layer) => Player.Alive()?.StartAllSoundsOnLayer(layer);

    public void MuteSoundLayer(SoundLayer layer) => SetMute(layer, true);

    public void UnMuteSoundLayer(SoundLayer layer) => SetMute(layer, false);

    public void MuteAllLayers()
    {
        foreach (var layer in Layers) MuteSoundLayer(layer);
    }

    // The flag is kept for its callers and changes nothing.
    public void UnMuteAllLayers(bool alsoPlayTheSoundsOnLayer = false)
    {
        foreach (var layer in Layers) UnMuteSoundLayer(layer);
    }

    public void PauseSoundLayer(SoundLayer layer)
    {
        // Set even without a player, so ApplySwitches pauses sounds that start later.
        Shared.ChannelPaused[layer] = true;
        Player.Alive()?.PauseSoundsOnLayer(layer);
    }

    public void UnPauseSoundLayer(SoundLayer layer)
    {
        Shared.ChannelPaused[layer] = false;
        Player.Alive()?.UnPauseSoundsOnLayer(layer);
    }

    public void PauseAllLayers()
    {
        foreach (var layer in Layers) PauseSoundLayer(layer);
    }

    public void UnPauseAllLayers()
    {
        foreach (var layer in Layers) UnPauseSoundLayer(layer);
    }

    public bool IsLayerMuted(SoundLayer layer) => Shared.ChannelMute.GetValueOrDefault(layer);

    // The path is taken as it stands, "Sounds/" included.
    public bool IsClipPlaying(string clipName, SoundLayer layer) => Player.Alive()?.IsPlaying(clipName, layer) ?? false;

    public bool IsSilenced => Shared.VolumeBeforeSilence != null;

    // A plug-in pause silences the listener for the run only, so the player's stored mute choices survive it.
    public void SilenceAll(bool silence)
    {
        var shared = Shared;
        // A repeated call must leave here: with 0.8 saved, a second silence would overwrite it
        // with 0 and the later restore would stay silent.
        if (silence == IsSilenced) return;
        if (silence)
        {
            shared.VolumeBeforeSilence = SoundListener.Volume;
            SoundListener.Volume = 0;
            return;
        }
        SoundListener.Volume = shared.VolumeBeforeSilence!.Value;
        shared.VolumeBeforeSilence = null;
    }

    // Mute before pause, both right after the clip started.
    private static void ApplySwitches(SoundManagerPlayer.SoundManagerClip entry, SoundLayer layer)
    {
        // Layer calls reach just the entries that exist at that moment, so a new source would miss
        // an earlier mute or pause.
        var shared = Shared;
        if (shared.ChannelMute.GetValueOrDefault(layer)) entry.MuteClip();
        if (shared.ChannelPaused.GetValueOrDefault(layer)) entry.PauseClip();
    }

    private static void SetMute(SoundLayer layer, bool mute)
    {
        var player = Player.Alive();
        if (player != null)
        {
            if (mute) player.MuteLayer(layer);
            else player.UnmuteLayer(layer);
        }
        Shared.ChannelMute[layer] = mute;
        VXPlayerPrefs.SetValue(MuteKey(layer), mute ? 1 : 0);
        VXPlayerPrefs.Save();
    }

    // An object of that name without the player component gets one.
    private static SoundManagerPlayer FindOrCreatePlayer()
    {
        var holder = SceneObject.FindActive(SoundManagerPlayer.ObjectName);
        if (holder != null) return holder.GetOrAdd<SoundManagerPlayer>();
        holder = new SceneObject(SoundManagerPlayer.ObjectName);
        var player = holder.Add<SoundManagerPlayer>();
        // The player and its pool must survive scene changes, or music would stop and
        // SoundManagerState would hold a destroyed object.
        Engine.Scenes.Scenes.KeepAcrossLoads(holder);
        return player;
    }
}
