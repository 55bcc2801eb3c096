using System.Numerics;
using Engine.Scene;

namespace Game.Salons;

// Shared by the makeup, nail and spa scenes. For now it carries the eyelash kit the dressing component
// repaints; the other regions arrive with the salons.
public class GameMakeupController
{
    public const int BrushSizeDivisor = 8;
    public static readonly Vector3 EyelashTargetPosition = new(0, 0.06f, 0);

    public MakeupStepData? mCurrEyeLashMakeupStepData;
    public Transform? mMakeupEyelashTarget;
    public PavoMakeupPaintKit mMakeupEyeLashKit = new();

    public void SetMakeupEyeLashTarget(Transform? pTarget, string? pMaterialProperty)
    {
        if (pTarget == null) return;
        mMakeupEyelashTarget = pTarget;
        var angles = pTarget.LocalEulerAngles;
        pTarget.LocalEulerAngles = angles with { Y = 0 };
        pTarget.LocalPosition = EyelashTargetPosition;
        mMakeupEyeLashKit = new PavoMakeupPaintKit(pTarget.Object, pMaterialProperty);
        mCurrEyeLashMakeupStepData = new MakeupStepData();
    }

    // The step's textures are shared library resources, so releasing the previous step only forgets it.
    public void SetMakeupEyeLashData(MakeupStepData pData)
    {
        ArgumentNullException.ThrowIfNull(pData);
        mCurrEyeLashMakeupStepData = pData;
        mMakeupEyeLashKit.SetCurrentCanvasLayer(pData.layerId);
        var brush = new PavoMakeupBrush(pData.brushMask);
        brush.Size = (brush.MaskWidth + 1) / BrushSizeDivisor;
        mMakeupEyeLashKit.CurrentBrush = brush;
        mMakeupEyeLashKit.CurrentPaintMask = new PavoMakeupMask(pData.canvasMask);
        mMakeupEyeLashKit.CurrentPattern = new PavoMakeupPattern(pData.patternMask, pData.patternFillMode);
    }

    public void UpdateEyeLashBrushSize(float pSize)
    {
        if (mMakeupEyeLashKit.CurrentBrush is { } brush) brush.Size = pSize;
    }
}
