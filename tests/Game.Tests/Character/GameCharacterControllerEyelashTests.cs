/*
 * Checks what happens to the makeup controller when the girl's dressing batch contains lashes.
 * With no lash step in use, the new lashes become the target and a default step is painted on
 * them; with a salon step in use, that step is applied again on the salon's own target. DressRig
 * supplies the booted world and the girl, and the tests read the outcome from GameMakeupController
 * and its eyelash kit.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Scene;
using Game.Character;
using Game.Salons;
using Game.Salons.Makeup;
using Game.Salons.Paint;
using Xunit;

namespace Game.Tests.Character;

// Worn lashes get the default lash pattern painted once; a salon's lash step in use survives that.
public sealed class GameCharacterControllerEyelashTests : IDisposable
{
    private readonly DressRig rig = new();

    public void Dispose() => rig.Dispose();

    private GameMakeupController Makeup => rig.World.Game.Injection.GetInstance<GameMakeupController>();

    [Theory]
    [InlineData("eyelash_001")]
    [InlineData("eyelash_002")]
    public void Lashes_on_the_girl_become_the_eyelash_target_with_the_default_step_painted_and_the_kit_marked_unpainted(string lashes)
    {
        // Wearing is the only trigger; nothing in the test calls the makeup controller. Both lash
        // ids must lead to the same default step, with pattern eyelash_013.
        rig.Wear(rig.Girl, lashes);

        var part = rig.Girl.GetDressupStatusRef(AssetCategoryType.Basic_Eyelash)!.targetSMRs[0]!;
        var step = Makeup.mCurrEyeLashMakeupStepData!;
        var kit = Makeup.mMakeupEyeLashKit;
        Assert.Same(part.Transform, Makeup.mMakeupEyelashTarget);
        Assert.Equal(new Vector3(0, 0.06f, 0), part.Transform.LocalPosition);
        Assert.Same(part.Object, kit.Target);
        Assert.Equal((MakeupStepType.Eyelash, 7, PavoMakeupPattern.FillMode.CanvasArea), (step.stepType, step.layerId, step.patternFillMode));
        Assert.Equal(("brush", "brush", "eyelash_mask", "eyelash_013"), (step.brushMask!.Name, step.eraseMask!.Name, step.canvasMask!.Name, step.patternMask!.Name));
        Assert.Equal((7, 1024f, false), (kit.CurrentCanvasLayerId, kit.CurrentBrush!.Size, kit.HavePaint));
        Assert.Equal((step.canvasMask.Width, step.patternMask.Width), (kit.CurrentPaintMask!.MaskWidth, kit.CurrentPattern!.mMaskWidth));
    }

    [Fact]
    public void A_salon_lash_step_in_use_is_put_back_with_the_salon_brush_size_on_its_own_target()
    {
        var salonLashes = new SceneObject("SalonLashes");
        // A different texture property from a plain main texture, so the test can tell whether the
        // kit was pointed back at the salon's.
        var salonMaterial = new Material("Detail");
        salonMaterial.SetTexture("_DetailTex", new Texture32(8, 8));
        salonLashes.Add<QuadVisual>().SharedMaterial = salonMaterial;
        var salonTarget = salonLashes.Transform;
        Makeup.SetMakeupEyeLashTarget(salonTarget, "_DetailTex");
        // Layer 3, pattern eyelash_005 and BrushArea all differ from the default of layer 7,
        // eyelash_013 and CanvasArea, so a default left in place would show.
        var salonStep = new MakeupStepData { stepType = MakeupStepType.Eyelash, layerId = 3, patternMask = new Texture32(8, 8) { Name = "eyelash_005" }, patternFillMode = PavoMakeupPattern.FillMode.BrushArea };
        Makeup.SetMakeupEyeLashData(salonStep);
        // Set to true so that the false found afterwards proves the flag was reset.
        Makeup.mMakeupEyeLashKit.HavePaint = true;

        rig.Wear(rig.Girl, "eyelash_001");

        var step = Makeup.mCurrEyeLashMakeupStepData!;
        var kit = Makeup.mMakeupEyeLashKit;
        Assert.Same(salonTarget, Makeup.mMakeupEyelashTarget);
        Assert.Equal("_DetailTex", kit.mTargetMaterialProperty);
        // The step is a new object with the salon's values, so callers can't rely on their own
        // instance staying current.
        Assert.NotSame(salonStep, step);
        Assert.Equal((3, "eyelash_005", PavoMakeupPattern.FillMode.BrushArea), (step.layerId, step.patternMask!.Name, step.patternFillMode));
        // The salon brush size is 100, against 1024 for the default step, and the mask width of 8
        // comes from the salon's 8 by 8 pattern.
        Assert.Equal((3, 100f, false, 8), (kit.CurrentCanvasLayerId, kit.CurrentBrush!.Size, kit.HavePaint, kit.CurrentPattern!.mMaskWidth));
    }

    [Fact]
    public void Lashes_on_another_character_or_a_batch_without_lashes_leave_the_makeup_controller_alone()
    {
        // Two cases in one: lashes on a character who is not the main girl, then a batch for the
        // girl without lashes. Neither may set a target or a step.
        var other = DressRig.MakeCharacter("Girl_1");
        rig.Wear(other, "eyelash_001");
        rig.Wear(rig.Girl, "shoes_002_1");

        Assert.Null(Makeup.mMakeupEyelashTarget);
        Assert.Null(Makeup.mCurrEyeLashMakeupStepData);
    }
}
