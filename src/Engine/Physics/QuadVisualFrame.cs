using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;

namespace Engine.Physics;

/// <summary>Follows a <see cref="QuadVisual"/>'s size, pivot and texture rectangle, as drawn by its first material.</summary>
internal sealed class QuadVisualFrame(QuadVisual quad) : QuadFrame
{
    public override Matrix4x4 World => quad.Transform.LocalToWorld;
    public override Vector2 Size => quad.Size;
    public override Vector2 Pivot => quad.Pivot;

    // Read through the shared material: asking for the visual's own one would make it a copy.
    public override Rect UvRect
    {
        get
        {
            if (quad.SharedMaterial.Alive() is not { } material) return quad.UvRect;
            var scale = material.MainTextureScale;
            var offset = material.MainTextureOffset;
            return Rect.FromMinMax(quad.UvRect.Min * scale + offset, quad.UvRect.Max * scale + offset);
        }
    }

    public override Texture32? Texture => quad.SharedMaterial.Alive()?.MainTexture;
    public override bool IsPresent => quad.IsAlive && quad.ActiveAndEnabled;
}
