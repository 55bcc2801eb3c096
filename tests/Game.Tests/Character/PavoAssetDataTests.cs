/*
 * Tests the record of a single worn item: how it copies its catalogue entry and what CleanAll
 * destroys, keeps or hands back. WornItem builds a record filled the way dressing fills it, with
 * one owned and one shared example where that matters. Host registers the icon loader that
 * WornItem uses, so it has to be called first. Destruction is checked after a host step.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.Resources;
using Engine.Rig;
using Engine.Scene;
using Engine.Testing;
using Game.Character;
using Xunit;

namespace Game.Tests.Character;

public class PavoAssetDataTests
{
    private const string IconPath = "Tests/WornItem/icon";

    /// <summary>
    /// Builds a new entry on each call, so a test can change nested lists without touching the
    /// entry of another.
    /// </summary>
    private static PavoAssetsHolder CatalogueEntry() => new()
    {
        id = "top_001_1", categoryType = AssetCategoryType.Dressup_Top, index = 4, tags = ["warm"],
        modelHolderList = [new PavoModelAssetsHolder { fbxPath = "Dressup_Top/models/top_001", materialHolderList = [new PavoMaterialAssetsHolder { materialPath = "m" }] }],
    };

    // A worn item as dressing leaves it: its object, its part, a material copy, a shared material, a loaded icon and two temp bones.
    private sealed class WornItem
    {
        public readonly SceneObject Garment = new("top_001");
        public readonly DollPart Part;
        public readonly Material Shared = new("Unlit") { Name = "top_001_1" };
        public readonly Material Copy;
        public readonly Texture32 Icon;
        /// <summary>
        /// The two bones differ only in the (Clone) suffix, and that is what decides whether
        /// cleaning destroys a bone or leaves it.
        /// </summary>
        public readonly SceneObject CloneBone = new("Bone_extra(Clone)");
        public readonly SceneObject OwnBone = new("Bone_extra");
        public readonly PavoAssetData Item = new();

        public WornItem()
        {
            Part = new SceneObject("top_001_mesh").Add<DollPart>();
            // The copy belongs to the item and dies with it; the shared material may be in use
            // elsewhere and has to survive.
            Copy = Shared.Copy();
            Icon = ResourceLibrary.Load<Texture32>(IconPath)!;
            Item.InitAssetData(CatalogueEntry());
            Item.targetGameObjs.Add(Garment);
            Item.targetSMRs.Add(Part);
            Item.targetMats.AddRange([Copy, Shared]);
            Item.targetIcons.Add(Icon);
            Item.targetTempBones = [CloneBone, OwnBone];
        }
    }

    private static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        ResourceLibrary.Register(IconPath, () => new Texture32(4, 4));
        return host;
    }

    [Fact]
    public void A_new_record_shows_its_effect_and_holds_empty_lists_and_an_empty_entry()
    {
        var item = new PavoAssetData();

        Assert.True(item.showEffect);
        Assert.Equal(AssetColorType.None, item.targetColorType);
        Assert.Empty(item.targetGameObjs);
        Assert.Empty(item.targetSMRs);
        Assert.Empty(item.targetMats);
        Assert.Empty(item.targetIcons);
        // The fields read through an empty entry instead of a null one, so they can be used before
        // InitAssetData has run.
        Assert.Equal(("", AssetCategoryType.None, 0, false), (item.targetAssetId, item.targetCategoryType, item.targetIndex, item.lockDefault));
    }

    [Fact]
    public void Changing_the_copy_leaves_the_catalogue_entry_unchanged()
    {
        var entry = CatalogueEntry();
        var item = new PavoAssetData();
        item.InitAssetData(entry);

        item.targetAssetId = "top_001_2";
        item.lockDefault = true;
        item.targetCategoryType = AssetCategoryType.Dressup_Dress;
        item.targetIndex = 9;
        // These two lines reach into nested lists: a shallow copy would pass the simple fields
        // above but change the catalogue here.
        item.AssetsHolder.tags.Add("new");
        item.AssetsHolder.modelHolderList[0].materialHolderList[0].materialPath = "changed";

        Assert.Equal(("top_001_1", false, AssetCategoryType.Dressup_Top, 4), (entry.id, entry.isLock, entry.categoryType, entry.index));
        Assert.Equal(["warm"], entry.tags);
        Assert.Equal("m", entry.modelHolderList[0].materialHolderList[0].materialPath);
        // Reading the index through AssetsHolder shows that the target properties write into the
        // item's own entry and are not separate fields.
        Assert.Equal(("top_001_2", true, 9), (item.targetAssetId, item.lockDefault, item.AssetsHolder.index));
    }

    [Fact]
    public void Initialising_without_an_entry_keeps_the_empty_entry_and_warns()
    {
        using var host = Host();
        var item = new PavoAssetData();
        // Null is accepted: the empty entry stays in place and a warning is logged, with no
        // exception.
        item.InitAssetData(null);

        Assert.Equal("", item.targetAssetId);
        Assert.Contains(host.Log, e => e.Message == PavoAssetData.NoEntry);
    }

    [Fact]
    public void Cleaning_destroys_what_wearing_made_keeps_shared_materials_and_hands_icons_back()
    {
        using var host = Host();
        var worn = new WornItem();

        worn.Item.CleanAll();
        host.Step();

        Assert.False(worn.Garment.IsAlive);
        Assert.False(worn.Part.IsAlive);
        Assert.False(worn.Copy.IsAlive);
        Assert.True(worn.Shared.IsAlive);
        Assert.False(worn.CloneBone.IsAlive);
        Assert.True(worn.OwnBone.IsAlive);
        // The loader makes a new texture each time it runs, so a different object on the next load
        // means that the old icon was released from the cache.
        Assert.NotSame(worn.Icon, ResourceLibrary.Load<Texture32>(IconPath));
        // Cleaning empties the slots but keeps the length of each list, so code that walks these
        // lists afterwards must expect null.
        Assert.Equal([null], worn.Item.targetGameObjs);
        Assert.Equal([null], worn.Item.targetSMRs);
        Assert.Equal([null, null], worn.Item.targetMats);
        Assert.Equal([null], worn.Item.targetIcons);
        Assert.Equal([null, null], worn.Item.targetTempBones!);
    }

    [Fact]
    public void Cleaning_twice_or_cleaning_an_item_never_worn_only_empties_slots()
    {
        using var host = Host();
        var worn = new WornItem();
        worn.Item.CleanAll();
        host.Step();
        // Now each slot is already null, and the second cleaning has to skip them without an
        // error.
        worn.Item.CleanAll();
        host.Step();

        var neverWorn = new PavoAssetData { targetIcons = [null], targetMats = [null] };
        neverWorn.CleanAll();
        // The list of temp bones was never set on this item, so cleaning must cope with that as
        // well as with null slots.
        neverWorn.CleanTempBones();

        Assert.Equal([null, null], worn.Item.targetMats);
        Assert.Equal([null], neverWorn.targetIcons);
        Assert.True(worn.Shared.IsAlive);
        Assert.DoesNotContain(host.Log, e => e.Type == Engine.Logging.LogType.Error);
    }
}
