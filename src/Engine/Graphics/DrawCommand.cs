using Engine.Maths;

namespace Engine.Graphics;

/// <summary>Kinds of draw-list commands.</summary>
public enum DrawCommandKind { SetTarget, Clear, PushClip, PopClip, Quad }

/// <summary>One backend-neutral drawing step; which fields matter depends on <see cref="Kind"/>.</summary>
public readonly record struct DrawCommand(
    DrawCommandKind Kind,
    RectInt Rect,
    Color Clear,
    QuadVertices Quad,
    Color32 Tint,
    Blend Blend);
