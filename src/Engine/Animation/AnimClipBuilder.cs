/*
 * Collects tracks and events through chained calls and turns them into a clip in Done. Transform
 * and colour calls look up the track already made for their path and fill one slot of it, while
 * active, fill and sprite calls append a new track each time. Curve keys pass through Curve, which
 * rejects null or empty arrays.
 */
using Engine.Graphics;
using Engine.Maths;

namespace Engine.Animation;

/// <summary>Builds an <see cref="AnimClip"/> track by track: paths are relative to the animated object ("" is itself).</summary>
public sealed class AnimClipBuilder
{
    private readonly string name;
    private readonly float length;
    private readonly List<ClipTrack> tracks = [];
    private readonly List<ClipEvent> events = [];
    private ClipWrap wrap = ClipWrap.Once;

    internal AnimClipBuilder(string name, float length)
    {
        ArgumentNullException.ThrowIfNull(name);
        // Written as a negated comparison so that NaN, which fails every comparison, is refused
        // too; zero is accepted.
        if (!(length >= 0) || !float.IsFinite(length)) throw new ArgumentOutOfRangeException(nameof(length));
        this.name = name;
        this.length = length;
    }

    /// <summary>
    /// Position, rotation and scale on one path share a track, so setting X and then Y fills two
    /// slots of it, and setting X again replaces the first curve.
    /// </summary>
    public AnimClipBuilder Position(string path, Axis axis, params CurveKey[] keys) => Transform(path).Position.Set(axis, keys, this);
    public AnimClipBuilder Rotation(string path, Axis axis, params CurveKey[] keys) => Transform(path).Rotation.Set(axis, keys, this);
    public AnimClipBuilder Scale(string path, Axis axis, params CurveKey[] keys) => Transform(path).Scale.Set(axis, keys, this);

    public AnimClipBuilder Color(string path, ColorChannel channel, params CurveKey[] keys)
    {
        var track = Find<ColorTrack>(path) ?? Add(new ColorTrack(path));
        track.Channels[(int)channel] = Curve(keys);
        return this;
    }

    public AnimClipBuilder Active(string path, params (float Time, bool On)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        Add(new ActiveTrack(path, keys));
        return this;
    }

    public AnimClipBuilder Fill(string path, params CurveKey[] keys)
    {
        Add(new FillTrack(path, Curve(keys)));
        return this;
    }

    public AnimClipBuilder Sprites(string path, float fps, params Sprite[] frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(fps);
        ArgumentNullException.ThrowIfNull(frames);
        Add(new SpriteTrack(path, fps, frames));
        return this;
    }

    public AnimClipBuilder Event(float time, string method, object? argument = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        // The time is not checked against the clip's length, and events may be added in any order
        // because Done sorts them.
        events.Add(new ClipEvent(time, method, argument));
        return this;
    }

    public AnimClipBuilder Loop() => Wrap(ClipWrap.Loop);

    public AnimClipBuilder Wrap(ClipWrap mode)
    {
        wrap = mode;
        return this;
    }

    /// <summary>
    /// The lists are copied but the track objects are not, so the clip shares its tracks with this
    /// builder. OrderBy is stable: events at the same time keep the order they were added in.
    /// </summary>
    public AnimClip Done() => new(name, length, wrap, [.. tracks], [.. events.OrderBy(e => e.Time)]);

    private TransformTrack Transform(string path) => Find<TransformTrack>(path) ?? Add(new TransformTrack(path));

    /// <summary>
    /// Matches on track type as well as exact path, so a transform and a colour track can both
    /// exist for one path.
    /// </summary>
    private T? Find<T>(string path) where T : ClipTrack
    {
        ArgumentNullException.ThrowIfNull(path);
        return tracks.OfType<T>().FirstOrDefault(t => t.Path == path);
    }

    private T Add<T>(T track) where T : ClipTrack
    {
        // Reports a null path for the callers that skip Find, under the name of their own
        // parameter.
        ArgumentNullException.ThrowIfNull(track.Path, "path");
        tracks.Add(track);
        return track;
    }

    private static Curve Curve(CurveKey[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0) throw new ArgumentException("A curve needs a key.", nameof(keys));
        return new Curve(keys);
    }

    internal static AnimClipBuilder SetAxis(Curve?[] axes, Axis axis, CurveKey[] keys, AnimClipBuilder builder)
    {
        axes[(int)axis] = Curve(keys);
        return builder;
    }
}

/// <summary>
/// Lets the transform methods set a curve and return the builder in one expression.
/// </summary>
internal static class CurveAxes
{
    public static AnimClipBuilder Set(this Curve?[] axes, Axis axis, CurveKey[] keys, AnimClipBuilder builder) =>
        AnimClipBuilder.SetAxis(axes, axis, keys, builder);
}
