namespace Engine.Audio;

/// <summary>A small synthesiser for the game's sounds: mono 16-bit samples at the mixer rate.</summary>
public static class ToneKit
{
    public const int Rate = 48000;
    private const float Loudness = 0.6f;

    /// <summary>A tone of a fixed pitch.</summary>
    public static short[] Tone(float hz, float seconds, Wave wave = Wave.Sine, Envelope? envelope = null) =>
        Sweep(hz, hz, seconds, wave, envelope);

    /// <summary>A tone whose pitch glides linearly from one frequency to another.</summary>
    public static short[] Sweep(float fromHz, float toHz, float seconds, Wave wave = Wave.Sine, Envelope? envelope = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(fromHz);
        ArgumentOutOfRangeException.ThrowIfNegative(toHz);
        var shape = envelope ?? Envelope.Flat;
        var count = Frames(seconds);
        var pcm = new short[count];
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Rate;
            var hz = fromHz + (toHz - fromHz) * (count > 1 ? (float)i / (count - 1) : 0);
            pcm[i] = ToSample(Shape(wave, phase) * shape.At(t, seconds));
            phase = (phase + hz / Rate) % 1.0;
        }
        return pcm;
    }

    /// <summary>White noise, repeatable by its seed.</summary>
    public static short[] Noise(float seconds, Envelope? envelope = null, int seed = 1)
    {
        var shape = envelope ?? Envelope.Flat;
        var random = new Maths.Rng(seed);
        var pcm = new short[Frames(seconds)];
        for (var i = 0; i < pcm.Length; i++) pcm[i] = ToSample((random.Value * 2 - 1) * shape.At((float)i / Rate, seconds));
        return pcm;
    }

    /// <summary>The parts played together, as long as the longest, clipped to the sample range.</summary>
    public static short[] Mix(params short[][] parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var pcm = new int[parts.Length == 0 ? 0 : parts.Max(p => p.Length)];
        foreach (var part in parts)
            for (var i = 0; i < part.Length; i++) pcm[i] += part[i];
        return [.. pcm.Select(Clip)];
    }

    /// <summary>The parts placed at their start times (seconds), overlapping parts mixed.</summary>
    public static short[] Sequence(params (short[] Part, float At)[] parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var pcm = new int[parts.Length == 0 ? 0 : parts.Max(p => Frames(p.At) + p.Part.Length)];
        foreach (var (part, at) in parts)
        {
            var offset = Frames(at);
            for (var i = 0; i < part.Length; i++) pcm[offset + i] += part[i];
        }
        return [.. pcm.Select(Clip)];
    }

    /// <summary>A mono clip at the mixer rate.</summary>
    public static SoundClip Clip(string name, short[] pcm) => SoundClip.FromPcm(name, pcm, Rate, 1);

    private static int Frames(float seconds)
    {
        if (!(seconds >= 0) || !float.IsFinite(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds));
        return (int)MathF.Round(seconds * Rate);
    }

    private static float Shape(Wave wave, double phase) => wave switch
    {
        Wave.Square => phase < 0.5 ? 1 : -1,
        Wave.Triangle => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
        Wave.Saw => (float)(2 * phase - 1),
        _ => (float)Math.Sin(2 * Math.PI * phase),
    };

    private static short ToSample(float value) => (short)Math.Clamp(MathF.Round(value * Loudness * short.MaxValue), short.MinValue, short.MaxValue);

    private static short Clip(int value) => (short)Math.Clamp(value, short.MinValue, short.MaxValue);
}
