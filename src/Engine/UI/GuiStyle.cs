using System.Numerics;
using Engine.Maths;
using Engine.Text;

namespace Engine.UI;

/// <summary>How the immediate GUI draws one kind of element: font, size, alignment, text and background colours.</summary>
public sealed class GuiStyle
{
    private Font? font;

    public Font Font
    {
        get => font ??= Font.Default;
        set => font = value ?? throw new ArgumentNullException(nameof(value));
    }

    public int FontSize { get; set; } = 14;
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public Color TextColor { get; set; } = Color.White;
    public Color Background { get; set; } = Color.Clear;

    public GuiStyle Copy() => (GuiStyle)MemberwiseClone();

    /// <summary>The pixel size the text takes in this style, on one line per paragraph.</summary>
    public Vector2 CalcSize(string text) => TextEngine.Measure(text ?? "", TextStyle(), float.PositiveInfinity);

    internal TextStyle TextStyle() => new(Font, FontSize, FontStyle.Normal, TextColor, Alignment, Wrap: true, ClipVertically: false);
}

/// <summary>The immediate GUI's styles for boxes, labels and buttons.</summary>
public sealed class GuiSkin
{
    public GuiStyle Box { get; } = new() { Background = new Color(0, 0, 0, 0.6f), Alignment = TextAnchor.UpperCenter };
    public GuiStyle Label { get; } = new();
    public GuiStyle Button { get; } = new() { Background = new Color(0.3f, 0.3f, 0.3f, 0.9f), Alignment = TextAnchor.MiddleCenter };
}
