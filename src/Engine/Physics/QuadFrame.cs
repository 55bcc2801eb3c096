using System.Numerics;
using Engine.Graphics;
using Engine.Maths;

namespace Engine.Physics;

/// <summary>The rectangle a <see cref="HitQuad"/> stands on: its world frame, size, pivot, texture rectangle and texture.</summary>
internal abstract class QuadFrame
{
    public abstract Matrix4x4 World { get; }
    public abstract Vector2 Size { get; }
    public abstract Vector2 Pivot { get; }
    public virtual Rect UvRect => new(0, 0, 1, 1);
    public virtual Texture32? Texture => null;

    /// <summary>False when the quad is not drawn (an unbound doll layer), so it cannot be hit.</summary>
    public virtual bool IsPresent => true;
}
