/*
 * Draws the star, coin and heart on a transparent canvas and measures the opaque pixels against
 * the size asked for. With the centre at (100, 90) and a size of 120, the box runs from 40 to 160
 * across and 30 to 150 down. The icon list feeds two theories, one on extent and one on colours,
 * and a separate test covers a thicker outline.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Game.Art;
using Xunit;
using static Game.Tests.Art.ArtPixels;

namespace Game.Tests.Art;

public class IconsTests
{
    private const int CanvasSize = 200;
    private const float Size = 120;
    private static readonly Vector2 Centre = new(100, 90);

    /// <summary>
    /// BodyOffset is a fraction of the size, from the centre to a spot on the plain body: the
    /// star's 0.15 times 120 is 18 pixels down, at (100, 108).
    /// </summary>
    public sealed record Icon(string Name, Action<ArtCanvas, Vector2, float> Draw, Color Fill, Vector2 BodyOffset)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Icon> All => new()
    {
        new Icon("star", (c, at, size) => Icons.Star(c, at, size), Palette.Sun, new Vector2(0, 0.15f)),
        new Icon("coin", (c, at, size) => Icons.Coin(c, at, size), Palette.Sun, new Vector2(0, 0.28f)),
        new Icon("heart", (c, at, size) => Icons.Heart(c, at, size), Palette.Pink, new Vector2(0, 0.1f)),
    };

    [Theory, MemberData(nameof(All))]
    public void An_icon_fills_its_box_centred_on_the_point(Icon icon)
    {
        var ink = Opaque(Draw(CanvasSize, CanvasSize, c => icon.Draw(c, Centre, Size))).ToList();
        // The added 1 turns the last inked column into an exclusive edge, so right minus left is
        // the width.
        var (left, right) = (ink.Min(p => p.X), ink.Max(p => p.X) + 1);
        var (top, bottom) = (ink.Min(p => p.Y), ink.Max(p => p.Y) + 1);

        Assert.True(left >= Centre.X - Size / 2 && right <= Centre.X + Size / 2 && top >= Centre.Y - Size / 2 && bottom <= Centre.Y + Size / 2,
            $"{icon}: ink {left}..{right} x {top}..{bottom} leaves the box");
        // A tiny icon would stay inside the box as well, so the longer side must also reach 108 of
        // the 120.
        Assert.True(Math.Max(right - left, bottom - top) >= Size * 0.9f, $"{icon}: ink spans only {right - left} x {bottom - top}");
        Assert.Equal(Centre.X, (left + right) / 2f, 1.5f);
        Assert.Equal(Centre.Y, (top + bottom) / 2f, 3f);
    }

    [Theory, MemberData(nameof(All))]
    public void An_icon_is_its_colour_inside_a_plum_outline(Icon icon)
    {
        var t = Draw(CanvasSize, CanvasSize, c => icon.Draw(c, Centre, Size));
        var topmost = Opaque(t).Where(p => p.X == (int)Centre.X).MinBy(p => p.Y);
        var body = Centre + icon.BodyOffset * Size;
        var inside = At(t, (int)body.X, (int)body.Y);
        // The body is a gradient, so the sample may lie anywhere between the plain fill and its
        // lifted shade.
        var lightest = Shades.Lighten(icon.Fill, ArtStyle.GradientLift).ToColor32();
        var darkest = icon.Fill.ToColor32();

        Assert.True(Near(Palette.Outline, topmost.Colour, tolerance: 40), $"{icon}: top of the outline is {topmost.Colour}");
        Assert.True(inside.R >= darkest.R - Tolerance && inside.R <= lightest.R + Tolerance
            && inside.G >= darkest.G - Tolerance && inside.G <= lightest.G + Tolerance
            && inside.B >= darkest.B - Tolerance && inside.B <= lightest.B + Tolerance,
            $"{icon}: body is {inside}, outside {darkest}..{lightest}");
    }

    [Fact]
    public void A_thicker_outline_stays_inside_the_same_box()
    {
        var ink = Opaque(Draw(CanvasSize, CanvasSize, c => Icons.Coin(c, Centre, Size, 12))).ToList();

        Assert.Equal((Centre.X - Size / 2, Centre.X + Size / 2), (ink.Min(p => p.X), ink.Max(p => p.X) + 1f));
    }
}
