using Engine.Scene;

namespace Engine.Animation;

/// <summary>Resolves clip paths under one object, once per clip until a rebind, and applies and fires clips there.</summary>
internal sealed class ClipSampler
{
    private readonly Dictionary<AnimClip, (ClipTrack Track, TrackTarget Target)[]> bound = [];

    public void Rebind() => bound.Clear();

    public void Sample(Transform root, AnimClip clip, ClipWrap wrap, float elapsed, float weight)
    {
        var time = clip.LocalTime(elapsed, wrap);
        foreach (var (track, target) in Bind(root, clip))
            if (target.Node.IsAlive) track.Apply(target, time, weight);
    }

    /// <summary>Calls the events passed in (from, to] of elapsed play; a missing receiver is logged, not thrown.</summary>
    public static void Fire(SceneObject receiver, AnimClip clip, ClipWrap wrap, float from, float to)
    {
        foreach (var e in clip.EventsBetween(from, to, wrap).ToArray())
        {
            if (!receiver.IsAlive) return;
            if (receiver.CallMethod(e.Method, e.Argument) == 0)
                Logging.Log.Warning($"Clip \"{clip.Name}\" event \"{e.Method}\" at {e.Time.ToString(System.Globalization.CultureInfo.InvariantCulture)} s has no receiver on {receiver.Name}.", receiver);
        }
    }

    private (ClipTrack, TrackTarget)[] Bind(Transform root, AnimClip clip)
    {
        if (bound.TryGetValue(clip, out var tracks)) return tracks;
        var list = new List<(ClipTrack, TrackTarget)>();
        foreach (var track in clip.Tracks)
        {
            var node = track.Path.Length == 0 ? root : root.Find(track.Path);
            if (node != null) list.Add((track, new TrackTarget(node)));
        }
        tracks = [.. list];
        bound[clip] = tracks;
        return tracks;
    }
}
