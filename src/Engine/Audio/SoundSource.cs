using Engine.Core;
using Engine.Scene;

namespace Engine.Audio;

/// <summary>Plays a clip (and one-shots) from its object into a mixer group.</summary>
public sealed class SoundSource : Component
{
    private SoundClip? clip;
    private Voice? voice;
    private bool isPaused;
    private bool isMainPlaying;
    private List<Voice> oneShots = [];

    public SoundClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            clip = value;
            voice = null;
            isPaused = false;
        }
    }

    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnEnable { get; set; }
    public MixerGroup? Output { get; set; }
    public float Spread { get; set; }
    public float MinDistance { get; set; } = 1;
    public float SpatialBlend { get; set; }

    /// <summary>Seconds into the clip; kept while paused, back at 0 after a stop or the end of a non-looping clip.</summary>
    public float Time
    {
        get => voice is null || clip == null ? 0 : (float)(voice.Position / clip.SampleRate);
        set
        {
            if (clip == null) return;
            voice ??= new Voice(clip);
            voice.Position = Math.Clamp(value, 0, clip.Length) * clip.SampleRate;
        }
    }

    /// <summary>True while the clip or a one-shot sounds; false while paused.</summary>
    public bool IsPlaying => !isPaused && (isMainPlaying || oneShots.Count > 0);

    /// <summary>Starts the clip from 0, or continues where a pause left it.</summary>
    public void Play()
    {
        if (clip == null) return;
        if (!isPaused || voice is null) voice = new Voice(clip);
        isPaused = false;
        isMainPlaying = true;
        AudioState.Current.Register(this);
    }

    public void Pause()
    {
        if (isMainPlaying || oneShots.Count > 0) isPaused = true;
    }

    public void Resume()
    {
        isPaused = false;
    }

    /// <summary>Silences the clip and its one-shots and rewinds.</summary>
    public void Stop()
    {
        isMainPlaying = false;
        isPaused = false;
        voice = null;
        oneShots.Clear();
    }

    /// <summary>Plays a clip once over whatever this source plays, at the source's pitch and group.</summary>
    public void PlayOneShot(SoundClip oneShot, float volume = 1)
    {
        ArgumentNullException.ThrowIfNull(oneShot);
        oneShots.Add(new Voice(oneShot, volume));
        AudioState.Current.Register(this);
    }

    internal void Render(Span<float> stereo, int outputRate, float listenerVolume)
    {
        if (isPaused || !ActiveAndEnabled) return;
        var gain = Volume * listenerVolume * (Output?.Volume ?? 1);
        var silent = Mute || Output is { Mute: true } || gain <= 0;
        if (isMainPlaying && voice is { } v && !v.Render(stereo, outputRate, Pitch, Loop, gain, silent))
        {
            isMainPlaying = false;
            voice = null;
        }
        for (var i = oneShots.Count - 1; i >= 0; i--)
            if (!oneShots[i].Render(stereo, outputRate, Pitch, false, gain, silent)) oneShots.RemoveAt(i);
    }

    protected override void OnCreate() => AudioState.Current.Register(this);

    protected override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisabled() => Stop();

    protected override void OnDestroyed() => AudioState.Current.Unregister(this);

    // A copy starts silent: the source's playback belongs to the source.
    protected override void OnCloned(Component source, CloneMap map)
    {
        voice = null;
        isPaused = false;
        isMainPlaying = false;
        oneShots = [];
    }
}
