using System.Globalization;
using Engine.Graphics;
using Engine.Logging;
using Engine.Maths;
using SkiaSharp;

namespace Engine.Text;

/// <summary>Where a glyph's image sits: its atlas page and pixel block, and the block's top-left relative to the pen (pixels, y down).</summary>
internal readonly record struct AtlasGlyph(Texture32? Page, RectInt Block, float Left, float Top);

/// <summary>Glyph images of one face at one pixel size, rasterised on first use into square alpha pages packed in shelves.</summary>
/// <remarks>A page is sized for its glyphs: the first holds about 64 of them (at least 128 pixels a side), or 16 at display
/// sizes, which set a title's few letters; each later one is twice as wide as the one before, up to 1024. Most scenes set
/// a few dozen characters per size, and a 1024 page costs 4 MiB in memory and as much again on the GPU. A glyph is
/// counted at the face's average width by its line's height, not as a square of the size: most letters are narrow.</remarks>
internal sealed class GlyphAtlas
{
    public const int PageSize = 1024;
    private const int FirstPageMin = 128;
    private const float GlyphsAcross = 8;
    private const float DisplayGlyphsAcross = 4;
    private const float DisplaySize = 64;
    private const int Gap = 1;

    private readonly FontFace face;
    private readonly SKFont font;
    private readonly SKPaint paint = new() { IsAntialias = true, Color = SKColors.White };
    private readonly Dictionary<int, AtlasGlyph> glyphs = [];
    private readonly List<Texture32> pages = [];
    private readonly Dictionary<Texture32, RectInt> dirty = [];

    // A page's coverage, one byte a texel: its texture's own pixels, four bytes a texel, may go once a backend has them.
    private readonly Dictionary<Texture32, byte[]> coverages = [];
    private int shelfX, shelfY, shelfHeight;

    public GlyphAtlas(FontFace face, float pixelSize)
    {
        this.face = face;
        PixelSize = pixelSize;
        font = face.CreateFont(pixelSize);
    }

    public float PixelSize { get; }

    /// <summary>The host's single scene loads when text was last laid out from it; the font library forgets it when it grows old.</summary>
    public int LastUsedLoad { get; set; }
    public IReadOnlyList<Texture32> Pages => pages;

    public AtlasGlyph Get(int rune)
    {
        if (glyphs.TryGetValue(rune, out var known)) return known;
        return glyphs[rune] = Rasterise(rune);
    }

    /// <summary>Marks the blocks painted since the last call as changed, so backends upload them.</summary>
    public void Upload()
    {
        foreach (var (page, block) in dirty) page.ApplyRegion(block);
        dirty.Clear();
    }

    private AtlasGlyph Rasterise(int rune)
    {
        var text = char.ConvertFromUtf32(rune);
        font.MeasureText(text, out var ink, paint);
        if (ink.IsEmpty) return default;
        // One blank pixel around the ink keeps bilinear sampling from reading a neighbour.
        var left = (int)MathF.Floor(ink.Left) - 1;
        var top = (int)MathF.Floor(ink.Top) - 1;
        var width = (int)MathF.Ceiling(ink.Right) + 1 - left;
        var height = (int)MathF.Ceiling(ink.Bottom) + 1 - top;
        if (width > PageSize || height > PageSize)
        {
            Log.Warning($"Glyph U+{rune:X4} of {face.Typeface.FamilyName} at {PixelSize}px does not fit a {PageSize}px atlas page; it is not drawn.");
            return default;
        }

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawText(text, -left, -top, font, paint);
        }
        var (page, block) = Place(width, height);
        var alpha = bitmap.GetPixelSpan();
        var coverage = coverages[page];
        for (var row = 0; row < height; row++)
        {
            // Bitmap rows run top-down, texture rows bottom-up.
            var target = (block.Y + height - 1 - row) * page.Width + block.X;
            alpha.Slice(row * bitmap.RowBytes, width).CopyTo(coverage.AsSpan(target, width));
        }
        var pixels = page.Pixels;
        for (var row = block.Y; row < block.YMax; row++)
            for (var i = row * page.Width + block.X; i < row * page.Width + block.XMax; i++) pixels[i] = Texel(coverage[i]);
        dirty[page] = dirty.TryGetValue(page, out var d) ? Union(d, block) : block;
        return new AtlasGlyph(page, block, left, top);
    }

    private (Texture32 Page, RectInt Block) Place(int width, int height)
    {
        var side = pages.Count == 0 ? 0 : pages[^1].Width;
        if (pages.Count > 0 && shelfX + width > side)
        {
            shelfY += shelfHeight + Gap;
            shelfX = 0;
            shelfHeight = 0;
        }
        if (pages.Count == 0 || shelfY + height > side || width > side)
        {
            side = NextPageSide(pages.Count == 0 ? 0 : side, Math.Max(width, height));
            var coverage = new byte[side * side];
            var page = new Texture32(side, side, TextureFormat.Alpha8)
            {
                Name = $"{face.Label} {PixelSize.ToString(CultureInfo.InvariantCulture)}px glyphs {pages.Count + 1}",
                Rebuild = () => Array.ConvertAll(coverage, Texel),
            };
            pages.Add(page);
            coverages[page] = coverage;
            shelfX = shelfY = shelfHeight = 0;
        }
        var block = new RectInt(shelfX, shelfY, width, height);
        shelfX += width + Gap;
        shelfHeight = Math.Max(shelfHeight, height);
        return (pages[^1], block);
    }

    private int NextPageSide(int previous, int glyph)
    {
        var across = PixelSize >= DisplaySize ? DisplayGlyphsAcross : GlyphsAcross;
        var wanted = previous == 0 ? Math.Max(FirstPageMin, (int)MathF.Ceiling(GlyphCell() * across)) : previous * 2;
        var side = FirstPageMin;
        while (side < Math.Max(wanted, glyph) && side < PageSize) side *= 2;
        return side;
    }

    // The side of the square a glyph takes on average, with its blank border and the gap to the next.
    private float GlyphCell()
    {
        var metrics = font.Metrics;
        var width = metrics.AverageCharacterWidth > 0 ? metrics.AverageCharacterWidth : PixelSize * 0.6f;
        var height = metrics.Descent - metrics.Ascent;
        if (height <= 0) height = PixelSize * 1.2f;
        return MathF.Sqrt((width + 2 + Gap) * (height + 2 + Gap));
    }

    private static Color32 Texel(byte coverage) => new(255, 255, 255, coverage);

    private static RectInt Union(RectInt a, RectInt b)
    {
        var x = Math.Min(a.X, b.X);
        var y = Math.Min(a.Y, b.Y);
        return new RectInt(x, y, Math.Max(a.XMax, b.XMax) - x, Math.Max(a.YMax, b.YMax) - y);
    }
}
