namespace Engine.Maths;

/// <summary>A value over time through keys joined by cubic Hermite segments.</summary>
public sealed class Curve
{
    public Curve(params IEnumerable<CurveKey> keys) => Keys = [.. keys];

    /// <summary>The keys; <see cref="Evaluate"/> puts them back in time order if they were added out of order.</summary>
    public List<CurveKey> Keys { get; }

    public CurveWrap PreWrap { get; set; }
    public CurveWrap PostWrap { get; set; }

    /// <summary>A straight line from (t0, v0) to (t1, v1), held flat outside.</summary>
    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0 : (v1 - v0) / (t1 - t0);
        return new Curve(new CurveKey(t0, v0, slope, slope), new CurveKey(t1, v1, slope, slope));
    }

    public static Curve Constant(float t0, float t1, float value) =>
        new(new CurveKey(t0, value), new CurveKey(t1, value));

    /// <summary>From (t0, v0) to (t1, v1) starting and ending with zero slope.</summary>
    public static Curve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new CurveKey(t0, v0), new CurveKey(t1, v1));

    /// <summary>The value at time t; 0 without keys.</summary>
    public float Evaluate(float t)
    {
        if (Keys.Count == 0) return 0;
        if (Keys.Count == 1) return Keys[0].Value;
        TimeOrder.Ensure(Keys, k => k.Time);

        var first = Keys[0].Time;
        var last = Keys[^1].Time;
        if (t < first) t = Wrap(t, first, last, PreWrap);
        else if (t > last) t = Wrap(t, first, last, PostWrap);

        var i = 1;
        while (i < Keys.Count - 1 && Keys[i].Time < t) i++;
        return Segment(Keys[i - 1], Keys[i], t);
    }

    private static float Wrap(float t, float first, float last, CurveWrap wrap)
    {
        var length = last - first;
        return wrap switch
        {
            CurveWrap.Loop when length > 0 => first + MathX.Repeat(t - first, length),
            CurveWrap.PingPong when length > 0 => first + MathX.PingPong(t - first, length),
            _ => MathX.Clamp(t, first, last),
        };
    }

    private static float Segment(CurveKey a, CurveKey b, float t)
    {
        var dt = b.Time - a.Time;
        if (dt <= 0) return b.Value;
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return t < b.Time ? a.Value : b.Value;

        var u = (t - a.Time) / dt;
        var u2 = u * u;
        var u3 = u2 * u;
        var h00 = 2 * u3 - 3 * u2 + 1;
        var h10 = u3 - 2 * u2 + u;
        var h01 = -2 * u3 + 3 * u2;
        var h11 = u3 - u2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }
}
