using Engine.Maths;

namespace Engine.Text;

/// <summary>How a text is set: font, size in layout units, colour, placement, spacing, wrapping, markup and best fit.</summary>
public sealed record TextStyle(
    Font Font,
    float Size,
    FontStyle Style,
    Color Color,
    TextAnchor Anchor,
    float LineSpacing = 1,
    bool Wrap = true,
    bool ClipVertically = true,
    bool RichText = true,
    bool BestFit = false,
    float MinSize = 10,
    float MaxSize = 40);
