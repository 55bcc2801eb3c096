namespace Engine.Animation;

/// <summary>Steps of a node's active flag: each key holds until the next.</summary>
internal sealed class ActiveTrack(string path, (float Time, bool On)[] keys) : ClipTrack(path)
{
    private readonly (float Time, bool On)[] keys = [.. keys.OrderBy(k => k.Time)];

    public override void Apply(TrackTarget target, float time, float weight)
    {
        if (keys.Length == 0 || weight < 0.5f) return;
        var on = keys[0].On;
        foreach (var key in keys)
            if (key.Time <= time) on = key.On;
        if (target.Node.Object.Active != on) target.Node.Object.Active = on;
    }
}
