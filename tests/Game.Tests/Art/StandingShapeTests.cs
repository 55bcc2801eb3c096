/*
 * Checks the look that pill buttons and panels have in common by drawing each piece and sampling
 * pixels at places worked out from its rectangle. The piece list feeds three theories: outline,
 * fill and shadow. Sample points lie at fixed distances from the edges, so they assume an outline
 * a few pixels wide and a rectangle with room around it on the canvas.
 */
using Engine.Art;
using Engine.Maths;
using Game.Art;
using Xunit;
using static Game.Tests.Art.ArtPixels;

namespace Game.Tests.Art;

// Buttons and panels share one build: a gradient body inside a plum outline whose outer edge is the given rectangle, shadow below.
public class StandingShapeTests
{
    private const int CanvasSize = 320;

    /// <summary>
    /// Rect is the outer edge of the outline, while BodyRadius is the corner radius of the line
    /// through the middle of the outline.
    /// </summary>
    public sealed record Piece(string Name, Rect Rect, Color Fill, float BodyRadius, Action<ArtCanvas> Draw)
    {
        public override string ToString() => Name;
    }

    private static readonly Rect Button = new(30, 30, 260, 76);
    private static readonly Rect Board = new(30, 30, 260, 200);

    public static TheoryData<Piece> Pieces => new()
    {
        new Piece("pink button", Button, Palette.Pink, 36, c => PillButton.Draw(c, Button, Palette.Pink, "Play")),
        new Piece("mint button", Button, Palette.Mint, 36, c => PillButton.Draw(c, Button, Palette.Mint)),
        new Piece("panel", Board, Palette.Lavender, ArtSizes.PanelRadius, c => Panel.Draw(c, Board)),
        new Piece("sky panel", Board, Palette.Sky, ArtSizes.PanelRadius, c => Panel.Draw(c, Board, Palette.Sky)),
    };

    [Theory, MemberData(nameof(Pieces))]
    public void The_outline_is_plum_and_ends_on_the_rectangle(Piece piece)
    {
        var t = Draw(CanvasSize, CanvasSize, piece.Draw);
        var (r, mid) = (piece.Rect, (int)piece.Rect.Center.Y);
        // Where the corner's arc crosses the diagonal, inset by half the outline.
        var corner = (int)MathF.Round(ArtSizes.ObjectOutline / 2 + piece.BodyRadius * (1 - 1 / MathF.Sqrt(2)));

        Assert.True(Near(Palette.Outline, At(t, (int)r.X + 2, mid)), $"{piece}: left edge is {At(t, (int)r.X + 2, mid)}");
        Assert.True(Near(Palette.Outline, At(t, (int)r.Center.X, (int)r.Y + 2)), $"{piece}: top edge is {At(t, (int)r.Center.X, (int)r.Y + 2)}");
        // For the buttons' radius of 36 the arc lies about 10.5 plus half an outline in; the wide
        // tolerance allows for blending along the curve.
        Assert.True(Near(Palette.Outline, At(t, (int)r.X + corner, (int)r.Y + corner), tolerance: 40),
            $"{piece}: corner arc at {corner} is {At(t, (int)r.X + corner, (int)r.Y + corner)}");
        Assert.True(At(t, (int)r.X - 2, mid).A < 64, $"{piece}: drawn past the left edge: {At(t, (int)r.X - 2, mid)}");
        // This point lies inside the rectangle but outside the arc. The limit is 64 rather than 0,
        // which leaves room for the soft shadow.
        Assert.True(At(t, (int)r.X + 3, (int)r.Y + 3).A < 64, $"{piece}: the corner is square: {At(t, (int)r.X + 3, (int)r.Y + 3)}");
    }

    [Theory, MemberData(nameof(Pieces))]
    public void The_fill_is_its_colour_at_the_bottom_and_lighter_at_the_top(Piece piece)
    {
        var t = Draw(CanvasSize, CanvasSize, piece.Draw);
        // For the buttons this is 82, which is past the rounded corner and left of the centred
        // label.
        var x = (int)(piece.Rect.X + piece.Rect.Width * 0.2f);
        // Seven pixels in from either edge is past the outline and on the fill.
        var (top, bottom) = (At(t, x, (int)piece.Rect.Y + 7), At(t, x, (int)piece.Rect.YMax - 7));

        Assert.True(Near(piece.Fill, bottom, tolerance: 6), $"{piece}: bottom is {bottom}, not {piece.Fill.ToColor32()}");
        Assert.True(Brightness(top) > Brightness(bottom) + 15, $"{piece}: top {top} is not lighter than bottom {bottom}");
        Assert.Equal(255, top.A);
    }

    [Theory, MemberData(nameof(Pieces))]
    public void A_soft_plum_shadow_falls_below_and_not_above(Piece piece)
    {
        var t = Draw(CanvasSize, CanvasSize, piece.Draw);
        var x = (int)(piece.Rect.X + piece.Rect.Width * 0.2f);
        var (above, below) = (At(t, x, (int)piece.Rect.Y - 3), At(t, x, (int)piece.Rect.YMax + 2));

        // The range rules out both a missing shadow and a solid one.
        Assert.InRange(below.A, 20, 110);
        // Near would fail here on alpha, so the colour channels are compared alone.
        Assert.True(SameColour(Palette.Outline.ToColor32(), below, tolerance: 12), $"{piece}: shadow is {below}, not plum");
        Assert.True(below.A > above.A + 20, $"{piece}: shadow above {above.A}, below {below.A}");
    }
}
