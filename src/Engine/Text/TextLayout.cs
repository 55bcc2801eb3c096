using System.Numerics;

namespace Engine.Text;

/// <summary>A text set in a box: one quad per source character up to the last drawn one, the lines, the size used and the size taken.</summary>
public sealed class TextLayout
{
    internal TextLayout(IReadOnlyList<GlyphQuad> quads, IReadOnlyList<LineInfo> lines, Vector2 size, float usedSize)
    {
        Quads = quads;
        Lines = lines;
        Size = size;
        UsedSize = usedSize;
    }

    public IReadOnlyList<GlyphQuad> Quads { get; }

    /// <summary>Four per quad: vertex 4i is character i's bottom-left, then top-left, top-right, bottom-right.</summary>
    public int VertexCount => Quads.Count * 4;

    public IReadOnlyList<LineInfo> Lines { get; }

    /// <summary>Width of the widest drawn line and height of the drawn lines.</summary>
    public Vector2 Size { get; }

    /// <summary>The font size the text was set in: the style's, or the one best fit picked.</summary>
    public float UsedSize { get; }
}
