using Engine.Audio;
using Engine.Core;
using Engine.Logging;
using Engine.Resources;
using Engine.Runtime;
using Engine.Scene;
using Game.Kernel.Application;

namespace Game.Scenes.Sound;

// The kept object every clip plays on: a pool of sources per layer, each routed to its layer's mixer group.
public partial class SoundManagerPlayer : Component
{
    public const string ObjectName = "SoundManagerPlayer";
    public const string MixerName = "VXMasterMixer";
    public const string GroupLogPrefix = "SetAudioGroup to: ";

    private readonly Dictionary<SoundLayer, List<SoundManagerClip>> _layers = Enum.GetValues<SoundLayer>().ToDictionary(layer => layer, _ => new List<SoundManagerClip>());
    private readonly Dictionary<string, SoundManagerClip> _continuosLooping = new(StringComparer.Ordinal);

    public SoundMixer? masterMixer;

    // Entries are appended and never removed.
    public IReadOnlyList<SoundManagerClip> Clips(SoundLayer layer) => _layers[layer];

    public SoundManagerClip PlaySound(string clipName, SoundLayer layer, bool isLooping)
    {
        var entry = FindFreeAudioSource(layer, clipName);
        entry.Start(clipName, isLooping);
        return entry;
    }

    // A loop that still runs only gets its new end time; it is not restarted and the layer is not consulted.
    public SoundManagerClip PlayTimedSound(string clipName, SoundLayer layer, float timeToPlay)
    {
        var until = Clocks.FrameTime + timeToPlay;
        if (_continuosLooping.TryGetValue(clipName, out var running))
        {
            running._playUntil = until;
            return running;
        }
        var entry = FindFreeAudioSource(layer, clipName);
        entry._playUntil = until;
        entry.Start(clipName, isLooping: true);
        _continuosLooping[clipName] = entry;
        return entry;
    }

    public bool IsPlaying(string clipName, SoundLayer layer) =>
        _layers[layer].Any(c => c.AudioSource.Clip != null && c.AudioClipPath == clipName && c.AudioSource.IsPlaying);

    public void StopSound(string clipName, SoundLayer layer)
    {
        foreach (var clip in _layers[layer].Where(c => c.AudioClipPath == clipName)) Stop(clip);
    }

    public void StopAllSoundsOnLayer(SoundLayer layer) => ForEach(layer, Stop);

    public void StartAllSoundsOnLayer(SoundLayer layer) => ForEach(layer, c => c.AudioSource.Play());

    public void MuteLayer(SoundLayer layer) => ForEach(layer, c => c.MuteClip());

    public void UnmuteLayer(SoundLayer layer) => ForEach(layer, c => c.UnmuteClip());

    public void PauseSoundsOnLayer(SoundLayer layer)
    {
        foreach (var clip in _layers[layer].Where(c => c.AudioSource.IsPlaying)) clip.PauseClip();
    }

    public void UnPauseSoundsOnLayer(SoundLayer layer)
    {
        foreach (var clip in _layers[layer].Where(c => c.IsPaused)) clip.UnPauseClip();
    }

    // Without a mixer or a group the source plays ungrouped, straight to the listener.
    public MixerGroup? SetAudioGroup(SoundLayer layer)
    {
        var group = masterMixer.Alive()?.FindGroups(layer.ToString()).FirstOrDefault();
        if (group == null)
        {
            Log.Warning($"SoundManagerPlayer - no mixer group {layer} in {MixerName}: the source plays ungrouped");
            return null;
        }
        Log.Info(GroupLogPrefix + group.Name);
        return group;
    }

    // A busy pool grows by one entry; the same clip restarts on the source that last played it.
    public SoundManagerClip FindFreeAudioSource(SoundLayer layer, string clipName)
    {
        var clips = _layers[layer];
        SoundSource? lastOfClip = null;
        foreach (var clip in clips)
        {
            if (clip.AudioClipPath == clipName) lastOfClip = clip.AudioSource;
            if (clip.IsFree) return clip;
        }
        var source = lastOfClip != null ? lastOfClip : Object.Add<SoundSource>();
        source.Output = SetAudioGroup(layer);
        source.PlayOnEnable = false;
        var entry = new SoundManagerClip(source);
        clips.Add(entry);
        return entry;
    }

    protected override void OnCreate()
    {
        masterMixer = GameApplication.LoadFrameworkResource<SoundMixer>(MixerName);
        if (masterMixer == null) masterMixer = ResourceLibrary.Load<SoundMixer>(MixerName);
        ResourceLibrary.Unloading += LetIdleClipsGo;
    }

    protected override void OnDestroyed() => ResourceLibrary.Unloading -= LetIdleClipsGo;

    // The pool outlives scenes: a source that ended keeps its clip, the left scene's music among them, unless let go
    // when the scene's resources go. A source that plays again loads its clip anew.
    private void LetIdleClipsGo()
    {
        foreach (var clips in _layers.Values)
            foreach (var clip in clips)
                if (clip.IsFree) clip.AudioSource.Clip = null;
    }

    // A paused loop is kept: it runs out once it plays again past its end time.
    protected override void OnUpdate()
    {
        if (_continuosLooping.Count == 0) return;
        var now = Clocks.FrameTime;
        var ended = _continuosLooping.Where(p => !p.Value.IsPaused && (p.Value._playUntil < now || !p.Value.AudioSource.IsPlaying)).ToList();
        foreach (var (_, clip) in ended) clip.StopClip();
        foreach (var (path, _) in ended) _continuosLooping.Remove(path);
    }

    // A stopped timed loop is forgotten at once: its entry may start another sound before the next frame check.
    private void Stop(SoundManagerClip clip)
    {
        clip.StopClip();
        foreach (var (path, _) in _continuosLooping.Where(p => p.Value == clip).ToList()) _continuosLooping.Remove(path);
    }

    private void ForEach(SoundLayer layer, Action<SoundManagerClip> act)
    {
        foreach (var clip in _layers[layer]) act(clip);
    }
}
