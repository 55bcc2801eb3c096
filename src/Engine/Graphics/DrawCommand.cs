using Engine.Maths;

namespace Engine.Graphics;

/// <summary>Kinds of draw-list commands.</summary>
public enum DrawCommandKind { SetTarget, Clear, PushClip, PopClip, Quad }

/// <summary>One backend-neutral drawing step; which fields matter depends on <see cref="Kind"/>.</summary>
/// <param name="Rect">SetTarget: the viewport; Clear: the block to fill; PushClip: the clip rectangle.</param>
/// <param name="Texture">Quad: what it samples; none means plain white.</param>
/// <param name="Target">SetTarget: the render target drawn into from here on; null means the screen.</param>
public readonly record struct DrawCommand(
    DrawCommandKind Kind,
    RectInt Rect,
    Color Clear,
    QuadVertices Quad,
    Color32 Tint,
    Blend Blend,
    TextureRef Texture = default,
    RenderTarget? Target = null);
