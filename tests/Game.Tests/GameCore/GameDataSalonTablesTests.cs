/*
 * Checks the nail, ring and hair tables of a GameData built from content, together with the
 * lookups that turn item ids, finger names and colour indexes into models, categories and records.
 * Lookups that miss answer with a first item, an empty string, None or null depending on the
 * table, and the tests fix which one applies. Tests that look for a warning create a headless host
 * before the lookup, because the host is what they ask for the logged text. The reset test alone
 * writes to the data: it changes the worn ids per finger and then expects the starting ones back.
 */
using Engine.Maths;
using Engine.Testing;
using Game.Character;
using Game.GameCore;
using Game.Salons;
using Game.Salons.Hair;
using Game.Salons.Nails;
using Game.Salons.Makeup;
using Game.Salons.Paint;
using Xunit;

namespace Game.Tests.GameCore;

public class GameDataSalonTablesTests
{
    private readonly GameData _data = ContentTables.Build();

    /// <summary>
    /// The item depends on both shape and finger: shape 002 gives item 006 on finger 1 but item 001
    /// on finger 2. The last two rows miss, one by an unknown shape and one by a ring collider, and
    /// both fall back to the first item of finger 1.
    /// </summary>
    [Theory]
    [InlineData("nail_shape_002_1", "nail_collider01", "Nail_Nail_1_006_1")]
    [InlineData("nail_shape_001_1", "nail_collider01", "Nail_Nail_1_001_1")]
    [InlineData("nail_shape_002_1", "nail_collider02", "Nail_Nail_2_001_1")]
    [InlineData("nail_shape_004_1", "nail_collider03", "Nail_Nail_3_006_1")]
    [InlineData("nail_shape_005_1", "nail_collider05", "Nail_Nail_5_001_1")]
    [InlineData("nail_shape_006_1", "nail_collider05", "Nail_Nail_5_006_1")]
    [InlineData("nail_shape_007_1", "nail_collider01", "Nail_Nail_1_001_1")]
    [InlineData("nail_shape_003_1", "ring_collider01", "Nail_Nail_1_001_1")]
    public void A_nail_shape_on_a_finger_wears_its_paired_item(string shape, string finger, string item) =>
        Assert.Equal(item, _data.getNailNailModel(shape, finger));

    [Fact]
    public void The_nail_table_pairs_thirty_distinct_items_and_an_unknown_shape_is_logged()
    {
        using var host = new HeadlessHost();

        Assert.Equal(30, _data.mNailnailModels.Select(m => m.NailModelPath).Distinct().Count());
        // The returned fallback is covered by the theory above; here only the warning matters.
        _data.getNailNailModel("nail_shape_007_1", "nail_collider01");

        Assert.True(host.Warned("no nail for shape nail_shape_007_1"));
    }

    /// <summary>
    /// A model number is one below its ring number, so ring 002 uses model 001 and ring 013 uses
    /// model 012. Ring 001 and ring 014 lie on either side of the table and give an empty string.
    /// </summary>
    [Theory]
    [InlineData("nail_ring_002_1", "ring/models/ring_001")]
    [InlineData("nail_ring_010_1", "ring/models/ring_009")]
    [InlineData("nail_ring_013_1", "ring/models/ring_012")]
    [InlineData("nail_ring_001_1", "")]
    [InlineData("nail_ring_014_1", "")]
    public void Ring_items_map_to_their_models(string ring, string model) =>
        Assert.Equal(model, _data.getNailRingModel(ring));

    [Fact]
    public void Only_a_ring_outside_the_table_is_logged_not_the_no_ring_item()
    {
        using var host = new HeadlessHost();

        _data.getNailRingModel("nail_ring_001_1");
        // This must be asserted before the next lookup, which logs a warning containing the same
        // words.
        Assert.False(host.Warned("no ring model"));
        _data.getNailRingModel("nail_ring_014_1");

        // Rings 002 to 013 make twelve rows; ring 001 means no ring and has none.
        Assert.Equal(12, _data.mNailRingModels.Count);
        Assert.True(host.Warned("no ring model for nail_ring_014_1"));
    }

    [Theory]
    [InlineData("nail_collider01", AssetCategoryType.Nail_Nail_1)]
    [InlineData("nail_collider05", AssetCategoryType.Nail_Nail_5)]
    [InlineData("ring_collider01", AssetCategoryType.None)]
    public void Fingers_have_their_nail_category(string finger, AssetCategoryType type) =>
        Assert.Equal(type, _data.getNailNailCategoryType(finger));

