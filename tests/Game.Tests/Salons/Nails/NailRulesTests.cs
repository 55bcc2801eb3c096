/*
 * Checks the salon's fixed rules through tables of inputs and expected results. The static methods
 * are called directly, so no scene, host or girl has to be built. A change to the scores, the item
 * ids, the grid's measures or the tool's offsets has to change the matching rows here.
 */
using System.Numerics;
using Game.Character;
using Game.Salons.Nails;
using Xunit;

namespace Game.Tests.Salons.Nails;

// The nail salon's small rules: what an item pays, which items count as "none", the grid's height and the tool's offsets.
public sealed class NailRulesTests
{
    /// <summary>
    /// The index counts from zero; of 0 to 8, the places 0, 1, 4 and 7 carry no flag.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    [InlineData(8, true)]
    public void The_full_score_flag_follows_the_items_place_in_its_category(int index, bool full) =>
        Assert.Equal(full, GameNailPaintingItemView.FullScoreFlag(index));

    /// <summary>
    /// Before the first finish the flag makes no difference; from one finish on it decides between
    /// 35 and 25.
    /// </summary>
    [Theory]
    [InlineData(0, false, 35)]
    [InlineData(0, true, 35)]
    [InlineData(1, false, 25)]
    [InlineData(1, true, 35)]
    [InlineData(4, false, 25)]
    public void An_item_pays_full_until_the_first_finish_then_only_when_flagged(int finishes, bool flagged, int score) =>
        Assert.Equal(score, GameNailDragToolView.ScoreFor(finishes, flagged));

    /// <summary>
    /// The id needs both a kind and the number 001: "nail_001" names no kind, so it is an ordinary
    /// id.
    /// </summary>
    [Theory]
    [InlineData("nail_polish_001_1", true)]
    [InlineData("nail_pattern_001_1", true)]
    [InlineData("nail_shape_001_1", true)]
    [InlineData("nail_ring_001_1", true)]
    [InlineData("nail_accessories_001_1", true)]
    [InlineData("nail_ring_002_1", false)]
    [InlineData("nail_polish_010_1", false)]
    [InlineData("nail_001", false)]
    public void Only_the_first_item_of_a_kind_is_the_none_item(string id, bool none) =>
        Assert.Equal(none, GameNailDragToolView.IsNoneItem(id));

    /// <summary>
    /// Rows round up, and each takes a cell plus a spacing, the last one too: 16 items in 2 columns
    /// give 8 * 170 = 1360. 7 items in 3 columns give 3 * 170 = 510, which is raised to 700.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 150, 20, 700)]
    [InlineData(6, 2, 150, 20, 700)]
    [InlineData(16, 2, 150, 20, 1360)]
    [InlineData(0, 3, 150, 20, 700)]
    [InlineData(13, 3, 115, 20, 700)]
    [InlineData(30, 3, 150, 20, 1700)]
    public void The_grid_is_as_tall_as_its_rows_and_never_below_the_view(int items, int columns, float cell, float spacing, float height) =>
        Assert.Equal(height, GameNailSceneManager.GridHeight(items, columns, cell, spacing));

    [Theory]
    [InlineData(AssetCategoryType.Nail_Polish, 100, 50)]
    [InlineData(AssetCategoryType.Nail_Pattern, 0, 0)]
    [InlineData(AssetCategoryType.Nail_Ring, 0, 0)]
    public void Only_the_polish_bottle_floats_above_the_finger_and_casts_from_its_tip(AssetCategoryType category, float ray, float offset)
    {
        Assert.Equal(new Vector3(0, ray, 0), GameNailDragToolView.GetItemsRayPos(category));
        Assert.Equal(new Vector3(0, offset, 0), GameNailDragToolView.GetItemsDragOffSet(category));
    }
}
