using System.Numerics;
using Engine.Graphics;
using Engine.Maths;

namespace Engine.Physics;

/// <summary>A rectangle whose hits answer the texture coordinate under the point (the textured-mesh collider stand-in).</summary>
public sealed class HitQuad : HitShape
{
    internal QuadFrame? Frame { get; set; }

    /// <summary>Width and height when the quad stands alone; a quad made for a visual follows the visual.</summary>
    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>The texture <see cref="AlphaThreshold"/> reads when the quad stands alone.</summary>
    public Texture32? Texture { get; set; }

    /// <summary>Above 0, texels more transparent than this let rays through.</summary>
    public float AlphaThreshold { get; set; }

    internal override Matrix4x4 ShapeToWorld => Frame?.World ?? Transform.LocalToWorld;

    /// <summary>A hit quad on the visual's object that follows its rectangle.</summary>
    public static HitQuad For(QuadVisual quad)
    {
        ArgumentNullException.ThrowIfNull(quad);
        var hit = quad.Object.Add<HitQuad>();
        hit.Frame = new QuadVisualFrame(quad);
        return hit;
    }

    /// <summary>A hit quad on the visual's object that follows its sprite (size, pivot, texture rectangle, mirroring).</summary>
    public static HitQuad For(SpriteVisual sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        var hit = sprite.Object.Add<HitQuad>();
        hit.Frame = new SpriteVisualFrame(sprite);
        return hit;
    }

    /// <summary>A hit quad on the part's object that follows one layer's bone and shown sprite.</summary>
    public static HitQuad For(Rig.DollPart part, int layer)
    {
        ArgumentNullException.ThrowIfNull(part);
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        var hit = part.Object.Add<HitQuad>();
        hit.Frame = new DollLayerFrame(part, layer);
        return hit;
    }

    /// <summary>A hit quad for every layer of the part's shape (the mesh collider of a whole worn item); layers without a bone never hit.</summary>
    public static HitQuad[] ForLayers(Rig.DollPart part)
    {
        ArgumentNullException.ThrowIfNull(part);
        var layers = part.SharedShape?.Layers.Count ?? 0;
        return [.. Enumerable.Range(0, layers).Select(i => For(part, i))];
    }

    protected override bool Contains(Vector2 point, out Vector2 textureCoord)
    {
        textureCoord = default;
        if (Frame is { IsPresent: false }) return false;
        var size = Frame?.Size ?? Size;
        if (size.X == 0 || size.Y == 0) return false;
        var min = -(Frame?.Pivot ?? Pivot) * size;
        var u = (point.X - min.X) / size.X;
        var v = (point.Y - min.Y) / size.Y;
        if (u is < 0 or > 1 || v is < 0 or > 1) return false;
        var rect = Frame?.UvRect ?? UvRect;
        textureCoord = new Vector2(rect.X + u * rect.Width, rect.Y + v * rect.Height);
        var texture = Frame?.Texture ?? Texture;
        return AlphaThreshold <= 0 || texture == null || texture.GetPixelBilinear(textureCoord.X, textureCoord.Y).A >= AlphaThreshold;
    }

    internal override Vector2[] LocalOutline()
    {
        var size = Frame?.Size ?? Size;
        var min = -(Frame?.Pivot ?? Pivot) * size;
        var max = min + size;
        return [min, new(min.X, max.Y), max, new(max.X, min.Y)];
    }

    // A copy made for a visual follows the copy's own visual, not the source's.
    protected override void OnCloned(Scene.Component source, Core.CloneMap map) => Frame = Frame switch
    {
        QuadVisualFrame when Object.Get<QuadVisual>() is { } quad => new QuadVisualFrame(quad),
        SpriteVisualFrame when Object.Get<SpriteVisual>() is { } sprite => new SpriteVisualFrame(sprite),
        _ => null,
    };
}
