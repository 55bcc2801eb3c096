using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Rig;

namespace Engine.Physics;

/// <summary>Follows one layer of a doll part: its bone, the sprite shown, and the texture and rectangle it is drawn with.</summary>
internal sealed class DollLayerFrame(DollPart part, int layer) : QuadFrame
{
    private LayerQuad? Quad => part.IsAlive && part.ActiveAndEnabled ? part.LayerQuad(layer) : null;

    public override Matrix4x4 World => Quad?.World ?? part.Transform.LocalToWorld;
    public override Vector2 Size => Quad?.Size ?? Vector2.Zero;
    public override Vector2 Pivot => Quad?.Sprite.Pivot ?? Vector2.Zero;
    public override Rect UvRect => Quad is { } quad ? DollPart.Texturing(quad, part.SharedMaterial).Uv : new Rect(0, 0, 1, 1);
    public override Texture32? Texture => Quad is { } quad ? DollPart.Texturing(quad, part.SharedMaterial).Texture.Texture : null;
    public override bool IsPresent => Quad is not null;
}
