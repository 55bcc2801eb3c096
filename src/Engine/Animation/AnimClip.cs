using Engine.Core;
using Engine.Maths;

namespace Engine.Animation;

/// <summary>Keyframed curves on named descendants' transforms, colours, active flags, fills and sprites, with timed events.</summary>
public sealed class AnimClip : EngineObject
{
    internal AnimClip(string name, float length, ClipWrap wrap, IReadOnlyList<ClipTrack> tracks, IReadOnlyList<ClipEvent> events)
    {
        Name = name;
        Length = length;
        Wrap = wrap;
        Tracks = tracks;
        Events = events;
    }

    /// <summary>Seconds.</summary>
    public float Length { get; }
    public ClipWrap Wrap { get; set; }
    public IReadOnlyList<ClipEvent> Events { get; }
    public bool IsLooping => Wrap is ClipWrap.Loop or ClipWrap.PingPong;

    internal IReadOnlyList<ClipTrack> Tracks { get; }

    public static AnimClipBuilder Build(string name, float length) => new(name, length);

    /// <summary>The time within the clip that <paramref name="elapsed"/> seconds of play reach.</summary>
    public float LocalTime(float elapsed) => LocalTime(elapsed, Wrap);

    /// <summary>The time within the clip that <paramref name="elapsed"/> seconds of play reach under another wrap mode.</summary>
    public float LocalTime(float elapsed, ClipWrap wrap)
    {
        if (Length <= 0) return 0;
        return wrap switch
        {
            ClipWrap.Loop => MathX.Repeat(elapsed, Length),
            ClipWrap.PingPong => MathX.PingPong(elapsed, Length),
            _ => MathX.Clamp(elapsed, 0, Length),
        };
    }

    /// <summary>The events whose time lies in (from, to] of elapsed play, in order, once per pass of a looping clip.</summary>
    internal IEnumerable<ClipEvent> EventsBetween(float from, float to, ClipWrap wrap)
    {
        if (Events.Count == 0 || to <= from) yield break;
        if (wrap is not (ClipWrap.Loop or ClipWrap.PingPong) || Length <= 0)
        {
            foreach (var e in Events)
                if (e.Time > from && e.Time <= to) yield return e;
            yield break;
        }
        var firstPass = (int)MathF.Floor(from / Length);
        var lastPass = (int)MathF.Floor(to / Length);
        for (var pass = Math.Max(0, firstPass - 1); pass <= lastPass; pass++)
            foreach (var e in Events)
            {
                var at = pass * Length + e.Time;
                if (at > from && at <= to) yield return e;
            }
    }
}
