/*
 * Checks text measuring and layout: line breaking, tags, anchors, clipping, best fit, and the
 * atlas pages that glyphs are drawn into. Most tests lay out a short string and inspect its lines
 * and quads, where quads are indexed by source character, tags and line breaks included. Expected
 * widths are measured from the font with the fixture's Width helper and not written as numbers, so
 * they follow the font. Positions are in layout units with y growing upwards, whatever the pixel
 * scale.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Text;
using Xunit;
using static Engine.Tests.Text.TextFixture;

namespace Engine.Tests.Text;

public class TextLayoutTests
{
    [Theory]
    [InlineData("Hello, Skater Star!", 1f, 1000f)]
    [InlineData("AVATAR To Wa", 2f, 1000f)]
    [InlineData("one two three four five six", 1f, 120f)]
    [InlineData("one two three four five six", 1.5f, 120f)]
    [InlineData("<b>bold</b> and <size=35>big</size>\nnext <i>line</i>", 0.75f, 150f)]
    [InlineData("Supercalifragilisticexpialidocious", 1f, 90f)]
    [InlineData("trailing break\n", 1f, 1000f)]
    public void Measure_and_layout_agree(string text, float pixelScale, float width)
    {
        var measured = TextEngine.Measure(text, Style, width);
        // The height is large enough that no line is clipped, which would make the layout smaller
        // than the measure. The sizes must match exactly at each pixel scale, as Measure takes
        // none.
        var layout = TextEngine.Layout(text, Style, new Vector2(width, 10_000), pixelScale);

        Assert.Equal(measured, layout.Size);
        Assert.True(measured.X <= width + 0.01f, $"{measured.X} wider than {width}");
    }

    [Fact]
    public void Each_source_character_has_four_vertices_in_corner_order()
    {
        const string text = "<b>Hi</b> <color=red>you</color>\nok";
        var layout = TextEngine.Layout(text, Style, new Vector2(500, 500), 1);

        Assert.Equal(text.Length * 4, layout.VertexCount);
        Assert.Equal(Enumerable.Range(0, text.Length), layout.Quads.Select(q => q.CharIndex));
        // Source positions of the visible characters: "Hi" at 3 and 4 after "<b>", "you" at 21 to
        // 23 after the eleven characters of "<color=red>", and "ok" at 33 and 34 after the break
        // at 32.
        int[] inked = [3, 4, 21, 22, 23, 33, 34];
        for (var i = 0; i < text.Length; i++)
        {
            var q = layout.Quads[i];
            var visible = inked.Contains(i);
            Assert.Equal(visible, !q.IsEmpty);
            if (!visible)
            {
                // Tags, spaces and breaks keep their four vertices, collapsed to one point, so
                // that vertex index divided by 4 is still the character index.
                Assert.Equal(q.Vertices.BottomLeft, q.Vertices.TopRight);
                continue;
            }
            var v = q.Vertices;
            Assert.True(v.BottomLeft.Position.Y < v.TopLeft.Position.Y && v.TopLeft.Position.X < v.TopRight.Position.X, $"corners of '{text[i]}'");
            Assert.Equal(v.BottomLeft.Position.X, v.TopLeft.Position.X);
            Assert.Equal(v.BottomRight.Position.Y, v.BottomLeft.Position.Y);
            Assert.True(v.BottomLeft.Uv.Y < v.TopLeft.Uv.Y, "texture v grows upwards");
        }
        // The text starts with a tag, so its collapsed quad marks where the first line starts: the
        // left edge, on the baseline.
        var tagAtStart = layout.Quads[0].Vertices.BottomLeft.Position;
        Assert.Equal(0, tagAtStart.X);
        Assert.Equal(layout.Lines[0].Baseline, tagAtStart.Y);
    }

    [Fact]
    public void Markup_is_drawn_as_text_when_rich_text_is_off_or_the_tag_is_malformed()
    {
        var off = TextEngine.Layout("<b>x</b>", Style with { RichText = false }, new Vector2(500, 100), 1);
        Assert.All(off.Quads.Where((_, i) => i != 1 && i != 6), q => Assert.False(q.IsEmpty));

        var malformed = TextEngine.Layout("<bold>x", Style, new Vector2(500, 100), 1);
        Assert.All(malformed.Quads, q => Assert.False(q.IsEmpty));
        // A malformed tag takes the same room as with rich text off, so it is set as ordinary
        // characters.
        Assert.Equal(Width("<bold>x"), Width("<bold>x", Style with { RichText = false }));
    }

    [Fact]
    public void Tags_change_face_size_and_colour()
    {
        Assert.True(Width("<b>Wide</b>") > Width("Wide") + 1);
        // The fixture's size is 20, so size 40 must double the width.
        Assert.Equal(2 * Width("x"), Width("<size=40>x</size>"), 2);
        Assert.Equal(TextEngine.Measure("x", Style with { Style = FontStyle.Italic }), TextEngine.Measure("<i>x</i>", Style));

        // The letters sit at 11, 20 and 38, after tags of 11, 8 and 17 characters. The last two
        // hex digits are alpha: 80 is 128.
        var layout = TextEngine.Layout("<color=red>a</color>b<color=#00FF0080>c</color>", Style, new Vector2(500, 100), 1);
        Assert.Equal(new Color(1, 0, 0), layout.Quads[11].Color);
        Assert.Equal(Color.Black, layout.Quads[20].Color);
        Assert.Equal(new Color32(0, 255, 0, 128), layout.Quads[38].Color.ToColor32());
    }

    [Fact]
    public void Wrapping_breaks_after_the_last_space_that_fits()
    {
        const string text = "one two three";
        // One unit to spare is too little for the space after "two". The space still belongs to
        // the first line, but its width is not counted.
        var layout = TextEngine.Layout(text, Style, new Vector2(Width("one two") + 1, 500), 1);

        Assert.Equal(["one two ", "three"], LineTexts(text, layout));
        Assert.Equal(Width("one two"), layout.Lines[0].Width, 3);
    }

    [Fact]
    public void A_word_longer_than_the_line_breaks_inside()
    {
        const string text = "go abcdefghijklmnop";
        // Half a unit to spare fits "abcdef" but not the g. The word does not fit after "go "
        // either, so it moves to a new line before it is split.
        var width = Width("abcdef") + 0.5f;
        var lines = LineTexts(text, TextEngine.Layout(text, Style, new Vector2(width, 500), 1));

        Assert.Equal("go ", lines[0]);
        Assert.Equal("abcdef", lines[1]);
        // Joining the pieces shows that no character is lost or repeated at the splits.
        Assert.Equal("abcdefghijklmnop", string.Concat(lines.Skip(1)));
        // Trailing spaces may stick out past the width, so they are trimmed before measuring.
        Assert.All(lines, l => Assert.True(Width(l.TrimEnd()) <= width));
    }

    /// <summary>
    /// A break belongs to the line it ends, and one at the end of the text still opens an empty
    /// line: "\n\n" gives three lines.
    /// </summary>
    [Theory]
    [InlineData("a\nb", new[] { "a\n", "b" })]
    [InlineData("a\n", new[] { "a\n", "" })]
    [InlineData("\n\n", new[] { "\n", "\n", "" })]
    [InlineData("no wrap without room", new[] { "no wrap without room" })]
    public void Line_breaks_always_start_a_new_line(string text, string[] expected)
    {
        // The box is far narrower than the last case's text, which stays on one line only because
        // wrapping is off.
        var layout = TextEngine.Layout(text, Style with { Wrap = false }, new Vector2(10, 500), 1);
        Assert.Equal(expected, LineTexts(text, layout));
        // Empty lines take full height too.
        Assert.Equal(layout.Lines[0].Height * expected.Length, layout.Size.Y, 3);
    }

    [Fact]
    public void Vertical_clipping_drops_the_lines_that_do_not_fit_and_their_vertices()
    {
        const string text = "first\nsecond\nthird";
        var lineHeight = TextEngine.Measure("x", Style).Y;
        // Room for two and a half lines: the third is dropped whole, not cut through. The 13
        // characters of the first two lines, breaks included, leave 52 vertices.
        var box = new Vector2(500, lineHeight * 2.5f);

        var clipped = TextEngine.Layout(text, Style, box, 1);
        Assert.Equal(2, clipped.Lines.Count);
        Assert.Equal("first\nsecond\n".Length * 4, clipped.VertexCount);

        var overflowing = TextEngine.Layout(text, Style with { ClipVertically = false }, box, 1);
        Assert.Equal(3, overflowing.Lines.Count);
        Assert.Equal(text.Length * 4, overflowing.VertexCount);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 1f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 0f)]
    [InlineData(TextAnchor.UpperRight, 1f, 1f)]
    [InlineData(TextAnchor.LowerCenter, 0.5f, 0f)]
    public void Anchors_place_the_block_in_the_box(TextAnchor anchor, float horizontal, float vertical)
    {
        var box = new Vector2(300, 100);
        // The empty tag pair draws nothing, but its first quad gives the start of the line after
        // anchoring.
        var layout = TextEngine.Layout("<b></b>Hi there", Style with { Anchor = anchor }, box, 1);
        var line = layout.Lines[0];
        var lineStart = layout.Quads[0].Vertices.BottomLeft.Position;

        Assert.Equal((box.X - line.Width) * horizontal, lineStart.X, 3);
        // Top is measured up from the bottom of the box, and vertical is the share of the spare
        // height left below the line. At 1 the top is at 100, the top of the box; at 0 it is one
        // line height.
        Assert.Equal(line.Height + (box.Y - line.Height) * vertical, line.Top, 3);
        Assert.Equal(line.Baseline, lineStart.Y);
    }

    [Theory]
    [InlineData("Best fit fills this box", 300f, 130f, false)]
    [InlineData("Best fit fills this box", 300f, 130f, true)]
    [InlineData("A longer sentence that must wrap over several lines to fit", 200f, 90f, true)]
    [InlineData("short", 1000f, 1000f, true)]
    public void Best_fit_picks_the_largest_whole_size_that_fits(string text, float width, float height, bool wrap)
    {
        var style = Style with { BestFit = true, MinSize = 8, MaxSize = 60, Wrap = wrap };
        var layout = TextEngine.Layout(text, style, new Vector2(width, height), 1);
        var used = layout.UsedSize;

        Assert.Equal(MathF.Round(used), used);
        Assert.InRange(used, 8, 60);
        Assert.True(Fits(used), $"{used} does not fit");
        // The size is the largest only if the next whole one fails. At 60 there is nothing larger
        // to try, as that is the maximum.
        if (used < 60) Assert.False(Fits(used + 1), $"{used + 1} fits too");
        Assert.Equal(text.Length * 4, layout.VertexCount);

        bool Fits(float size)
        {
            // Measures again at a fixed size, independently of the search. The style still has
            // BestFit on, so this relies on Measure using Size as given.
            var m = TextEngine.Measure(text, style with { Size = size }, width);
            return m.X <= width + 0.01f && m.Y <= height + 0.01f;
        }
    }

    [Fact]
    public void Best_fit_falls_back_to_the_minimum_when_nothing_fits()
    {
        var style = Style with { BestFit = true, MinSize = 12, MaxSize = 30 };
        var layout = TextEngine.Layout("far too much text for a tiny box", style, new Vector2(40, 10), 1);
        // The box is too low even at the minimum size, yet the layout reports 12 and does not go
        // below it or throw.
        Assert.Equal(12, layout.UsedSize);
    }

    // A page holds about 64 glyphs of its size, or 16 at display sizes; once full, the next one is twice as wide, up to 1024.
    [Theory]
    [InlineData(12, 128, 256, 64)]
    [InlineData(18, 256, 512, 64)]
    [InlineData(26, 256, 512, 64)]
    [InlineData(30, 256, 512, 64)]
    [InlineData(48, 512, 1024, 64)]
    [InlineData(64, 256, 512, 16)]
    [InlineData(84, 512, 1024, 16)]
    [InlineData(200, 1024, 1024, 16)]
    public void Glyph_pages_are_sized_for_their_glyphs(float size, int first, int second, int atLeast)
    {
        var style = Style with { Size = size };
        // 94 printable ASCII characters and 336 from U+0100 on make 430 different ones, enough to
        // fill the first page and open a second at each size.
        var text = string.Concat(Enumerable.Range(0x21, 94).Concat(Enumerable.Range(0x100, 336)).Select(c => (char)c));
        var quads = TextEngine.Layout(text, style, Unbounded, 1).Quads;
        // Distinct pages come out in the order the text first uses them, so index 0 is the page
        // opened first.
        var pages = quads.Select(q => q.Page).OfType<Engine.Graphics.Texture32>().Distinct().ToList();

        Assert.True(pages.Count >= 2, $"{pages.Count} page(s)");
        Assert.Equal((first, first), (pages[0].Width, pages[0].Height));
        Assert.Equal(second, pages[1].Width);
        var onFirst = quads.Count(q => q.Page == pages[0]);
        Assert.True(onFirst >= atLeast, $"the first {first}px page holds {onFirst} glyphs of {size}px");
    }

    // A backend lets a page's four-byte texels go once it has its copy; the glyphs set after that must join those before,
    // as on a page never let go.
    [Fact]
    public void A_glyph_page_let_go_after_an_upload_gets_its_later_glyphs_over_the_earlier_ones()
    {
        var face = Engine.Text.Font.Default.Face(FontStyle.Normal);
        // Both atlases get the same glyphs in the same order; the kept one is never released and
        // serves as the reference.
        var (released, kept) = (new GlyphAtlas(face, 27), new GlyphAtlas(face, 27));
        Set("Skater", released, kept);
        var page = released.Pages[0];
        released.Upload();

        // The callback stands for reading the pixels back from the backend. It throws, so the
        // release passes only if it does not call it.
        Assert.True(page.TryRelease(_ => throw new InvalidOperationException("read from the backend")));
        Assert.Equal(0, page.HeldBytes);
        // Some of these letters are already on the page from "Skater"; the others must be added
        // while the page holds no texels.
        Set("Star on ice!", released, kept);
        released.Upload();
        kept.Upload();

        // With a single page, comparing the first page of each atlas covers all the glyphs.
        Assert.Single(released.Pages);
        Assert.Equal(kept.Pages[0].GetPixels32(), page.GetPixels32());
        Assert.True(page.TryRelease(_ => throw new InvalidOperationException("read from the backend")));
        // The page has been let go again with a callback that throws, and must still give its full
        // pixels.
        Assert.Equal(kept.Pages[0].GetPixels32(), page.GetPixels32());
    }

    /// <summary>
    /// Asks each atlas for the glyph of each character in turn; the results are dropped, since only
    /// the effect on the pages matters.
    /// </summary>
    private static void Set(string text, params GlyphAtlas[] atlases)
    {
        foreach (var atlas in atlases)
            foreach (var rune in text) atlas.Get(rune);
    }

    [Fact]
    public void Glyphs_are_rasterised_into_alpha_pages_at_the_on_screen_size()
    {
        var style = Style with { Size = 31 };
        var small = TextEngine.Layout("H", style, Unbounded, 1).Quads[0];
        var large = TextEngine.Layout("H", style, Unbounded, 2).Quads[0];
        var page = small.Page!;

        Assert.Equal(256, page.Width);
        Assert.Equal(256, page.Height);
        Assert.Equal(Engine.Graphics.TextureFormat.Alpha8, page.Format);
        Assert.True(page.Version > 0, "the page was applied");
        // The stem starts a little way in from the quad's edge, so this takes the strongest alpha
        // over 12 pixels at mid height. Dividing by the page width turns pixels into texture
        // coordinates.
        var ink = Enumerable.Range(0, 12).Max(dx => page.GetPixelBilinear(
            small.Vertices.BottomLeft.Uv.X + dx / (float)page.Width, (small.Vertices.BottomLeft.Uv.Y + small.Vertices.TopLeft.Uv.Y) / 2).A);
        Assert.True(ink > 0.9f, "the left stem of the H is inked");

        // The glyph covers a different part of its page at scale 2, since it is drawn again for
        // that scale and not stretched. Its size in layout units stays nearly the same.
        Assert.NotEqual(small.Vertices.TopRight.Uv - small.Vertices.BottomLeft.Uv, large.Vertices.TopRight.Uv - large.Vertices.BottomLeft.Uv);
        var smallSize = small.Vertices.TopRight.Position - small.Vertices.BottomLeft.Position;
        var largeSize = large.Vertices.TopRight.Position - large.Vertices.BottomLeft.Position;
        Assert.True(Vector2.Distance(smallSize, largeSize) < 2, $"{smallSize} vs {largeSize} in layout units");
    }

    [Fact]
    public void Bad_arguments_are_refused_by_name()
    {
        // These overloads also compare the parameter name. A zero Size is reported as "style", the
        // argument that carries it.
        Assert.Throws<ArgumentNullException>("text", () => TextEngine.Layout(null!, Style, Unbounded, 1));
        Assert.Throws<ArgumentOutOfRangeException>("pixelScale", () => TextEngine.Layout("x", Style, Unbounded, 0));
        Assert.Throws<ArgumentOutOfRangeException>("style", () => TextEngine.Measure("x", Style with { Size = 0 }));
    }
}
