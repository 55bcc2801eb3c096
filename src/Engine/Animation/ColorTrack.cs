/*
 * Blends sampled colour into the node's IAnimatedColor or, when it has none, into the material of
 * its Visual; a node with neither is skipped.
 */
using Engine.Graphics;
using Engine.Maths;

namespace Engine.Animation;

/// <summary>Per-channel curves of the colour of the graphic or visual on a node.</summary>
internal sealed class ColorTrack(string path) : ClipTrack(path)
{
    /// <summary>
    /// Indexed in the order R, G, B, A; a null curve leaves that channel at its current value.
    /// </summary>
    public Curve?[] Channels { get; } = new Curve?[4];

    public override void Apply(TrackTarget target, float time, float weight)
    {
        var o = target.Node.Object;
        var graphic = o.Get<IAnimatedColor>();
        var visual = graphic is null ? o.Get<Visual>() : null;
        if (graphic is null && visual == null) return;
        var current = graphic?.Color ?? visual!.Material.Color;
        var sampled = new Color(
            Channels[0]?.Evaluate(time) ?? current.R, Channels[1]?.Evaluate(time) ?? current.G,
            Channels[2]?.Evaluate(time) ?? current.B, Channels[3]?.Evaluate(time) ?? current.A);
        // At weight 0.5, a red of 0.2 sampled as 1 becomes 0.6.
        var color = Color.Lerp(current, sampled, weight);
        if (graphic is not null) graphic.Color = color;
        else visual!.Material.Color = color;
    }
}
