/*
 * Runs the makeup set up for a category and checks what it leaves in the controller: a step with
 * its masks, layer and pattern, and kits holding the brush, mask and pattern made from it. The
 * face, eye shadow, eyelash and painting regions each have a kit and a current step of their own,
 * while the nails keep arrays of both. Setting up one region clears the steps of the others but
 * not their kits' tools, so tests that set up twice look at steps and tools separately. A few
 * tests call the controller directly to see its behaviour without the set up.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Game.Character;
using Game.Salons.Paint;
using Xunit;

namespace Game.Tests.Salons.Paint;

// The steps each makeup category installs, and which region of the controller they go to.
public sealed class MakeupSetupCommandTests : IDisposable
{
    private static readonly Color32 Red = new(220, 40, 60, 200);

    /// <summary>
    /// xUnit creates the class anew for each case, so no step or tool carries over from one row to
    /// the next.
    /// </summary>
    private readonly MakeupSetupWorld world = new();

    public void Dispose() => world.Dispose();

    private GameMakeupController Controller => world.Controller;

    /// <summary>
    /// The spacing is an eighth of the brush size in each row, as in 65 / 8 = 8.125. Lipstick and
    /// lip gloss share layer 1 and the same mask, which is what lets one paint over the other.
    /// </summary>
    [Theory]
    [InlineData(AssetCategoryType.Makeup_Eyelash, "eyelash", MakeupStepType.Eyelash, 7, "eyelash_mask", 100, 12.5f)]
    [InlineData(AssetCategoryType.Makeup_Eyeline, "eyeshadow", MakeupStepType.EyeLine, 4, "eyeline_mask", 65, 8.125f)]
    [InlineData(AssetCategoryType.Makeup_EyeShadow, "eyeshadow", MakeupStepType.EyeShadow, 3, "eyeshadow_mask", 65, 8.125f)]
    [InlineData(AssetCategoryType.Makeup_Lipstick, "face", MakeupStepType.LipStick, 1, "lipstick_mask_0", 50, 6.25f)]
    [InlineData(AssetCategoryType.Makeup_Lipgloss, "face", MakeupStepType.LipGloss, 1, "lipstick_mask_0", 50, 6.25f)]
    [InlineData(AssetCategoryType.Makeup_Cheek, "face", MakeupStepType.Cheek, 2, "cheek_mask", 100, 12.5f)]
    [InlineData(AssetCategoryType.Makeup_Painting, "painting", MakeupStepType.painting, 2, "painting_mask", 100, 12.5f)]
    [InlineData(AssetCategoryType.Nail_Polish, "nail", MakeupStepType.Nail_Polish, 8, "nail_polish_mask", 65, 8.125f)]
    public void Each_category_installs_its_step_on_its_kit(AssetCategoryType category, string region, MakeupStepType type, int layer, string mask, float size, float spacing)
    {
        var pattern = MakeupSetupWorld.Pattern("pattern", Red);

        world.Setup(category, pattern);

        var (step, kits) = Region(region);
        Assert.NotNull(step);
        Assert.Equal((type, layer, PavoMakeupPattern.FillMode.CanvasArea), (step.stepType, step.layerId, step.patternFillMode));
        Assert.Equal(("brush", "brush", mask), (step.brushMask!.Name, step.eraseMask!.Name, step.canvasMask!.Name));
        Assert.Same(pattern, step.patternMask);
        // The nail region yields several kits, and each must have received the same tools.
        Assert.All(kits, kit =>
        {
            Assert.Equal((layer, size, spacing), (kit.CurrentCanvasLayerId, kit.CurrentBrush!.Size, kit.CurrentBrush.PointMaxSpacing));
            Assert.Equal(Red, kit.CurrentPattern!.PatternPixels[0]);
            Assert.Equal(PavoMakeupPattern.FillMode.CanvasArea, kit.CurrentPattern.PatternFillMode);
            Assert.Equal(step.canvasMask.Width, kit.CurrentPaintMask!.MaskWidth);
        });
        // Only the region just set up has a step.
        var current = new[] { Controller.mCurrMakeupStepData, Controller.mCurrEyeShadowMakeupStepData, Controller.mCurrEyeLashMakeupStepData, Controller.mCurrPaintingMakeupStepData };
        // The nail step is kept in mNailDatas and not in these four fields, so after a nail set up
        // all four must be null.
        Assert.Equal(region is "nail" ? 0 : 1, current.Count(s => s != null));
    }

    [Theory]
    [InlineData(AssetCategoryType.Makeup_Eyebrow)]
    [InlineData(AssetCategoryType.Makeup_Eyecolor)]
    public void Worn_makeup_categories_install_nothing(AssetCategoryType category)
    {
        // Compared by reference afterwards, so that even an equal step installed anew would be
        // noticed.
        var before = Controller.mCurrMakeupStepData;

        world.Setup(category, MakeupSetupWorld.Pattern("pattern", Red));

        Assert.Same(before, Controller.mCurrMakeupStepData);
        Assert.Null(Controller.MakeupKit!.CurrentBrush);
    }

    [Fact]
    public void Lip_gloss_after_lipstick_paints_over_it_in_the_same_layer()
    {
        world.Setup(AssetCategoryType.Makeup_Lipstick, MakeupSetupWorld.Pattern("lipstick", Red));
        var kit = Controller.MakeupKit!;
        // The lipstick's layer object, to be found again after the gloss; a fresh layer would lose
        // the colour beneath.
        var lipsLayer = kit.CurrentCanvasLayer;

        world.Setup(AssetCategoryType.Makeup_Lipgloss, MakeupSetupWorld.Pattern("gloss", new Color32(250, 200, 220, 220)));

        Assert.Same(lipsLayer, kit.CurrentCanvasLayer);
        Assert.Single(kit.mSortedCanvasLayers);
    }

    [Fact]
    public void An_eye_shadow_step_after_lipstick_forgets_the_face_step_but_leaves_the_face_kit_its_tools()
    {
        world.Setup(AssetCategoryType.Makeup_Lipstick, MakeupSetupWorld.Pattern("lipstick", Red));
        var kit = Controller.MakeupKit!;
        // Brush, mask and pattern are captured together, because the face kit must keep all three
        // when its step is dropped.
        var tools = (kit.CurrentBrush, kit.CurrentPaintMask, kit.CurrentPattern);

        world.Setup(AssetCategoryType.Makeup_EyeShadow, MakeupSetupWorld.Pattern("shadow", Red));

        Assert.Null(Controller.mCurrMakeupStepData);
        Assert.Equal(tools, (kit.CurrentBrush, kit.CurrentPaintMask, kit.CurrentPattern));
    }

    // Installing a step once unloaded the shared brush and the handed-over pattern; they stay alive now.
    [Fact]
    public void A_lipstick_installed_again_after_another_step_still_paints_through_the_brush()
    {
        var lipstick = MakeupSetupWorld.Pattern("lipstick", Red);
        world.Setup(AssetCategoryType.Makeup_Lipstick, lipstick);
        // The brush is taken from the step, since the later set ups could otherwise leave the test
        // holding a different texture.
        var brush = Controller.mCurrMakeupStepData!.brushMask!;
        world.Setup(AssetCategoryType.Makeup_EyeShadow, MakeupSetupWorld.Pattern("shadow", Red));

        world.Setup(AssetCategoryType.Makeup_Lipstick, lipstick);
        var kit = Controller.MakeupKit!;
        // Paint takes coordinates relative to the face area, 0 to 1, not texels.
        kit.Paint(FaceLips.X, FaceLips.Y);

        Assert.True(brush.IsAlive);
        Assert.True(lipstick.IsAlive);
        // Any pixel that is not opaque white counts as paint, so the stroke must have left at
        // least one.
        Assert.Contains(kit.mTargetPixels, p => p != new Color32(255, 255, 255, 255));
    }

    [Fact]
    public void A_brush_mask_65_texels_wide_is_sized_8_until_the_size_is_updated()
    {
        // SetMakeupData is called without the set up, so no size is given and it comes from the
        // mask. The result fits 65 / 8 with the fraction dropped, and the spacing is again an
        // eighth, 8 / 8 = 1. The set up's own sizes, such as 65 for polish, are therefore not what
        // a bare step gives.
        Controller.SetMakeupData(new MakeupStepData { layerId = 1, brushMask = new Texture32(65, 65, TextureFormat.Alpha8) });

        Assert.Equal((8f, 1f), (Controller.MakeupKit!.CurrentBrush!.Size, Controller.MakeupKit.CurrentBrush.PointMaxSpacing));
        Controller.UpdateBrushSize(50);
        Assert.Equal(50f, Controller.MakeupKit.CurrentBrush.Size);
    }

    [Fact]
    public void Nail_polish_goes_on_the_three_nails_that_have_targets_with_one_shared_step()
    {
        world.Setup(AssetCategoryType.Nail_Polish, MakeupSetupWorld.Pattern("polish", Red));

        // A missing kit or brush gives null, which does not equal 65, so nails without a target
        // are simply not counted.
        Assert.Equal(3, Controller.mNailKits!.Count(k => k?.CurrentBrush?.Size == 65));
        Assert.Equal(3, Controller.mNailDatas!.Count(s => s != null));
        // Distinct leaves one entry because the three nails hold the same step; a change made to
        // it for one nail reaches the others.
        Assert.Single(Controller.mNailDatas!.Where(s => s != null).Distinct());
        // A nail without a target gets no kit, but its slot stays in the array, so code that walks
        // the kits has to expect null.
        Assert.Null(Controller.mNailKits![3]);
    }

    [Fact]
    public void Cleaning_without_a_spa_visit_forgets_the_targets_and_keeps_the_face_kit_tools()
    {
        world.Setup(AssetCategoryType.Makeup_Cheek, MakeupSetupWorld.Pattern("cheek", Red));

        // Clean drops the targets and the current step, yet the face kit and its brush remain
        // usable.
        Controller.Clean();

        Assert.Equal((null, null), (Controller.MakeupTargetTrans, Controller.MakeupEyeLashTarget));
        Assert.NotNull(Controller.MakeupKit!.CurrentBrush);
        Assert.Null(Controller.mMakeupEyeShadowKit!.CurrentBrush);
        Assert.Null(Controller.mCurrMakeupStepData);
    }

    [Fact]
    public void Face_shortcuts_before_any_face_kit_do_nothing()
    {
        // A controller with no targets and so no kit: each call must return without throwing, and
        // none may create a kit as a side effect.
        var bare = new GameMakeupController();

        bare.ResetAll();
        bare.ResetSpa();
        bare.ResetCurrentStepType();
        bare.SetCurrentCanvasLayerId(3);
        bare.ProcessMakeupEnd();

        Assert.Null(bare.MakeupKit);
    }

    // Texture coordinates of the middle of the lips in the face layout.
    private static System.Numerics.Vector2 FaceLips =>
        (Game.Art.FacePaintLayout.Lips - Game.Art.FacePaintLayout.FaceArea.Min) / Game.Art.FacePaintLayout.FaceArea.Size;

    /// <summary>
    /// Maps a region's name to the place its step and kits are kept. Names other than the first
    /// four fall through to the nails, where the first nail's step stands for all, since it is
    /// shared, and OfType leaves out the empty slots.
    /// </summary>
    private (MakeupStepData? Step, PavoMakeupPaintKit[] Kits) Region(string region) => region switch
    {
        "eyelash" => (Controller.mCurrEyeLashMakeupStepData, [Controller.mMakeupEyeLashKit]),
        "eyeshadow" => (Controller.mCurrEyeShadowMakeupStepData, [Controller.mMakeupEyeShadowKit!]),
        "face" => (Controller.mCurrMakeupStepData, [Controller.MakeupKit!]),
        "painting" => (Controller.mCurrPaintingMakeupStepData, [Controller.mMakeupPaintingKit!]),
        _ => (Controller.mNailDatas![0], [.. Controller.mNailKits!.OfType<PavoMakeupPaintKit>()]),
    };
}
