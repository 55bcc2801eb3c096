/*
 * Runs a drawing helper twice on separate canvases and demands identical pixels; each case is a
 * named action, and the name is what a failure message shows.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Game.Art;
using Xunit;
using static Game.Tests.Art.ArtPixels;

namespace Game.Tests.Art;

// Scenes compare their pictures against a drawing made in the test, so a helper must give the same pixels every time.
public class PurityTests
{
    public sealed record Drawing(string Name, Action<ArtCanvas> Draw)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The half pixel in X puts the left and right edges between pixels, so blended edges are
    /// compared too.
    /// </summary>
    private static readonly Rect Wide = new(20.5f, 24, 200, 64);

    public static TheoryData<Drawing> Drawings => new()
    {
        new Drawing("pill button", c => PillButton.Draw(c, Wide, Palette.Pink, "Play")),
        new Drawing("pressed pill button", c => PillButton.Draw(c, Wide, Palette.Mint, "OK", ButtonState.Pressed)),
        new Drawing("disabled pill button", c => PillButton.Draw(c, Wide, Palette.Coral, "No", ButtonState.Disabled)),
        new Drawing("panel", c => Panel.Draw(c, Wide)),
        new Drawing("item cell", c => ItemCell.Draw(c, Wide)),
        new Drawing("star, coin and heart", c =>
        {
            Icons.Star(c, new Vector2(40, 60), 48);
            Icons.Coin(c, new Vector2(120, 60), 48);
            Icons.Heart(c, new Vector2(200, 60), 48);
        }),
    };

    [Theory, MemberData(nameof(Drawings))]
    public void Drawing_twice_on_fresh_canvases_gives_the_same_pixels(Drawing drawing)
    {
        var (first, second) = (Draw(240, 120, drawing.Draw), Draw(240, 120, drawing.Draw));

        // Two blank pictures would also be equal, so something must have been drawn.
        Assert.Contains(first.Pixels, p => p.A > 0);
        // Exact equality, with no tolerance: one pixel off by one level fails.
        Assert.True(first.Pixels.SequenceEqual(second.Pixels), $"{drawing} differs between two drawings");
    }
}
