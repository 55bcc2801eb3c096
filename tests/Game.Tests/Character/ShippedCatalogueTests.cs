/*
 * Checks the shipped catalogue against what the game's code asks of it, so that a change to the
 * data or to a name in code fails here. The constructor loads the catalogue through a headless
 * host with default options, and xUnit makes a new instance for each test case, so every case
 * starts from a fresh load. The tests then compare ids, categories, lock states, indexes and model
 * paths with GameData and with the names built in NamedIds. A new id used by name in the game has
 * to be added there to be covered.
 */
using System.Globalization;
using Engine.Logging;
using Engine.Testing;
using Game.Character;
using Game.GameCore;
using Game.Salons;
using Game.Salons.Hair;
using Game.Salons.Nails;
using Game.Salons.Makeup;
using Game.Salons.Paint;
using Xunit;
using static Game.Character.AssetCategoryType;

namespace Game.Tests.Character;

// The catalogue the build ships beside the tests, read as the game reads it.
public class ShippedCatalogueTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the host is in place when the
    /// catalogue instance is fetched.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly PavoAssetsManager catalogue;

    public ShippedCatalogueTests()
    {
        catalogue = PavoAssetsManager.instance;
        // The outcome of the wait isn't checked here; the first test asserts readiness, and the
        // others would fail in their lookups.
        host.StepUntilSettled(() => catalogue.GlobalConfigInit);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Formats without regard to the machine's culture. D3 pads to three digits:
    /// "Boy_Top_{0:D3}_{1}" with 2 and 3 gives Boy_Top_002_3.
    /// </summary>
    private static string D3(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);

    /// <summary>
    /// Both ends are included, unlike the start and count of Enumerable.Range: Range(2, 8) asks for
    /// 8 - 2 + 1 = 7 numbers, 2 to 8.
    /// </summary>
    private static IEnumerable<int> Range(int from, int to) => Enumerable.Range(from, to - from + 1);

    // Every id some part of the game wears or looks up by name.
    private static IEnumerable<string> NamedIds()
    {
        var data = GameData.Instance;
        // Init comes before the reads, as the lists below are taken from this shared instance.
        data.Init();
        var named = new List<string>();
        named.AddRange(data.GameDesignDressInfos(GameCharacterTypes.Ada));
        named.AddRange(data.GameDesignDressInfos(GameCharacterTypes.Boy));
        named.AddRange(["head_001", "eyecolor_001_1", "eyelash_002", "eyeshadow_001", "hand_001", "top_004_1", "shoes_004_2", "eyebrow_001_1", "coach_001_1"]);
        named.AddRange(["flag_001", "flag_002"]);
        named.AddRange(data.mNailnailModels.SelectMany(m => new[] { m.NailAssetItemId, m.NailModelPath }));
        named.AddRange(Range(1, 6).Select(i => D3("nail_shape_{0:D3}_1", i)));
        named.AddRange(Range(1, 13).Select(i => D3("nail_ring_{0:D3}_1", i)));
        named.AddRange(data.mNailRingModels.Keys);
        named.AddRange([data.mCurAccessoriesId, .. data.mCurPolishIds.Values, .. data.mCurPatternIds.Values]);
        // Ten looks with four parts each give 40 ids.
        named.AddRange(Range(1, 10).SelectMany(look => new[]
        {
            D3("Boy_Head_{0:D3}_1", look), D3("Boy_Body_{0:D3}_1", look), D3("Boy_Eyeball_{0:D3}_1", look), D3("boy_hair_{0:D3}_1", look),
        }));
        named.AddRange(Range(1, 6).Select(shoes => D3("boy_shoes_{0:D3}_1", shoes)));
        // Eight styles in four colours, each with a top and a bottom, give 64 ids.
        named.AddRange(Range(1, 8).SelectMany(style => Range(1, 4).SelectMany(colour => new[]
        {
            D3("Boy_Top_{0:D3}_{1}", style, colour), D3("Boy_Bottom_{0:D3}_{1}", style, colour),
        })));
        return named;
    }

    [Fact]
    public void The_shipped_catalogue_is_ready_without_errors_and_holds_every_named_id()
    {
        Assert.True(catalogue.GlobalConfigInit);
        Assert.DoesNotContain(host.Log, e => e.Type == LogType.Error);
        // Gathers the missing ids instead of stopping at the first, so one failing run names them
        // all.
        var missing = NamedIds().Distinct().Where(id => catalogue.GetPavoAssetsHolderById(id) == null).ToList();
        Assert.True(missing.Count == 0, "missing from the catalogue: " + string.Join(", ", missing));
    }

    [Theory]
    [InlineData("eyecolor_001_1", Makeup_Eyecolor)]
    [InlineData("eyebrow_001_1", Makeup_Eyebrow)]
    [InlineData("eyeshadow_001", Basic_EyeShadow)]
    [InlineData("hair_002_1", HairSalon_Hair)]
    [InlineData("flag_001", Flag)]
    [InlineData("flag_002", Flag)]
    [InlineData("Nail_Nail_3_004_1", Nail_Nail_3)]
    [InlineData("nail_ring_013_1", Nail_Ring)]
    [InlineData("boy_hair_001_1", Boy_Hair)]
    [InlineData("Boy_Top_001_1", Boy_Top)]
    public void Named_ids_sit_in_the_category_their_users_expect(string id, AssetCategoryType category)
    {
        Assert.Equal(category, catalogue.GetPavoAssetsHolderById(id)!.categoryType);
        // The entry's own categoryType and the list it sits in are separate data, so both are
        // checked.
        Assert.Contains(catalogue.GetTargetCategoryHolder(category)!.assetsHolderList, e => e.id == id);
    }

    // The random outfit and makeup builders draw one unlocked entry of each; the style score needs locked ones too.
    [Theory]
    [InlineData(Dressup_Top)] [InlineData(Dressup_Skirts)] [InlineData(Dressup_Dress)] [InlineData(Dressup_Shoes)]
    [InlineData(HairSalon_Hair)] [InlineData(Makeup_Eyebrow)] [InlineData(Makeup_Eyecolor)] [InlineData(Dressup_Earrings)]
    [InlineData(Dressup_Necklace)] [InlineData(Dressup_Socks)] [InlineData(Basic_Leg)] [InlineData(Makeup_Eyeline)]
    [InlineData(Makeup_EyeShadow)] [InlineData(Makeup_Lipstick)] [InlineData(Makeup_Lipgloss)] [InlineData(Makeup_Cheek)] [InlineData(Makeup_Painting)]
    public void Categories_the_random_builders_draw_from_offer_unlocked_entries(AssetCategoryType category)
    {
        var entries = catalogue.GetTargetCategoryHolder(category)!.assetsHolderList;
        // One and the same entry must meet all three conditions; an unlocked hair_001 or hair_011
        // doesn't count.
        Assert.Contains(entries, e => !e.isLock && !e.id.Contains("hair_001") && !e.id.Contains("hair_011"));
        // Basic_Leg is exempt: it needs an unlocked entry but no locked one.
        if (category != Basic_Leg) Assert.Contains(entries, e => e.isLock);
        Assert.All(entries, e => Assert.Equal(category, e.categoryType));
    }

    // The dress-up cells price index 0 and every third from 1 as repeat items, the rest as premium; a grid needs both.
    [Theory]
    [InlineData(Dressup_Top, "Dress")] [InlineData(Dressup_Skirts, "Dress")] [InlineData(Dressup_Dress, "Dress")] [InlineData(Dressup_Socks, "Dress")]
    [InlineData(Dressup_Shoes, "Dress")] [InlineData(Dressup_Earrings, "Dress")] [InlineData(Dressup_Necklace, "Dress")]
    [InlineData(Boy_Top, "DressBoy")] [InlineData(Boy_Bottom, "DressBoy")] [InlineData(Boy_Shoes, "DressBoy")]
    public void Dress_up_grids_get_entries_indexed_from_zero_of_both_kinds(AssetCategoryType category, string scene)
    {
        // A category may mix entries of several scenes, so only those of the scene under test are
        // counted.
        var shown = catalogue.GetTargetCategoryHolder(category)!.assetsHolderList.Where(e => e.scene == scene).Select(e => e.index).ToList();
        // Min throws on an empty list, so a grid without entries fails here too.
        Assert.Equal(0, shown.Min());
        // Matches 1, 4, 7 and so on; the next check matches 2, 3, 5, 6. Indexes 0 to 2 are thus
        // the smallest unbroken run that passes.
        Assert.Contains(shown, i => i % 3 == 1);
        Assert.Contains(shown, i => i != 0 && i % 3 != 1);
    }

    [Fact]
    public void Hair_models_of_the_salon_and_the_training_helmet_are_in_the_catalogue()
    {
        var hairModels = catalogue.GetTargetCategoryHolder(HairSalon_Hair)!.assetsHolderList.SelectMany(e => e.modelHolderList).Select(m => m.fbxPath).ToList();
        var salonModels = GameData.Instance.GetSalonItemDatas(SalonItemType.HairType)!.Select(d => d.modelName).ToList();

        // Expects hair_002 to hair_008 in this order. The fixed "hair_00" prefix works for single
        // digits only.
        Assert.Equal(Range(2, 8).Select(i => "hair_00" + i), salonModels);
        // The slash makes the model name match the whole last part of the path, so "/hair_002"
        // isn't satisfied by a name that merely ends in hair_002.
        Assert.All(salonModels, model => Assert.Contains(hairModels, path => path.EndsWith("/" + model, StringComparison.Ordinal)));
        Assert.NotNull(catalogue.GetPavoAssetsHolderByType(Tranining_Helmet));
        Assert.All(catalogue.GetAllPavoAssetsHolders(), e => Assert.NotEmpty(e.imageHolderList));
    }
}
