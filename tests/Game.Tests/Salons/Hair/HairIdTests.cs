/*
 * Checks how a hair id, made of a model and a colour number, is read on entering the salon and
 * written back on leaving it. Wearing prepares the saved outfit before the salon opens, ModelOf
 * reads which model she shows, and Leave moves on to the dress scene and waits for her clothes.
 * The salon shows hair_001 meanwhile, so the tests compare the worn id, the saved id and the
 * visible model separately.
 */
using Engine.Rig;
using Game.Character;
using Game.Character.Art;
using Game.GameCore;
using Game.Salons.Hair;
using Game.Tests.GameCore;
using Xunit;

namespace Game.Tests.Salons.Hair;

// Which hair she wears and keeps in her saved outfit: on entry, when she leaves, and from a worn id without a colour.
public sealed class HairIdTests
{
    /// <summary>
    /// Runs as the setup passed to HairWorld. Removing the saved hair ids first leaves her with
    /// exactly the given hair, or with none for null.
    /// </summary>
    private static Action<SceneFlowWorld> Wearing(string? hair) => flow =>
    {
        var saved = flow.Data.GetCharacterDressRecord(flow.Data.mCurRole);
        saved.RemoveAll(id => id.StartsWith("hair_", StringComparison.Ordinal));
        if (hair != null) saved.Add(hair);
    };

    /// <summary>
    /// Keeps the last eight characters of the model path, the length of "hair_000", so a path
    /// ending in hair_003 gives "hair_003". The path must be at least that long.
    /// </summary>
    private static string ModelOf(HairWorld world) =>
        world.Girl.GetDressupStatusRef(AssetCategoryType.HairSalon_Hair)!.AssetsHolder.modelHolderList[0].fbxPath[^"hair_000".Length..];

    private static void Leave(HairWorld world)
    {
        Assert.True(world.Flow.Change(GameSceneID.Dress));
        // Her clothes load over several frames, so the model can be read only after they are
        // ready.
        Assert.True(world.Host.StepUntil(() => world.Girl.IsAllClothReady, 30));
        world.Host.Step();
    }

    /// <summary>
    /// A last part that is empty or no number, an id without an underscore, and null all fall back
    /// to 1.
    /// </summary>
    [Theory]
    [InlineData("hair_003_12", 12)]
    [InlineData("hair_011_1", 1)]
    [InlineData("hair_003_x", 1)]
    [InlineData("hair", 1)]
    [InlineData("hair_003_", 1)]
    [InlineData(null, 1)]
    public void The_colour_is_the_number_after_the_last_underscore_or_1(string? id, int colour) => Assert.Equal(colour, HairIds.ColourOf(id));

    /// <summary>
    /// The colour is padded to three digits in the material's name, so 7 becomes 007.
    /// </summary>
    [Theory]
    [InlineData("hair_003", 12, "icon/Materials/hair_003_mat_001_color_012")]
    [InlineData("hair_008", 7, "icon/Materials/hair_008_mat_001_color_007")]
    [InlineData("hair_002", 19, "icon/Materials/hair_002_mat_001_color_019")]
    public void A_style_icon_takes_the_material_of_its_model_in_the_colour(string model, int colour, string path) =>
        Assert.Equal(path, HairIds.IconMaterial(model, colour));

    [Fact]
    public void Entering_in_a_hair_shows_the_base_hair_in_its_colour_and_leaving_at_once_puts_it_back()
    {
        using var world = new HairWorld(Wearing("hair_003_12"));

        Assert.Equal(12, world.Manager.defaultColorIndex);
        Assert.Equal("hair_001", ModelOf(world));
        Assert.Equal(HairArt.Dye(12), world.Manager.hairTrans!.Object.GetInChildren<DollPart>(includeInactive: true)!.SharedMaterial!.GetColor(GameCharacterController.DiscolorProperty));
        Assert.Equal("hair_003_12", world.WornHair);
        Assert.Equal("hair_003_12", world.SavedHair);
        // Style numbers run one behind the models: Style(2) is hair_003. Its icon is already in
        // the colour she came with.
        Assert.Equal("hair_003_mat_001_color_012", world.Style(2).mTargetImage!.Material!.Name);

        Leave(world);

        Assert.Equal(("hair_003_12", "hair_003"), (world.WornHair, ModelOf(world)));
        Assert.Equal("hair_003_12", world.SavedHair);
        Assert.True(world.Manager == null);
    }

    [Fact]
    public void Leaving_after_only_a_colour_keeps_her_style_in_that_colour()
    {
        using var world = new HairWorld(Wearing("hair_003_12"));
        world.FinishTools();
        world.Colour(7).Click();
        world.Host.StepSeconds(1);

        Leave(world);

        // The model comes from the hair she entered with and the number from the click, so 12
        // turns into 7 while hair_003 stays.
        Assert.Equal(("hair_003_7", "hair_003"), (world.WornHair, ModelOf(world)));
        Assert.Equal("hair_003_7", world.SavedHair);
    }

    [Fact]
    public void Leaving_after_a_style_and_a_colour_keeps_both()
    {
        using var world = new HairWorld(Wearing("hair_003_12"));
        world.FinishTools();
        world.Style(5).Click();
        // The style has to finish its step before the colour is clicked, so that both choices are
        // made in turn.
        world.SettleAt(6);
        world.Colour(12).Click();
        world.Host.StepSeconds(1);

        Leave(world);

        Assert.Equal(("hair_006_12", "hair_006"), (world.WornHair, ModelOf(world)));
        Assert.Equal("hair_006_12", world.SavedHair);
    }

    [Fact]
    public void A_girl_without_hair_gets_the_base_hair_in_colour_1_with_a_warning()
    {
        var warnings = new List<string>();
        using var world = new HairWorld(flow =>
        {
            Wearing(null)(flow);
            // Listening starts in the setup, so a warning logged while the salon opens is caught.
            Engine.Logging.Log.MessageReceived += (message, _, type) =>
            {
                if (type == Engine.Logging.LogType.Warning) warnings.Add(message);
            };
        });

        Assert.Equal(1, world.Manager.defaultColorIndex);
        Assert.Equal("hair_001", ModelOf(world));
        Assert.Contains(warnings, w => w.StartsWith("HairSalon:", StringComparison.Ordinal));

        Leave(world);

        Assert.Equal(("hair_001_1", "hair_001"), (world.WornHair, ModelOf(world)));
    }

    [Fact]
    public void A_worn_id_without_a_colour_number_gives_colour_1_and_no_exception()
    {
        using var world = new HairWorld(flow =>
        {
            var girl = flow.World.Game.Injection.GetInstance<GamePlayerDressController>().CreateMainCharacter(true)!;
            Assert.True(flow.Host.StepUntil(() => girl.IsAllClothReady, 30));
            // The malformed id goes in through her own record, which needs a dressed girl first;
            // hence the wait above.
            girl.SaveHairRecord("hair_002_1", "hair_002_x");
        });

        Assert.Equal(1, world.Manager.defaultColorIndex);
        // The id is kept as it was worn, bad ending included; just the colour read from it falls
        // back to 1.
        Assert.Equal("hair_002_x", world.Manager.originalHairId);
        Assert.Equal("hair_001", ModelOf(world));
        Assert.Equal(HairArt.Dye(1), world.Manager.hairTrans!.Object.GetInChildren<DollPart>(includeInactive: true)!.SharedMaterial!.GetColor(GameCharacterController.DiscolorProperty));
    }
}
