namespace Engine.Audio;

/// <summary>The output used when no sound device opens: it asks for frames at real-time pace and drops them.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    public const int Rate = 48000;
    private const double MaxCatchUpSeconds = 0.25;
    private readonly Func<double> now;
    private double start;
    private long consumed;

    /// <summary>Paces itself by <paramref name="now"/>, in seconds.</summary>
    public NullAudioOutput(Func<double> now)
    {
        ArgumentNullException.ThrowIfNull(now);
        this.now = now;
        start = now();
    }

    public int SampleRate => Rate;

    public int FramesWanted
    {
        get
        {
            var due = (long)Math.Floor((now() - start) * Rate) - consumed;
            var cap = (long)(MaxCatchUpSeconds * Rate);
            if (due <= cap) return (int)Math.Max(0, due);
            consumed += due - cap;
            return (int)cap;
        }
    }

    public void Submit(ReadOnlySpan<short> stereo) => consumed += stereo.Length / 2;

    /// <summary>Forgets the time that passed without frames, so the next frame asks only for its own share.</summary>
    public void Resync()
    {
        start = now();
        consumed = 0;
    }
}
