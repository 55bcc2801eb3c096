/*
 * Turns an item's category and texture into a painting step and hands it to the makeup controller.
 * Execute looks the category up in MakeupStepRow, loads the brush and canvas mask and fills a
 * fresh MakeupStepData; Install then picks the controller calls for the row's region. CanvasMask
 * swaps the row's mask for lip paint, since that depends on the mouth shown at that moment. The
 * injected fields must be set before Execute runs.
 */
using Engine.Graphics;
using Engine.Injection;
using Engine.Resources;
using Engine.Signals;
using Game.Character;

namespace Game.Salons.Paint;

// Builds the painting step of an item's category and installs it, with its brush size, on the region's kit.
public class GameMakeupSetupCommand : Command
{
    [Inject] public AssetCategoryType targetCategoryType;
    [Inject] public Texture32 targetTexture = null!;
    [Inject] public GameMakeupController makeupController = null!;

    public Texture32? brushTexture;
    public float brushSize;
    public bool updateBrushSize;

    public override void Execute()
    {
        var step = new MakeupStepData();
        // A category without a row leaves here, before the brush fields or the controller are
        // touched.
        if (MakeupStepRow.For(targetCategoryType) is not { } row) return;
        brushTexture = ResourceLibrary.Load<Texture32>(MakeupStepRow.BrushPath);
        (brushSize, updateBrushSize) = (row.BrushSize, true);
        step.stepType = row.StepType;
        step.layerId = row.LayerId;
        step.brushMask = brushTexture;
        step.eraseMask = brushTexture;
        step.canvasMask = ResourceLibrary.Load<Texture32>(CanvasMask(row));
        step.patternMask = targetTexture;
        // CanvasArea stretches the item's texture once over the whole painted texture, so strokes
        // uncover it in place; BrushArea would repeat it inside each tap.
        step.patternFillMode = PavoMakeupPattern.FillMode.CanvasArea;
        Install(row.Region, step);
    }

    // Lip paint keeps to the lips of the mouth she shows now, never the inside of an open one.
    private string CanvasMask(MakeupStepRow row)
    {
        if (row.StepType is not (MakeupStepType.LipStick or MakeupStepType.LipGloss)) return row.CanvasMask;
        var face = makeupController.mMakeupTarget;
        var girl = face == null ? null : face.Object.GetInParents<GameCharacterController>(includeInactive: true);
        // With no face to paint, or no girl above it, the mask of mouth 0 is used.
        return PaintMasks.LipsMask(girl == null ? 0 : girl.ShownMouth());
    }

    private void Install(MakeupRegion region, MakeupStepData step)
    {
        switch (region)
        {
            case MakeupRegion.Face:
                makeupController.SetMakeupData(step);
                makeupController.UpdateBrushSize(brushSize);
                break;
            case MakeupRegion.EyeShadow:
                makeupController.SetMakeupEyeShadowData(step);
                makeupController.UpdateEyeShadowBrushSize(brushSize);
                break;
            case MakeupRegion.Eyelash:
                makeupController.SetMakeupEyeLashData(step);
                makeupController.UpdateEyeLashBrushSize(brushSize);
                break;
            case MakeupRegion.Painting:
                makeupController.SetMakeupPaintingData(step);
                makeupController.UpdatePaintingBrushSize(brushSize);
                break;
            case MakeupRegion.Nails:
                makeupController.SetNailData(step);
                makeupController.UpdateNailBrushSize(brushSize);
                break;
        }
    }
}
