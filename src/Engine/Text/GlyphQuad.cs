using Engine.Graphics;
using Engine.Maths;

namespace Engine.Text;

/// <summary>The quad of one source character in layout units (origin at the box's bottom-left, y up); markup, spaces and line breaks have zero size and no page.</summary>
public readonly record struct GlyphQuad(int CharIndex, QuadVertices Vertices, Texture32? Page, Color Color)
{
    public bool IsEmpty => Page is null;
}
