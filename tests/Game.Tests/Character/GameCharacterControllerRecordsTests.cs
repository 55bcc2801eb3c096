/*
 * Checks which ids SaveClothRecord and SaveHairRecord write for the main girl, without running a
 * dressing batch. The constructor boots the game, waits for the asset catalogue and creates the
 * girl; Wear then puts items straight into dicDressupStatus, so nothing is saved until a test
 * asks. The saved outfit is read back by parsing the JSON records, which shows what was really
 * stored.
 */
using Engine.Json;
using Engine.Scene;
using Game.Character;
using Game.GameCore;
using Game.Tests.Kernel;
using Xunit;

namespace Game.Tests.Character;

// The outfit record the girl's dressing component writes, in the booted game over the shipped catalogue.
public sealed class GameCharacterControllerRecordsTests : IDisposable
{
    private readonly ContextWorld world = new();
    private readonly GameCharacterController girl;

    /// <summary>
    /// The catalogue has to be ready before the tests run, since Wear looks up each id in it.
    /// </summary>
    public GameCharacterControllerRecordsTests()
    {
        Assert.True(world.Boot());
        Assert.True(world.Host.StepUntilSettled(() => PavoAssetsManager.instance.GlobalConfigInit));
        girl = new SceneObject(GameCharacterController.MainCharacterName).Add<GameCharacterController>();
        girl.playerDressController!.mCharacterTrans = girl.Transform;
    }

    public void Dispose() => world.Dispose();

    private GameRecordStateModel Record => world.Game.Injection.GetInstance<GameRecordStateModel>();

    /// <summary>
    /// Items are keyed by category, so a second id of the same category replaces the first. The ids
    /// must exist in the catalogue.
    /// </summary>
    private static void Wear(GameCharacterController character, params string[] ids)
    {
        foreach (var id in ids)
        {
            var item = new PavoAssetData();
            item.InitAssetData(PavoAssetsManager.instance.GetPavoAssetsHolderById(id));
            character.dicDressupStatus[item.targetCategoryType] = item;
        }
    }

    /// <summary>
    /// Single also demands that saving updates Ada's record in place: a second record for her would
    /// throw here.
    /// </summary>
    private PavoCharacterRecordData SavedAda() =>
        Record.GetCharacterRecordDataList.Select(JsonRecords.FromJson<PavoCharacterRecordData>).Single(r => r.selfCharacterType == GameCharacterTypes.Ada);

    [Fact]
    public void Painted_nails_a_ring_and_the_helmet_save_as_plain_nails_bare_hands_and_the_ring()
    {
        Wear(girl, "top_002_1", "hand_001", "Nail_Nail_1_004_1", "Nail_Nail_3_002_1", "nail_shape_003_1", "nail_polish_002_1",
            "nail_pattern_002_1", "nail_accessories_002_1", "nail_ring_003_1", "helmet_001_1", "hair_004_1");

        girl.SaveClothRecord();

        // Of the eleven worn ids only the top, the ring and the hair keep their places. The helmet
        // is left out, and the hand and nail items give way to the plain set at the end.
        string[] expected = ["top_002_1", "nail_ring_003_1", "hair_004_1", .. GameCharacterController.PlainHandsAndNails];
        Assert.Equal(expected, SavedAda().clothRecordList);
        Assert.Equal(expected, world.Game.Injection.GetInstance<GameData>().GetCharacterDressRecord(GameCharacterTypes.Ada));
        Assert.Equal((int)GameCharacterTypes.Ada, Record.GetCharacterRecordIndex);
        Assert.Equal(2, Record.GetCharacterRecordDataList.Count);
    }

    [Fact]
    public void Only_the_main_character_saves_and_an_unknown_worn_id_is_kept_with_a_warning()
    {
        // Copied, so that a later change to the record's own list could not alter the expected
        // value as well.
        var before = Record.GetCharacterRecordDataList.ToList();
        var other = new SceneObject("Stooge_0").Add<GameCharacterController>();
        Wear(other, "top_003_1");
        other.SaveClothRecord();
        Assert.Equal(before, Record.GetCharacterRecordDataList);

        Wear(girl, "top_003_1");
        // Placed by hand because Wear would look the id up in the catalogue, which does not have
        // it. The save must keep such an id and log a warning.
        girl.dicDressupStatus[AssetCategoryType.Dressup_Gloves] = new PavoAssetData { targetAssetId = "gloves_404_1" };
        girl.SaveClothRecord();

        Assert.Equal(["top_003_1", "gloves_404_1", .. GameCharacterController.PlainHandsAndNails], SavedAda().clothRecordList);
        Assert.NotEmpty(world.Containing(GameCharacterController.UnknownWornId + "gloves_404_1"));
    }

    /// <summary>
    /// In the second row the old id is not the hair she wears, so nothing is renamed and false is
    /// returned, yet the outfit is still saved with hair_002_1.
    /// </summary>
    [Theory]
    [InlineData("hair_002_1", "hair_002_2", true, "hair_002_2")]
    [InlineData("hair_005_1", "hair_005_2", false, "hair_002_1")]
    public void A_hair_colour_change_renames_the_worn_copy_and_saves_either_way(string oldId, string newId, bool renamed, string saved)
    {
        Wear(girl, "hair_002_1");

        Assert.Equal(renamed, girl.SaveHairRecord(oldId, newId));

        Assert.Equal(saved, SavedAda().clothRecordList[0]);
        Assert.Equal(AssetCategoryType.HairSalon_Hair, PavoAssetsManager.instance.GetPavoAssetsHolderById("hair_002_1")!.categoryType);
        // The rename may touch only the worn copy; the catalogue entry is shared and must still
        // answer to its old id.
        Assert.Equal("hair_002_1", PavoAssetsManager.instance.GetPavoAssetsHolderById("hair_002_1")!.id);
    }
}
