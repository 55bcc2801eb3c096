namespace Engine.Audio;

/// <summary>Attack, decay and release in seconds and a sustain level (0..1) that shape a tone's loudness.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full loudness throughout, with 5 ms ramps so the ends do not click.</summary>
    public static Envelope Flat => new(0.005f, 0, 1, 0.005f);

    /// <summary>A short struck sound that fades out.</summary>
    public static Envelope Pluck => new(0.002f, 0.15f, 0.2f, 0.1f);

    /// <summary>Loudness at <paramref name="t"/> seconds into a sound lasting <paramref name="length"/> seconds.</summary>
    public float At(float t, float length)
    {
        if (t < 0 || t > length) return 0;
        var level = t < Attack ? t / Attack
            : t < Attack + Decay ? 1 - (1 - Sustain) * (t - Attack) / Decay
            : Sustain;
        var untilEnd = length - t;
        return untilEnd < Release ? level * untilEnd / Release : level;
    }
}
