using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;

namespace Engine.Physics;

/// <summary>Follows a <see cref="SpriteVisual"/>'s sprite: its size, pivot, texture rectangle and mirroring.</summary>
internal sealed class SpriteVisualFrame(SpriteVisual visual) : QuadFrame
{
    private Sprite? Shown => visual.IsAlive ? visual.Sprite.Alive() : null;

    public override Matrix4x4 World => visual.Transform.LocalToWorld;
    public override Vector2 Size => Shown?.Size ?? Vector2.Zero;

    // A mirrored sprite turns about its pivot, so the pivot's place in the rectangle mirrors too.
    public override Vector2 Pivot
    {
        get
        {
            var pivot = Shown?.Pivot ?? Vector2.Zero;
            return new(visual.FlipX ? 1 - pivot.X : pivot.X, visual.FlipY ? 1 - pivot.Y : pivot.Y);
        }
    }

    // A mirrored axis runs its texture rectangle backwards: a negative width or height.
    public override Rect UvRect
    {
        get
        {
            var uv = Shown?.UvRect ?? new Rect(0, 0, 1, 1);
            var (x, width) = visual.FlipX ? (uv.XMax, -uv.Width) : (uv.X, uv.Width);
            var (y, height) = visual.FlipY ? (uv.YMax, -uv.Height) : (uv.Y, uv.Height);
            return new Rect(x, y, width, height);
        }
    }

    public override Texture32? Texture => Shown?.Texture;
    public override bool IsPresent => Shown is { } sprite && sprite.Texture.IsAlive && visual.ActiveAndEnabled;
}