    [Fact]
    public void A_reset_puts_every_finger_back_on_the_first_row()
    {
        _data.setCurShapeId("nail_collider03", "Nail_Nail_4_002_1");
        _data.setCurRingId("ring_collider02", "nail_ring_005_1");
        // Finger 09 is outside the five that the reset fills, yet the setter accepts it and the
        // getter returns it. That makes it a probe for whether the reset drops old entries or
        // merely overwrites the known ones.
        _data.setCurPolishId("nail_collider09", "nail_polish_004_1");
        _data.CurAccessoriesId = "nail_accessories_003_1";
        Assert.Equal("nail_polish_004_1", _data.getCurPolishId("nail_collider09"));

        _data.initNailIds();

        for (var finger = 1; finger <= 5; finger++)
        {
            // The finger number lands in the item part of the id, so nail_collider03 goes back to
            // Nail_Nail_1_003_1, while ring, polish and pattern start on the same id for each of
            // the five fingers.
            Assert.Equal("Nail_Nail_1_00" + finger + "_1", _data.getCurShapeId("nail_collider0" + finger));
            Assert.Equal("nail_ring_001_1", _data.getCurRingId("ring_collider0" + finger));
            Assert.Equal("nail_polish_001_1", _data.getCurPolishId("nail_collider0" + finger));
            Assert.Equal("nail_pattern_001_1", _data.getCurPatternId("nail_collider0" + finger));
        }
        // The extra entry is gone, so the reset clears the polish ids before filling them, and an
        // unknown finger reads as an empty string.
        Assert.Equal("", _data.getCurPolishId("nail_collider09"));
        Assert.Equal("nail_accessories_001_1", _data.CurAccessoriesId);
    }

    /// <summary>
    /// The index is padded to two digits in the icon name but not in the id, which the rows on both
    /// sides of 9 and 10 show.
    /// </summary>
    [Theory]
    [InlineData(1, "Hair Salon_Color_1", "hair_dye_01", "FFFFFFFF")]
    [InlineData(2, "Hair Salon_Color_2", "hair_dye_02", "222032FF")]
    [InlineData(9, "Hair Salon_Color_9", "hair_dye_09", "90583AFF")]
    [InlineData(10, "Hair Salon_Color_10", "hair_dye_10", "C6474AFF")]
    [InlineData(19, "Hair Salon_Color_19", "hair_dye_19", "36EEC8FF")]
    public void Hair_dyes_by_colour_index(int index, string id, string icon, string hex)
    {
        var dye = _data.GetSalonItemdataInHairColorByColorIndex(index);

        Assert.NotNull(dye);
        Assert.Equal((id, icon, SalonItemType.Color), (dye.id, dye.iconName, dye.type));
        // Both colours are turned into Color32 first, so the comparison is made on whole channel
        // values and not on floats.
        Assert.Equal(Color.FromHex(hex).ToColor32(), dye.color.ToColor32());
    }

    /// <summary>
    /// Dye indexes run from 1 to 19, so 0 is as much a miss as 20.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(21)]
    public void No_dye_beyond_the_nineteen_records(int index) =>
        Assert.Null(_data.GetSalonItemdataInHairColorByColorIndex(index));

    [Fact]
    public void Brushes_mirror_the_dyes_and_hair_types_run_from_model_2_to_8()
    {
        var brushes = _data.GetSalonItemDatas(SalonItemType.ColorPaint)!;
        var types = _data.GetSalonItemDatas(SalonItemType.HairType)!;

        Assert.Equal(19, brushes.Count);
        // The list counts from zero and colorIndex from one, so entry 4 carries colour 5 and
        // shares the icon of dye 5.
        Assert.Equal(("Hair Salon_Color_Paint_5", "hair_brush_05", "hair_dye_05", 5), (brushes[4].id, brushes[4].iconNameBrush, brushes[4].iconName, brushes[4].colorIndex));
        Assert.Equal(7, types.Count);
        var last = _data.GetSalonItemdataInHairTypeByHairModel("hair_008");
        // Type n stands for model n + 1: type 1 is hair_002 and type 7 is hair_008, which leaves
        // hair_001 without a record.
        Assert.Equal(("Hair Salon_Type_7", "girl_hair_008"), (last?.id, last?.iconName));
        Assert.Equal("Hair Salon_Type_1", _data.GetSalonItemdataInHairTypeByHairModel("hair_002")?.id);
        Assert.Null(_data.GetSalonItemdataInHairTypeByHairModel("hair_001"));
        // A type without a list gives null, not an empty list, so callers have to check for it.
        Assert.Null(_data.GetSalonItemDatas(SalonItemType.None));
    }
}
