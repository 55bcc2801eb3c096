using System.Numerics;
using Game.Character;
using Game.Salons.Spa;
using Xunit;
using static Game.Character.AssetCategoryType;

namespace Game.Tests.Salons.Spa;

// The spa's small rules as tables: checkpoints, the plate's next category and the clean command's rows.
public sealed class SpaRulesTests
{
    private static readonly Vector2[] Points = [new(0.5f, 0.5f), new(0.52f, 0.5f), new(0.9f, 0.9f)];

    [Theory]
    [InlineData(0.51f, 0.5f, 0.005f, 0)]      // both near: the first in list order
    [InlineData(0.58f, 0.5f, 0.005f, 1)]      // only the second is near
    [InlineData(0.5f, 0.5f + 0.0707107f, 0.005f, -1)] // exactly on the radius: strict, not ticked
    [InlineData(0.5f, 0.56f, 0.005f, 0)]
    [InlineData(0.35f, 0.35f, 0.1f, 0)]       // the water's loose radius reaches far
    [InlineData(0.2f, 0.2f, 0.0002f, -1)]
    public void A_sample_finds_the_first_point_strictly_within_the_radius(float u, float v, float radius, int expected) =>
        Assert.Equal(expected, SpaCheckpoints.Find(Points, new Vector2(u, v), radius));

    [Fact]
    public void A_sample_ticks_off_at_most_one_point()
    {
        var list = Points.ToList();
        Assert.True(SpaCheckpoints.Tick(list, new Vector2(0.51f, 0.5f), SpaCheckpoints.PaintRadius));
        Assert.Equal([Points[1], Points[2]], list);
        Assert.True(SpaCheckpoints.Tick(list, new Vector2(0.51f, 0.5f), SpaCheckpoints.PaintRadius));
        Assert.Equal([Points[2]], list);
        Assert.False(SpaCheckpoints.Tick(list, new Vector2(0.51f, 0.5f), SpaCheckpoints.PaintRadius));
    }

    [Theory]
    [InlineData(Spa_Cleanser, 7, "brush/cleanser_002")]
    [InlineData(Spa_Mask, 3, "brush/mask_004")]
    [InlineData(Spa_Nosestrip, 2, "brush/nosestrip_001")]
    [InlineData(Spa_Steam, 4, "brush/steam_001")]
    [InlineData(Spa_Pouch, 5, "brush/pouch_001")]
    [InlineData(Spa_Concealer, 6, "brush/concealer")]
    public void The_clean_command_takes_each_category_to_its_layer(AssetCategoryType category, int layer, string texture) =>
        Assert.Equal((layer, texture), SpaDirt.CleanRow(category));

    [Theory]
    [InlineData(Spa_Pimple)]
    [InlineData(Spa_PimpleSwab)]
    [InlineData(Spa_Perfume)]
    [InlineData(None)]
    public void Categories_without_a_whole_layer_have_no_clean_row(AssetCategoryType category) => Assert.Null(SpaDirt.CleanRow(category));

    [Theory]
    [InlineData(Spa_Cleanser, Spa_Mask)]
    [InlineData(Spa_Concealer, Spa_Perfume)]
    [InlineData(Spa_Perfume, None)]
    [InlineData(Spa_PimpleSwab, Spa_Cleanser)]
    [InlineData(None, Spa_Cleanser)]
    public void The_plate_after_a_category(AssetCategoryType category, AssetCategoryType next)
    {
        var plate = new GameSpaPlateToolView();
        plate.dicSpaToolPrefabs = [.. SpaTemplates.Categories.Select(c => new KeyValuePair<AssetCategoryType, string>(c.Category, SpaTemplates.Plate(c.Name)))];
        Assert.Equal(next, plate.NextOf(category));
    }
}
