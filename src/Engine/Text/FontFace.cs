using Engine.Graphics;
using SkiaSharp;

namespace Engine.Text;

/// <summary>One face of a font: metrics in em units shared by measuring and drawing, and its glyph atlases per pixel size.</summary>
internal sealed class FontFace
{
    // Advances are read at a large size and scaled, so they stay precise and exactly proportional to the text size.
    private const float ReferenceSize = 256;
    private const float FakeItalicSkew = -0.25f;

    private readonly SKFont reference;
    private readonly Dictionary<int, (ushort Glyph, float AdvanceEm)> glyphs = [];
    private readonly Dictionary<(ushort, ushort), float> kerning = [];
    private readonly Dictionary<float, GlyphAtlas> atlases = [];
    private readonly ushort[] pair = new ushort[2];
    private readonly int[] adjustment = new int[1];

    public FontFace(SKTypeface typeface, string label, bool fakeBold = false, bool fakeItalic = false)
    {
        Typeface = typeface;
        Label = label;
        FakeBold = fakeBold;
        FakeItalic = fakeItalic;
        reference = CreateFont(ReferenceSize);
        var m = reference.Metrics;
        AscentEm = -m.Ascent / ReferenceSize;
        DescentEm = m.Descent / ReferenceSize;
        LineHeightEm = (m.Descent - m.Ascent + m.Leading) / ReferenceSize;
    }

    public SKTypeface Typeface { get; }

    /// <summary>Names the face in atlas page names: its file name, and what is synthesised.</summary>
    public string Label { get; }
    public bool FakeBold { get; }
    public bool FakeItalic { get; }
    public float AscentEm { get; }
    public float DescentEm { get; }
    public float LineHeightEm { get; }

    public IEnumerable<Texture32> AtlasPages => atlases.Values.SelectMany(a => a.Pages);

    public FontFace WithSynthesis(bool bold, bool italic) =>
        new(Typeface, Label + (bold ? " synthetic bold" : "") + (italic ? " synthetic italic" : ""), FakeBold || bold, FakeItalic || italic);

    public SKFont CreateFont(float size) => new(Typeface, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
        Embolden = FakeBold,
        SkewX = FakeItalic ? FakeItalicSkew : 0,
    };

    public (ushort Glyph, float AdvanceEm) Glyph(int rune)
    {
        if (glyphs.TryGetValue(rune, out var known)) return known;
        var glyph = reference.GetGlyph(rune);
        pair[0] = glyph;
        var advance = reference.GetGlyphWidths(pair.AsSpan(0, 1))[0] / ReferenceSize;
        return glyphs[rune] = (glyph, advance);
    }

    public float KerningEm(ushort left, ushort right)
    {
        if (kerning.TryGetValue((left, right), out var known)) return known;
        pair[0] = left;
        pair[1] = right;
        var em = Typeface.GetKerningPairAdjustments(pair, adjustment) ? adjustment[0] / (float)Typeface.UnitsPerEm : 0;
        return kerning[(left, right)] = em;
    }

    /// <summary>The atlas for glyphs drawn at about <paramref name="pixelSize"/> pixels; sizes are kept to half pixels so nearby scales share one.</summary>
    public GlyphAtlas Atlas(float pixelSize)
    {
        var key = Math.Max(1, MathF.Round(pixelSize * 2) / 2);
        if (!atlases.TryGetValue(key, out var atlas)) atlas = atlases[key] = new GlyphAtlas(this, key);
        atlas.LastUsedLoad = FontLibrary.LoadsNow;
        return atlas;
    }

    public void ForgetAtlasesUnusedSince(int load)
    {
        foreach (var (key, atlas) in atlases)
            if (atlas.LastUsedLoad < load) atlases.Remove(key);
    }
}
