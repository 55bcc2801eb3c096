/*
 * Mixes registered sound sources into interleaved stereo once per animation phase and submits
 * 16-bit samples to the output. The output decides how many frames are needed; sources add to a
 * shared float buffer, which is then converted.
 */
using Engine.Core;

namespace Engine.Audio;

/// <summary>The host's managed mixer: every animation phase it mixes the sources into the output's wanted frames.</summary>
internal sealed class AudioState : IFrameSystem
{
    private readonly List<SoundSource> sources = [];
    private IAudioOutput output;
    private float[] mix = [];
    private short[] pcm = [];

    private AudioState(EngineHost host)
    {
        output = host.Options.Audio ?? new NullAudioOutput(() => host.Options.Clock.Now);
        host.ApplicationPaused += OnApplicationPaused;
    }

    public static AudioState Current
    {
        get
        {
            var host = EngineHost.Current;
            // Created on first use and stored in the current host, so later calls on that host
            // share one mixer.
            if (host.TryGetState<AudioState>(out var state) && state is not null) return state;
            state = new AudioState(host);
            host.SetState(state);
            host.AddSystem(state);
            return state;
        }
    }

    public float ListenerVolume { get; set; } = 1;
    public bool ListenerPaused { get; set; }

    public IAudioOutput Output
    {
        get => output;
        set => output = value ?? throw new ArgumentNullException(nameof(value));
    }

    public void Register(SoundSource source)
    {
        if (!sources.Contains(source)) sources.Add(source);
    }

    public void Unregister(SoundSource source) => sources.Remove(source);

    public void RunPhase(FramePhase phase)
    {
        if (phase != FramePhase.Animation) return;
        var frames = output.FramesWanted;
        if (frames <= 0) return;
        // Buffers only grow, two floats per frame, and are reused; the slices below cover just the
        // wanted part.
        if (mix.Length < frames * 2)
        {
            mix = new float[frames * 2];
            pcm = new short[frames * 2];
        }
        var buffer = mix.AsSpan(0, frames * 2);
        buffer.Clear();
        // While paused, the cleared buffer is still submitted as silence, so the output keeps
        // receiving its frames.
        if (!ListenerPaused)
        {
            // Iterates over a copy so that sources may register or unregister during rendering;
            // IsAlive skips those destroyed meanwhile.
            using var playing = new PooledCopy<SoundSource>(sources);
            foreach (var source in playing.Items)
                if (source.IsAlive) source.Render(buffer, output.SampleRate, ListenerVolume);
        }
        var samples = pcm.AsSpan(0, frames * 2);
        // Clamping stops loud sums from wrapping round: 1.0 scales to 32768 and is stored as
        // 32767.
        for (var i = 0; i < buffer.Length; i++)
            samples[i] = (short)Math.Clamp(MathF.Round(buffer[i] * 32768f), short.MinValue, short.MaxValue);
        output.Submit(samples);
    }

    // Audio stands while the application is paused, so the silent output must not catch up the gap.
    private void OnApplicationPaused(bool paused)
    {
        if (!paused && output is NullAudioOutput silent) silent.Resync();
    }
}
