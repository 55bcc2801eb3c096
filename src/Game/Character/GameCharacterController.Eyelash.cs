/*
 * Fills the worn lashes with the default pattern by driving the makeup controller as a single
 * brush stroke. It needs the controller and a worn lash item, and returns without effect if either
 * is absent. Batch processing calls it after new lashes are recorded, since the paint target is
 * taken from the recorded item's first part.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.Resources;
using Game.Salons;
using Game.Salons.Makeup;
using Game.Salons.Paint;

namespace Game.Character;

// Worn lashes start with the default lash pattern painted over their texture; a salon step in use is put back after.
public partial class GameCharacterController
{
    public const string DefaultLashPattern = "eyelash_013";
    public const int DefaultLashLayer = 7;
    public const float LashFillBrushSize = 1024;
    public const float SalonLashBrushSize = 100;

    public void ForceInitEyelashPaint()
    {
        if (makeupController == null || GetDressupStatusRef(AssetCategoryType.Basic_Eyelash) is not { } lashes) return;
        // The step is copied field by field, so changes to the live step during the fill cannot
        // reach the values put back; the textures themselves are shared.
        var kept = makeupController.mCurrEyeLashMakeupStepData is { } step ? Copy(step) : null;
        if (makeupController.mMakeupEyelashTarget == null)
            makeupController.SetMakeupEyeLashTarget(lashes.targetSMRs.FirstOrDefault().Alive()?.Transform, null);
        // The default step is loaded only when the current pattern is missing or has another name.
        if (makeupController.mCurrEyeLashMakeupStepData is not { } current || current.patternMask.Alive()?.Name != DefaultLashPattern)
            makeupController.SetMakeupEyeLashData(DefaultLashStep());
        var kit = makeupController.mMakeupEyeLashKit;
        makeupController.UpdateEyeLashBrushSize(LashFillBrushSize);
        // One dab at the middle (0.5, 0.5) with the 1024 brush does the fill; HavePaint is then
        // cleared so this stroke does not leave it set.
        kit.Paint(0.5f, 0.5f);
        kit.PaintEnd();
        kit.HavePaint = false;
        if (kept == null) return;
        makeupController.SetMakeupEyeLashData(kept);
        makeupController.UpdateEyeLashBrushSize(SalonLashBrushSize);
    }

    private static MakeupStepData DefaultLashStep()
    {
        var brush = ResourceLibrary.Load<Texture32>(Media.MakeupMasks.BrushPath);
        return new MakeupStepData
        {
            stepType = MakeupStepType.Eyelash,
            layerId = DefaultLashLayer,
            brushMask = brush,
            eraseMask = brush,
            canvasMask = ResourceLibrary.Load<Texture32>(Media.MakeupMasks.EyelashMaskPath),
            patternMask = ResourceLibrary.Load<Texture32>(Media.MakeupMasks.EyelashPatternPath),
            patternFillMode = PavoMakeupPattern.FillMode.CanvasArea,
        };
    }

    private static MakeupStepData Copy(MakeupStepData step) => new()
    {
        stepType = step.stepType,
        layerId = step.layerId,
        brushMask = step.brushMask,
        eraseMask = step.eraseMask,
        canvasMask = step.canvasMask,
        patternMask = step.patternMask,
        patternFillMode = step.patternFillMode,
    };
}
