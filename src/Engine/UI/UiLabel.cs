using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Engine.Text;

namespace Engine.UI;

/// <summary>Text set in a rectangle by the text engine, so what is measured is what is drawn.</summary>
public class UiLabel : UiGraphic
{
    private string text = "";
    private Font? font;
    private TextLayout? cached;
    private (string Text, TextStyle Style, Vector2 Box, float Scale, Vector2 Min) cachedKey;
    private TextStyle? madeStyle;
    private (Font, float, FontStyle, Color, TextAnchor, float, bool, bool, bool, bool, float, float) styleSettings;

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    /// <summary>The shipped default font until set.</summary>
    public Font Font
    {
        get => font ??= Font.Default;
        set => font = value ?? throw new ArgumentNullException(nameof(value));
    }

    public float FontSize { get; set; } = 14;
    public FontStyle Style { get; set; }
    public TextAnchor Anchor { get; set; }
    public bool RichText { get; set; } = true;
    public bool Wrap { get; set; } = true;
    public bool ClipVertically { get; set; }
    public bool BestFit { get; set; }
    public float LineSpacing { get; set; } = 1;
    public float MinSize { get; set; } = 10;
    public float MaxSize { get; set; } = 40;

    /// <summary>The width of the text on one line per paragraph, in canvas units.</summary>
    public float PreferredWidth => TextEngine.Measure(TextForLayout, MakeStyle(), float.PositiveInfinity).X;

    /// <summary>The height of the text wrapped at the rectangle's width.</summary>
    public float PreferredHeight => TextEngine.Measure(TextForLayout, MakeStyle(), Rect?.Rect.Width ?? float.PositiveInfinity).Y;

    /// <summary>The text as set in the current rectangle, in the label's own space.</summary>
    public TextLayout Layout => Build(CanvasScale());

    /// <summary>What is laid out; a subclass may show other text than it stores.</summary>
    protected virtual string TextForLayout => Text;

    /// <summary>Runs after each new layout, so a subclass can read glyph positions.</summary>
    protected virtual void OnLayoutBuilt(TextLayout layout) { }

    internal override Vector2? PreferredSize => new Vector2(PreferredWidth, PreferredHeight);

    /// <summary>The text field editing this label, whose caret is drawn with the glyphs.</summary>
    internal UiTextInput? Editor { get; set; }

    internal string LaidOutText => TextForLayout;

    /// <summary>Another text set as this label would set it, for places the label's own text does not show (an empty field's caret).</summary>
    internal TextLayout LayoutOf(string other, float pixelScale)
    {
        var rect = Rect?.Rect ?? default;
        return Shift(TextEngine.Layout(other, MakeStyle(), rect.Size, Math.Max(pixelScale, 0.01f)), rect.Min);
    }

    /// <summary>How far a space moves the pen at a text size.</summary>
    internal float SpaceAdvance(float size) => Font.Face(Style).Glyph(' ').AdvanceEm * size;

    internal override void Invalidate() => cached = null;

    internal override void Populate(UiMesh mesh, Rect rect, float pixelScale)
    {
        var layout = Build(pixelScale);
        var quads = layout.Quads;
        for (var i = 0; i < quads.Count; i++)
            if (quads[i] is { IsEmpty: false } quad) mesh.Quad(quad.Vertices, quad.Page, quad.Color * new Color(1, 1, 1, Color.A));
        if (Editor.Alive() is { CaretShown: true } editor)
            mesh.Rect(UiCaret.Locate(this, layout, editor.CaretPosition, pixelScale), new Rect(0, 0, 1, 1), default, Color);
    }

    private float CanvasScale() => Object.GetInParents<UiCanvas>() is { } canvas ? canvas.ScaleFactor : 1;

    // The last style made is handed out again while no setting changed, as layout and drawing ask for it every frame.
    private TextStyle MakeStyle()
    {
        var settings = (Font, FontSize, Style, Color with { A = 1 }, Anchor, LineSpacing, Wrap, ClipVertically, RichText, BestFit, MinSize, MaxSize);
        if (madeStyle is not null && settings == styleSettings) return madeStyle;
        styleSettings = settings;
        var s = settings;
        return madeStyle = new(s.Item1, s.Item2, s.Item3, s.Item4, s.Item5, s.Item6, s.Item7, s.Item8, s.Item9, s.Item10, s.Item11, s.Item12);
    }

    private TextLayout Build(float pixelScale)
    {
        var rect = Rect?.Rect ?? default;
        var key = (TextForLayout, MakeStyle(), rect.Size, pixelScale, rect.Min);
        if (cached is not null && key == cachedKey) return cached;
        var boxed = TextEngine.Layout(key.Item1, key.Item2, rect.Size, Math.Max(pixelScale, 0.01f));
        cached = Shift(boxed, rect.Min);
        cachedKey = key;
        OnLayoutBuilt(cached);
        return cached;
    }

    private static TextLayout Shift(TextLayout layout, Vector2 by)
    {
        if (by == Vector2.Zero) return layout;
        static QuadVertex Move(QuadVertex v, Vector2 d) => v with { Position = v.Position + d };
        var quads = layout.Quads.Select(q => q with
        {
            Vertices = new QuadVertices(Move(q.Vertices.BottomLeft, by), Move(q.Vertices.TopLeft, by), Move(q.Vertices.TopRight, by), Move(q.Vertices.BottomRight, by)),
        }).ToList();
        var lines = layout.Lines.Select(l => l with { Top = l.Top + by.Y, Baseline = l.Baseline + by.Y }).ToList();
        return new TextLayout(quads, lines, layout.Size, layout.UsedSize);
    }
}
