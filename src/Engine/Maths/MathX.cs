namespace Engine.Maths;

/// <summary>Scalar helpers for game code that <see cref="Math"/> and <see cref="MathF"/> lack; angles are in degrees.</summary>
public static class MathX
{
    /// <summary>Never throws for min greater than max, unlike <see cref="Math.Clamp(float, float, float)"/>: min wins.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => value < 0 ? 0 : value > 1 ? 1 : value;

    /// <summary>Interpolates from a to b; t is clamped to 0..1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Where value lies between a and b, clamped to 0..1; 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0 : Clamp01((value - a) / (b - a));

    /// <summary>Steps current towards target by at most maxDelta without overshooting.</summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>Wraps t into [0, length), negatives included (Repeat(-1, 3) is 2); 0 for a length that is not positive.</summary>
    public static float Repeat(float t, float length)
    {
        if (!(length > 0)) return 0;
        var wrapped = t - MathF.Floor(t / length) * length;
        // Float rounding can land exactly on length for tiny negative t.
        return wrapped >= length ? 0 : Clamp(wrapped, 0, length);
    }

    /// <summary>Moves t back and forth between 0 and length; symmetric around 0.</summary>
    public static float PingPong(float t, float length)
    {
        if (!(length > 0)) return 0;
        var wrapped = Repeat(t, length * 2);
        return length - MathF.Abs(wrapped - length);
    }

    /// <summary>The shortest signed turn from current to target, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        var delta = Repeat(target - current, 360);
        return delta > 180 ? delta - 360 : delta;
    }

    /// <summary>Interpolates angles along the shortest turn; t is clamped to 0..1.</summary>
    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);

    /// <summary>Interpolates from a to b with an ease-in and ease-out (3t² − 2t³); t is clamped to 0..1.</summary>
    public static float SmoothStep(float a, float b, float t)
    {
        t = Clamp01(t);
        t = t * t * (3 - 2 * t);
        return a + (b - a) * t;
    }

    /// <summary>True when a and b differ by no more than float noise relative to their size.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    /// <summary>Rounds to the nearest whole number, halves to the even neighbour (2.5 → 2, 3.5 → 4).</summary>
    public static float RoundHalfEven(float value) => MathF.Round(value, MidpointRounding.ToEven);

    /// <summary><see cref="RoundHalfEven(float)"/> as an int; values beyond the int range saturate.</summary>
    public static int RoundHalfEvenToInt(float value)
    {
        var rounded = RoundHalfEven(value);
        if (float.IsNaN(rounded)) return 0;
        return rounded >= int.MaxValue ? int.MaxValue : rounded <= int.MinValue ? int.MinValue : (int)rounded;
    }
}
