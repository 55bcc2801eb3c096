/*
 * Checks a mosaic that gathers opaque quads over a viewport and tells which pixels they surely
 * cover together. A test resets it to the viewport, adds quads each with a clip, and then asks
 * either whether a block is covered whole or which is the largest covered block inside it. The
 * expected answers lean to the careful side: a pixel too close to a quad's side is reported as not
 * covered.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Xunit;

namespace Engine.Tests.Graphics;

public class OpaqueMosaicTests
{
    /// <summary>
    /// Corners go bottom left, top left, top right, bottom right, the order Shape expects. The
    /// twisted case breaks it on purpose to make the sides cross.
    /// </summary>
    private static QuadVertices Box(float x0, float y0, float x1, float y1) => Shape(new(x0, y0), new(x0, y1), new(x1, y1), new(x1, y0));

    /// <summary>
    /// Only positions matter to these tests, so the texture coordinates stay at their default.
    /// </summary>
    private static QuadVertices Shape(Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight) =>
        new(new(bottomLeft, default), new(topLeft, default), new(topRight, default), new(bottomRight, default));

    /// <summary>Quads added to a mosaic over a 64 by 64 viewport, and a block of pixels asked about.</summary>
    public sealed record Case(string Name, QuadVertices[] Quads, RectInt Asked, bool Covered, RectInt? Clip = null)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// A pixel counts by its centre, with a margin. Column 19 has its centre at 19.5: a side at
    /// 19.51 is too close, while one at 19.54 is far enough. Between tiles a joint of 0.00005 is
    /// still bridged, but one of 0.01 is not, even though no pixel centre lies in it.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new Case("a square covers the pixels whose centres it holds", [Box(10, 10, 20, 20)], new RectInt(10, 10, 10, 10), true),
        new Case("a square does not cover the column past its side", [Box(10, 10, 20, 20)], new RectInt(10, 10, 11, 10), false),
        new Case("a side a hair past a centre is too close to count", [Box(10, 10, 19.51f, 20)], new RectInt(19, 10, 1, 10), false),
        new Case("a top a hair past a row's centre is too close to count", [Box(10, 10, 20, 19.51f)], new RectInt(10, 19, 10, 1), false),
        new Case("a side clear of the margin counts", [Box(10, 10, 19.54f, 19.54f)], new RectInt(10, 10, 10, 10), true),
        new Case("two tiles sharing a slanted side cover across it",
            [Shape(new(0, 0), new(8, 40), new(30, 40), new(24, 0)), Shape(new(24, 0), new(30, 40), new(60, 40), new(60, 0))], new RectInt(9, 1, 50, 38), true),
        new Case("two tiles a rounding apart still cover across",
            [Box(0, 0, 29.99995f, 40), Box(30, 0, 60, 40)], new RectInt(0, 0, 60, 40), true),
        new Case("two tiles a hundredth of a pixel apart leave their joint out",
            [Box(0, 0, 29.99f, 40), Box(30, 0, 60, 40)], new RectInt(0, 0, 60, 40), false),
        new Case("tiles stacked and staggered cover their shared rows",
            [Box(0, 0, 40, 20), Box(0, 20, 25, 40), Box(25, 20, 40, 40), Box(40, 0, 64, 40)], new RectInt(0, 0, 64, 40), true),
        new Case("a row whose centres fall between two tiles is not covered",
            [Box(0, 0, 40, 19.45f), Box(0, 19.55f, 40, 40)], new RectInt(0, 0, 40, 40), false),
        new Case("a thin wedge between tiles, through a row's centres but not the lines round them, leaves the row out",
            [Box(0, 19.5f, 19.49f, 40), Box(0, 0, 19.49f, 19.5f), Shape(new(19.49f, 19.5f), new(19.49f, 40), new(40, 40), new(40, 19.51f)),
                Shape(new(19.49f, 0), new(19.49f, 19.5f), new(40, 19.49f), new(40, 0))], new RectInt(10, 19, 20, 1), false),
        new Case("a twisted quad covers nothing", [Shape(new(0, 0), new(0, 40), new(40, 0), new(40, 40))], new RectInt(12, 8, 16, 4), false),
        new Case("a quad covers only inside its clip", [Box(0, 0, 64, 64)], new RectInt(0, 0, 33, 64), false, new RectInt(0, 0, 32, 64)),
        new Case("a quad inside its clip still covers", [Box(0, 0, 64, 64)], new RectInt(0, 8, 32, 40), true, new RectInt(0, 8, 32, 40)),
        new Case("pixels off the viewport are not covered", [Box(-10, -10, 80, 80)], new RectInt(-1, 0, 10, 10), false),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_mosaic_covers_the_pixels_its_quads_surely_draw_together(Case c)
    {
        var mosaic = new OpaqueMosaic();
        var viewport = new RectInt(0, 0, 64, 64);
        mosaic.Reset(viewport);
        // A case without a clip of its own uses the whole viewport, which leaves its quads
        // unlimited on the screen.
        foreach (var quad in c.Quads) mosaic.Add(quad, c.Clip ?? viewport);
        // Asked before the second reset, which throws the quads away.
        Assert.Equal(c.Covered, mosaic.Covers(c.Asked));
        // Forgotten whole on reset, so the next frame's floor starts bare: a thin strip over every row brings none of it back.
        mosaic.Reset(viewport);
        mosaic.Add(Box(63, -1, 65, 65), viewport);
        Assert.False(mosaic.Covers(c.Asked));
    }

    // Whole rows 0-6 and 10-30, then the left 20 columns up to the top: asked inside columns 4-44, the rows' band holds 40 x 20
    // pixels, the column 16 x 54.
    public static TheoryData<RectInt, RectInt> Blocks => new()
    {
        { new RectInt(4, 0, 40, 64), new RectInt(4, 10, 16, 54) },
        { new RectInt(4, 0, 40, 30), new RectInt(4, 10, 40, 20) },
        { new RectInt(30, 0, 30, 64), new RectInt(30, 10, 30, 20) },
        { new RectInt(4, 6, 40, 4), default },
        { new RectInt(30, 40, 20, 10), default },
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void The_largest_block_is_the_largest_one_whose_every_pixel_is_covered(RectInt asked, RectInt block)
    {
        var mosaic = new OpaqueMosaic();
        mosaic.Reset(new RectInt(0, 0, 64, 64));
        // The left column is made of two boxes meeting at row 30, so its block has to be found
        // across their joint. Rows 6 to 9 stay bare and keep the bottom strip apart from the rest.
        foreach (var quad in new[] { Box(0, 0, 64, 6), Box(0, 10, 64, 30), Box(0, 30, 20, 64) }) mosaic.Add(quad, new RectInt(0, 0, 64, 64));
        var found = mosaic.LargestBlock(asked);
        // For the first block asked, the column's 16 x 54 = 864 pixels beat the band's 40 x 20 =
        // 800. Asked only up to row 30, the column shrinks to 16 x 20 and the band wins. Where
        // nothing is covered the result is the empty default.
        Assert.Equal(block, found);
        // The block found has to agree with Covers too; an empty one has no pixels to ask about.
        if (found.Area > 0) Assert.True(mosaic.Covers(found), $"{found} is not covered whole");
    }
}
