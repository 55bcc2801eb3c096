using Engine.Graphics;
using Engine.Resources;

namespace Game.Salons.Paint;

// Forgetting steps and colliders. Step textures are only let go of, never destroyed: "brush/brush" serves the
// next step too, and the kits keep copies of what they were given.
public partial class GameMakeupController
{
    public void CleanAssets()
    {
        foreach (var step in FaceSteps()) Release(step);
        (mCurrMakeupStepData, mCurrEyeShadowMakeupStepData, mCurrSpaStepData, mCurrEyeLashMakeupStepData, mCurrPaintingMakeupStepData) = (null, null, null, null, null);
    }

    public void ClearMakeupData()
    {
        CleanAssets();
        ForgetNailSteps();
    }

    public void ClearMakupDataAssets()
    {
        Release(mCurrMakeupStepData);
        Release(mCurrEyeShadowMakeupStepData);
        Release(mCurrSpaStepData);
        Release(mCurrPaintingMakeupStepData);
        ForgetNailSteps();
    }

    /// <summary>The spa paints a girl of its own, who goes with the spa: its kits' layers, a whole face of dirt each, would
    /// otherwise be held on every scene after.</summary>
    public void ForgetSpaKits()
    {
        mMainMakeupKit?.LetGo();
        mSpaKit?.LetGo();
        (mMainMakeupKit, mSpaKit) = (null, null);
    }

    public void Clean()
    {
        PavoMakeupPaintKit?[] kits = [mMainMakeupKit, mMakeupEyeShadowKit, mSpaKit, mMakeupEyeLashKit, mMakeupPaintingKit, .. mNailKits ?? []];
        foreach (var kit in kits)
        {
            if (kit == null) continue;
            (kit.CurrentBrush, kit.CurrentPaintMask, kit.CurrentPattern) = (null, null, null);
        }
        CleanAssets();
        MeshColliders.Destroy(mMeshCollider);
        MeshColliders.Destroy(mEyeShadowMeshCollider);
        MeshColliders.Destroy(mSpaMeshCollider);
        MeshColliders.Destroy(mMakeupEyelashCollider);
        MeshColliders.Destroy(mMakeupPaintingCollider);
        (mMeshCollider, mEyeShadowMeshCollider, mSpaMeshCollider, mMakeupEyelashCollider, mMakeupPaintingCollider) = (null, null, null, null, null);
        if (mNailMeshColliders != null)
            for (var i = 0; i < mNailMeshColliders.Length; i++)
            {
                MeshColliders.Destroy(mNailMeshColliders[i]);
                mNailMeshColliders[i] = null;
            }
        (mMakeupTarget, mMakeupEyelashTarget) = (null, null);
    }

    private IEnumerable<MakeupStepData> FaceSteps()
    {
        MakeupStepData?[] steps = [mCurrMakeupStepData, mCurrEyeShadowMakeupStepData, mCurrSpaStepData, mCurrEyeLashMakeupStepData, mCurrPaintingMakeupStepData];
        return steps.OfType<MakeupStepData>();
    }

    private void ForgetNailSteps()
    {
        if (mNailDatas == null) return;
        foreach (var step in mNailDatas.OfType<MakeupStepData>().Distinct()) Release(step);
        Array.Clear(mNailDatas);
    }

    private static void Release(MakeupStepData? step)
    {
        if (step == null) return;
        foreach (var texture in new[] { step.brushMask, step.eraseMask, step.canvasMask, step.patternMask })
            if (texture != null) ResourceLibrary.Unload(texture);
        (step.brushMask, step.eraseMask, step.canvasMask, step.patternMask) = (null, null, null, null);
    }
}
