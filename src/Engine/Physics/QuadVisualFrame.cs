using System.Numerics;
using Engine.Graphics;

namespace Engine.Physics;

/// <summary>Follows a <see cref="QuadVisual"/>'s size and pivot as they change.</summary>
internal sealed class QuadVisualFrame(QuadVisual quad) : QuadFrame
{
    public override Matrix4x4 World => quad.Transform.LocalToWorld;
    public override Vector2 Size => quad.Size;
    public override Vector2 Pivot => quad.Pivot;
    public override bool IsPresent => quad.IsAlive && quad.ActiveAndEnabled;
}
