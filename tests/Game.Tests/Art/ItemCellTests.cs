/*
 * Draws one item cell and samples its middle, edges, corner and surroundings.
 */
using Engine.Maths;
using Game.Art;
using Xunit;
using static Game.Tests.Art.ArtPixels;

namespace Game.Tests.Art;

public class ItemCellTests
{
    [Fact]
    public void A_cell_is_white_inside_a_plum_rounded_outline_and_casts_no_shadow()
    {
        var cell = new Rect(20, 20, 160, 160);
        var t = Draw(200, 200, c => ItemCell.Draw(c, cell));
        // The arc crosses the corner's diagonal at about 0.29 of its radius in from both sides,
        // plus half the outline.
        var corner = (int)MathF.Round(ArtSizes.ObjectOutline / 2 + ArtSizes.ItemCellRadius * (1 - 1 / MathF.Sqrt(2)));

        Assert.True(Near(Color.White, At(t, 100, 100)), $"inside is {At(t, 100, 100)}");
        Assert.True(Near(Color.White, At(t, 100, 30)), $"top inside is {At(t, 100, 30)}");
        Assert.True(Near(Palette.Outline, At(t, 22, 100)), $"left edge is {At(t, 22, 100)}");
        Assert.True(Near(Palette.Outline, At(t, 20 + corner, 20 + corner), tolerance: 40), $"corner arc is {At(t, 20 + corner, 20 + corner)}");
        // (26, 26) is within the rectangle but outside the arc, and row 184 is 4 below the bottom
        // edge, where a shadow would show.
        Assert.Equal(0, At(t, 26, 26).A);
        Assert.Equal(0, At(t, 100, 184).A);
    }
}
