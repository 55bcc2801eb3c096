/*
 * Tests the character factory that the booted game supplies through its injection container. The
 * constructor registers small player models, so the factory can build characters without real
 * assets. The tests follow a character from creation through lookup by name to replacement and
 * removal, then draw random outfits against the live asset catalogue, and finally run the bundle
 * download coroutine by hand. The catalogue is reached through the PavoAssetsManager instance,
 * which the factory reads as well.
 */
using Engine.Resources;
using Engine.Rig;
using Engine.Scene;
using Game.Character;
using Game.GameCore;
using Xunit;

namespace Game.Tests.Character;

// The character factory in the booted game: the kept girl, characters by name and the random outfits of rivals.
public sealed class GamePlayerDressControllerTests : IDisposable
{
    private readonly DressRig rig = new();
    private readonly GamePlayerDressController factory;

    public GamePlayerDressControllerTests()
    {
        // The factory loads its models by these paths, so they must be registered before a test
        // creates a character. Each one carries a Doll and the bone that garments on the rig are
        // bound to.
        foreach (var path in new[] { "player01", "player02" })
            ResourceLibrary.RegisterTemplate(path, () =>
            {
                var model = new SceneObject(path);
                model.Add<Doll>();
                new SceneObject(DressRig.Bone).Transform.SetParent(model.Transform, false);
                return model;
            });
        factory = rig.World.Game.Injection.GetInstance<GamePlayerDressController>();
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_main_character_is_made_once_and_restored_once()
    {
        var restores = 0;
        // Counts the restore requests: creating the girl sends one, and the second call below must
        // return the same girl without sending another.
        PavoSignals.addClothGroupSignal.AddListener((_, _) => restores++);

        var girl = factory.CreateMainCharacter(true);
        rig.World.Host.Step();

        Assert.Same(girl, factory.CreateMainCharacter(true));
        Assert.Equal(1, restores);
        Assert.True(girl!.IsMainCharacter);
        Assert.Equal("MainCharacter_Parent", factory.mCharacterRootTrans!.Name);
        Assert.NotNull(girl.Object.Get<GameMorphController>());
        // Compared with the saved dress record, sorted on both sides because the order of dressing
        // does not matter here.
        Assert.Equal(rig.Data.GetCharacterDressRecord(GameCharacterTypes.Ada).Order(), DressRig.Worn(girl).Order());
    }

    [Fact]
    public void A_name_registered_again_destroys_the_earlier_model_and_its_meshes()
    {
        var first = factory.CreateNewCharaterTrans("Stooge_girl_001", DressPersonType.pavo, 1)!;
        rig.Wear(first, "shoes_002_1");
        var shoes = first.GetDressupStatusRef(AssetCategoryType.Dressup_Shoes)!.targetSMRs.Single()!;

        var second = factory.CreateNewCharaterTrans("Stooge_girl_001", DressPersonType.pavo, 1)!;
        rig.World.Host.Step();

        // Reusing a name is allowed but destructive: the earlier controller and the meshes it
        // wears die, so a reference kept from the first call is useless after the second.
        Assert.False(first.IsAlive);
        Assert.False(shoes.IsAlive);
        Assert.Same(second, factory.GetCharacterControllerByName("Stooge_girl_001"));
        Assert.Equal("Stooge_girl_001", second.selfCharacterName);
        Assert.Single(rig.World.Containing("Target name [ Stooge_girl_001 ] exist ! Replace it !"));
    }

    // The show and the replay make dancers here and take them away again: nothing of the factory keeps one, or the stage
    // it was filmed on, once it is gone.
    [Fact]
    public void A_character_made_and_removed_again_is_not_kept_by_the_factory()
    {
        var gone = MakeAndRemove("Stooge_girl_002");
        rig.World.Host.Step();
        // The step lets the pending destruction finish first; after that only a forgotten
        // reference could keep the object from being collected.
        GC.Collect();

        Assert.False(gone.TryGetTarget(out _), "the removed character is still held");
    }

    /// <summary>
    /// Kept out of line so that the local variable lives in a frame that is gone before the
    /// collection. Inlined, it could keep the character alive and fail the test for the wrong
    /// reason.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference<SceneObject> MakeAndRemove(string name)
    {
        var made = factory.CreateNewCharaterTrans(name, DressPersonType.pavo, 1)!;
        // This field can hold the character strongly as well, so it is cleared before the removal
        // by name.
        factory.mCurCharacterController = null;
        factory.RemoveCharacterController(name);
        return new WeakReference<SceneObject>(made.Object);
    }

    [Fact]
    public void An_unknown_name_gets_a_new_registered_girl()
    {
        // Looking up an unknown name does not give null: it creates a character and registers it,
        // so a mistyped name adds a new girl.
        var girl = factory.GetCharacterControllerByName("Girl_7")!;
        Assert.Equal(DressPersonType.pavo, girl.selfPersonType);
        Assert.Same(girl, factory.dicCharacters["Girl_7"]);
        Assert.True(girl.Object.Get<Engine.Physics.HitCapsule>()!.IsTrigger);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_thousand_random_outfits_hold_one_body_garment_no_excluded_hair_and_end_with_the_basics(bool includeLocked)
    {
        var lockedSeen = false;
        for (var draw = 0; draw < 1000; draw++)
        {
            var outfit = factory.RandomCharacterDress(includeLocked);
            var categories = outfit.Select(id => PavoAssetsManager.instance.GetPavoAssetsHolderById(id)!).ToList();
            var dresses = categories.Count(entry => entry.categoryType == AssetCategoryType.Dressup_Dress);
            var tops = categories.Count(entry => entry.categoryType == AssetCategoryType.Dressup_Top);
            var skirts = categories.Count(entry => entry.categoryType == AssetCategoryType.Dressup_Skirts);
            // Only two combinations are valid: one dress alone, or one top with one skirt. A dress
            // with a skirt, or a top on its own, fails and prints the outfit.
            Assert.True((dresses, tops, skirts) is (1, 0, 0) or (0, 1, 1), string.Join(",", outfit));
            Assert.DoesNotContain(outfit, id => id.Contains("hair_001") || id.Contains("hair_011"));
            Assert.Equal(GamePlayerDressController.RandomOutfitEnd, outfit[^4..]);
            // Makeup is drawn only when the outfit itself held no locked item. Over the whole run
            // it is enough that one locked entry turns up.
            lockedSeen |= categories.Any(entry => entry.isLock) || factory.RandomCharacterMakep(includeLocked)
                .Any(id => PavoAssetsManager.instance.GetPavoAssetsHolderById(id)!.isLock);
        }
        // Works in both directions: with locked items allowed at least one must have been drawn,
        // and without them not a single one may be.
        Assert.Equal(includeLocked, lockedSeen);
    }

    [Fact]
    public void A_category_without_a_selectable_entry_is_skipped_with_a_warning_naming_it()
    {
        // With all shoes locked and locked items not allowed, this category has no candidate left;
        // the draw must go on with the others instead of failing.
        foreach (var entry in PavoAssetsManager.instance.GetTargetCategoryHolder(AssetCategoryType.Dressup_Shoes)!.assetsHolderList) entry.isLock = true;

        var outfit = factory.RandomCharacterDress(false);

        Assert.DoesNotContain(outfit, id => id.StartsWith("shoes_", StringComparison.Ordinal));
        Assert.NotEmpty(rig.World.Containing(GamePlayerDressController.NoCandidate + "Dressup_Shoes"));
    }

    [Fact]
    public void A_boy_entity_keeps_the_main_name_and_shows_the_players_flag_once_its_outfit_is_on()
    {
        var picture = new Engine.Graphics.Texture32(4, 4) { Name = "jp flag" };
        ResourceLibrary.Register("Flags/jp", () => picture);
        rig.Record.CountryIconName = "Flags/jp";
        var boy = factory.CreateBoyEntity("Boy")!;
        Assert.Equal("Boy_Parent", boy.entity!.Name);
        // The boy is not entered under his name, so he cannot be found through the dictionary and
        // must be reached through the returned entity.
        Assert.DoesNotContain("Boy", factory.dicCharacters.Keys);

        boy.dress!.RequestNewClothByClothAssetData("flag_002", false);
        // The first step puts the outfit on and the flag's picture follows later; three steps are
        // the same total as in the flag test of the dressing component.
        rig.World.Host.Step(3);

        Assert.Equal(GameCharacterController.MainCharacterName, boy.dress.selfCharacterName);
        Assert.Same(picture, boy.dress.GetDressupStatusRef(AssetCategoryType.Flag)!.targetSMRs.Single()!.Material.MainTexture);
    }

    /// <summary>
    /// Channels are given as bytes and divided by 255, so 76 becomes about 0.298. Default is white
    /// with alpha 0, and Color_Navy comes back with all four channels at 0.
    /// </summary>
    [Theory]
    [InlineData(AssetColorType.Color_Blue, 0, 76, 255, 255)]
    [InlineData(AssetColorType.Default, 255, 255, 255, 0)]
    [InlineData(AssetColorType.Color_Navy, 0, 0, 0, 0)]
    public void Colour_types_map_to_their_colours(AssetColorType type, int r, int g, int b, int a) =>
        Assert.Equal(new Engine.Maths.Color(r / 255f, g / 255f, b / 255f, a / 255f), GamePlayerDressController.GetTargetColorByColorType(type));

    [Fact]
    public void A_bundle_download_fetches_nothing_logs_one_line_and_leaves_an_empty_reference_until_unloaded()
    {
        const string url = "https://example.com/bundles/hair_004";
        rig.World.Lines.Clear();

        Drain(factory.DownloadAssetBundle("hair_004", url, 3));
        // The second run must neither add a line nor leave a pending task, which is why exactly
        // one log line is expected after both.
        Drain(factory.DownloadAssetBundle("hair_004", url, 3));

        Assert.Single(rig.World.Containing(GamePlayerDressController.NoDownload));
        Assert.Null(factory.GetAssetBundle(url, 3));
        // The reference entry exists although its bundle is null, so the presence of a key does
        // not mean that a bundle was loaded.
        Assert.Null(GamePlayerDressController.dicAssetBundleRefs[GamePlayerDressController.BundleKey(url, 3)].assetBundle);
        Assert.True(factory.AllDownloadTaskFinished);
        Assert.Empty(factory.GetListDownloadIds);
        Assert.StartsWith("file://", GamePlayerDressController.assetBundlePath);

        factory.Unload(url, 3, true);
        Assert.Empty(GamePlayerDressController.dicAssetBundleRefs);
        // Unloading a key that is already gone must pass quietly.
        factory.Unload(url, 3, true);
    }

    /// <summary>
    /// The body of an iterator runs only while MoveNext is called. Yielded values are ignored, so
    /// nothing is waited for and a nested routine would not be run.
    /// </summary>
    private static void Drain(System.Collections.IEnumerator routine)
    {
        while (routine.MoveNext())
        {
        }
    }
}
