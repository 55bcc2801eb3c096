/*
 * Drives the dressing component on a DressRig and checks worn records, meshes, materials and
 * signals. A request or removal only joins a queue; the next host step applies the whole batch, so
 * most tests look at the queue first, step, and then look at the result. Objects that a batch will
 * replace are fetched before the step, because the worn status no longer leads to them afterwards.
 */
using System.Globalization;
using Engine.Graphics;
using Engine.Maths;
using Engine.Rig;
using Game.Character;
using Game.GameCore;
using Xunit;

namespace Game.Tests.Character;

// The dressing component on the paper-doll rig: queued requests, the garment rules and what each batch tells its listeners.
public sealed class GameCharacterControllerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so no clothes,
    /// queue or log lines carry over between them.
    /// </summary>
    private readonly DressRig rig = new();

    public void Dispose() => rig.Dispose();

    private GameCharacterController Girl => rig.Girl;

    [Fact]
    public void A_top_over_a_dress_brings_the_designed_skirt_and_the_dress_comes_off()
    {
        rig.Wear(Girl, "dress_002_1");
        var dress = Girl.GetDressupStatusRef(AssetCategoryType.Dressup_Dress)!;

        Girl.RequestNewClothByClothAssetData("top_003_1", false);

        // The skirt is already queued, ahead of the top, before any step has run: the matching
        // piece is chosen when the request is made, not when the batch is applied.
        Assert.Equal(["skirts_001_1", "top_003_1"], Girl.requestClothList.Select(item => item.targetAssetId));
        rig.World.Host.Step();
        Assert.Equal(["skirts_001_1", "top_003_1"], DressRig.Worn(Girl));
        // The record of the dress was fetched while it was worn. Taking it off empties the slots
        // of its mesh list instead of shortening the list.
        Assert.All(dress.targetSMRs, part => Assert.Null(part));
    }

    [Fact]
    public void A_dress_over_top_and_skirt_cleans_both_and_its_meshes_replace_theirs()
    {
        rig.Wear(Girl, "top_002_1", "skirts_002_1");
        // ToList takes hold of the parts now; a lazy query would read the status again after the
        // dress has replaced both records.
        var parts = Girl.dicDressupStatus.Values.SelectMany(item => item.targetSMRs).OfType<DollPart>().ToList();
        Assert.Equal(2, parts.Count);
        Assert.All(parts, part => Assert.Same(Girl.Transform, part.Transform.Parent));
        Assert.All(parts, part => Assert.Equal("Bip001 Spine", part.Bones.Single()!.Name));

        rig.Wear(Girl, "dress_003_1");

        Assert.Equal(["dress_003_1"], DressRig.Worn(Girl));
        Assert.All(parts, part => Assert.False(part.IsAlive));
        Assert.Same(Girl.GetDressupStatusRef(AssetCategoryType.Dressup_Dress)!.targetSMRs.Single(), Girl.GetDressupSkinedMeshRendersDic["Dressup_Dress"].Single());
        // The mesh dictionary still has its entry for the top after the top is gone, and the entry
        // points to a destroyed part. Readers of this dictionary must check IsAlive.
        Assert.False(Girl.GetDressupSkinedMeshRendersDic["Dressup_Top"].Single().IsAlive);
    }

    [Fact]
    public void The_same_item_twice_warns_only_once_the_first_is_on_and_two_in_one_frame_keep_the_second()
    {
        Girl.RequestNewClothByClothAssetData("shoes_002_1", false);
        Girl.RequestNewClothByClothAssetData("shoes_002_1", false);
        // The duplicate check compares with what is worn, not with what is queued, so two equal
        // requests before a step both pass without a warning.
        Assert.Empty(rig.World.Containing(GameCharacterController.AlreadyWear));
        Assert.Equal(2, Girl.requestClothList.Count);
        var first = Girl.requestClothList[0];
        rig.World.Host.Step();
        // The worn record belongs to the second request; the first one's record has been cleaned
        // although both name the same item.
        Assert.NotSame(first, Girl.GetDressupStatusRef(AssetCategoryType.Dressup_Shoes));
        Assert.All(first.targetSMRs, part => Assert.Null(part));

        Girl.RequestNewClothByClothAssetData("shoes_002_1", false);

        Assert.Single(rig.World.Containing(GameCharacterController.AlreadyWear + "shoes_002_1"));
        // The refused request is not queued, so nothing is left pending.
        Assert.True(Girl.IsAllClothReady);
    }

    [Theory]
    [InlineData("shoes_002_1", "shoes_004_2", AssetCategoryType.Dressup_Shoes)]
    [InlineData("earrings_001_1", "earrings_005_1", AssetCategoryType.Dressup_Earrings)]
    public void Two_items_of_one_category_in_one_frame_end_with_the_second_and_the_first_leaves_no_mesh(string first, string second, AssetCategoryType category)
    {
        Girl.RequestNewClothByClothAssetData(first, false);
        Girl.RequestNewClothByClothAssetData(second, false);
        // Fetched before the step, since the losing record never shows up in the worn status.
        var queued = Girl.requestClothList.Single(item => item.targetAssetId == first);

        rig.World.Host.Step();

        Assert.Equal([second], DressRig.Worn(Girl));
        Assert.All(queued.targetSMRs, part => Assert.Null(part));
        // Single also proves that the loser's mesh was not left beside the winner's in the list of
        // that category.
        Assert.True(Girl.GetDressupSkinedMeshRendersDic[category.ToString()].Single().IsAlive);
    }

    [Fact]
    public void Removing_follows_the_designed_outfit()
    {
        rig.Wear(Girl, "top_001_1", "skirts_001_1");
        // This top belongs to the designed outfit that she falls back to, so its removal is
        // dropped at once and never reaches the queue.
        Girl.RemoveClothByClothAssetData("top_001_1", false);
        Assert.Empty(Girl.removeClothList);
        Assert.True(Girl.IsAllClothReady);
        rig.World.Host.Step();
        Assert.Equal(["skirts_001_1", "top_001_1"], DressRig.Worn(Girl).Order());

        rig.Wear(Girl, "dress_004_1");
        Girl.RemoveClothByClothAssetData("dress_004_1", false);
        rig.World.Host.Step();
        // Taking off a dress that is not part of the designed outfit brings back both the designed
        // top and skirt, so she is not left without body clothes.
        Assert.Equal(["skirts_001_1", "top_001_1"], DressRig.Worn(Girl).Order());
    }

    [Fact]
    public void Cells_hear_removals_then_worn_items_in_batch_order_and_socks_swap_with_bare_legs()
    {
        rig.Wear(Girl, "leg_001", "earrings_002_1");
        var heard = new List<string>();
        PavoSignals.UICategoryItemButtonSelectSignal.AddListener(item => heard.Add(item.targetAssetId));

        Girl.RemoveClothByClothAssetData("earrings_002_1", false);
        // A waiting removal does not make the clothes count as unready; only the waiting request
        // below does.
        Assert.True(Girl.IsAllClothReady);
        Girl.RequestNewClothByClothAssetData("socks_002_1", false);
        Assert.False(Girl.IsAllClothReady);
        rig.World.Host.Step();

        Assert.True(Girl.IsAllClothReady);
        // The bare legs went off too, but without a RemoveItem_ entry: a piece pushed out by its
        // counterpart is not announced, only the removal that was asked for and the new item.
        Assert.Equal(["RemoveItem_earrings_002_1", "socks_002_1"], heard);
        Assert.Equal(["socks_002_1"], DressRig.Worn(Girl));

        Girl.RemoveClothByClothAssetData("socks_002_1", false);
        rig.World.Host.Step();
        Assert.Equal(["leg_001"], DressRig.Worn(Girl));
        // Taking the socks off queues the bare legs by itself, and those are announced like any
        // worn item, after the removal.
        Assert.Equal(["RemoveItem_earrings_002_1", "socks_002_1", "RemoveItem_socks_002_1", "leg_001"], heard);
    }

    [Fact]
    public void Crew_cloth_keeps_its_own_materials_while_its_copies_are_made_and_destroyed_with_it()
    {
        rig.Wear(Girl, "coach_001_1", "top_004_1");
        var coach = Girl.GetDressupStatusRef(AssetCategoryType.Crew_Cloth)!;
        var top = Girl.GetDressupStatusRef(AssetCategoryType.Dressup_Top)!;
        var copy = coach.targetMats.Single()!;

        // Crew cloth gets material copies in its record while its mesh goes on showing the
        // material it came with. For the ordinary top below, record and mesh share the same
        // material.
        Assert.Equal(DressRig.OwnMaterial, coach.targetSMRs.Single()!.SharedMaterials.Single().Name);
        Assert.Contains("(Clone)", copy.Name, StringComparison.Ordinal);
        Assert.Same(top.targetMats.Single(), top.targetSMRs.Single()!.SharedMaterials.Single());

        Girl.RemoveDressupStatusRef(AssetCategoryType.Crew_Cloth);
        rig.World.Host.Step();
        Assert.False(copy.IsAlive);
        Assert.Null(Girl.GetDressupStatusRef(AssetCategoryType.Crew_Cloth));
    }

    [Fact]
    public void A_restored_outfit_with_the_flag_sets_its_picture_only_after_the_whole_batch()
    {
        var flagPicture = new Texture32(4, 4) { Name = "fr flag" };
        Engine.Resources.ResourceLibrary.Register("Flags/fr", () => flagPicture);
        rig.Record.CountryIconName = "Flags/fr";

        PavoSignals.addClothGroupSignal.Dispatch(GameCharacterController.MainCharacterName, GameDressGroup.Basic);
        // Checked between signal and step: the flag must not be marked as handled while the outfit
        // is still only queued.
        Assert.False(Girl.oldUserFlag);
        rig.World.Host.Step();
        var flag = Girl.GetDressupStatusRef(AssetCategoryType.Flag)!.targetSMRs.Single()!;
        // One worn record for each designed item shows that the whole batch is on and that no item
        // displaced another. The picture is looked at two steps later.
        Assert.Equal(rig.Data.GameDesignDressInfos(GameCharacterTypes.Ada).Length, Girl.dicDressupStatus.Count);
        rig.World.Host.Step(2);

        Assert.Same(flagPicture, flag.Material.MainTexture);
        Assert.False(flag.Object.Get<ClothFlag>()!.Enabled);
        Assert.Single(flag.Object.Get<ClothFlag>()!.Capsules);
    }

    [Fact]
    public void A_headdress_puts_the_boys_hair_into_its_hat_variant_and_taking_it_off_puts_it_back()
    {
        rig.Data.mCurRole = GameCharacterTypes.Boy;
        var boy = DressRig.MakeCharacter("Boy_0");
        rig.Wear(boy, "boy_hair_002_1");
        // The same hair part is kept through the whole test, so the asserts show that its shape is
        // swapped in place and the hair is not dressed anew.
        var hair = boy.GetDressupStatusRef(AssetCategoryType.Boy_Hair)!.targetSMRs.Single()!;

        rig.Wear(boy, "boy_headdress_001_1");
        Assert.EndsWith("_t", hair.SharedShape!.Name, StringComparison.Ordinal);

        boy.RemoveClothByClothAssetData("boy_headdress_001_1", false);
        rig.World.Host.Step();
        Assert.Equal("boy_hair_002", hair.SharedShape!.Name);
    }

    /// <summary>
    /// The first row is the floor: with nothing on she scores 200. Gloves, necklace, earrings and
    /// shoes together still give 200, so piling up accessories does not raise the score.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 200)]
    [InlineData(new[] { "gloves_001_1", "necklace_002_1", "earrings_003_1", "shoes_002_1" }, 200)]
    [InlineData(new[] { "gloves_001_1", "necklace_002_1", "top_002_1", "skirts_002_1", "shoes_002_1" }, 300)]
    [InlineData(new[] { "bottom_001_1", "top_002_1", "hairdeco_001_1", "shoes_002_1", "jacket_001_1", "glasses_001_1", "earrings_001_1" }, 600)]
    public void The_dress_score_counts_one_accessory_and_stays_within_its_bounds(string[] ids, int score)
    {
        rig.Wear(Girl, ids);
        Assert.Equal(score, Girl.GetDressScore());
    }

    /// <summary>
    /// The first row has four numbers and is applied. The second splits into only two parts and the
    /// third has four parts that are not numbers; both must leave the old colour and log one
    /// warning that ends with the text.
    /// </summary>
    [Theory]
    [InlineData("0.388,0.207,0.0313,1", true)]
    [InlineData("0,388", false)]
    [InlineData("a,b,c,d", false)]
    public void A_hair_colour_reads_with_points_under_a_comma_culture(string text, bool changes)
    {
        rig.Wear(Girl, "hair_003_1");
        var material = Girl.GetDressupStatusRef(AssetCategoryType.HairSalon_Hair)!.targetSMRs.Single()!.Materials.Single();
        var before = material.GetColor(GameCharacterController.DiscolorProperty);
        var culture = CultureInfo.CurrentCulture;
        // German uses the comma as decimal sign and the point as group separator, so parsing with
        // the current culture would read 0.388 as 388.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Girl.SetHairColorByString(text);
        }
        finally
        {
            // Restored even when the call throws, so that later code in this context does not run
            // under the German culture.
            CultureInfo.CurrentCulture = culture;
        }

        var expected = changes ? new Color(0.388f, 0.207f, 0.0313f, 1) : before;
        Assert.Equal(expected, material.GetColor(GameCharacterController.DiscolorProperty));
        Assert.Equal(changes ? 0 : 1, rig.World.Containing(GameCharacterController.BadHairColor + text).Count());
    }
}
