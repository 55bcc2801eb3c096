/*
 * Puts a makeup step onto a region's paint kit and turns screen points into strokes on it.
 * Installing a step first forgets the ones installed before, then equips the kit with the step's
 * layer, brush, mask and pattern. The per-frame calls cast a ray at the region's collider and
 * paint where it lands. A region's target has to be set before its step, because that is what
 * binds a kit to an object.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Physics;
using Engine.Scene;

namespace Game.Salons.Paint;

// Installing steps, sizing brushes and the ray-cast painting of each region.
public partial class GameMakeupController
{
    public void SetMakeupData(MakeupStepData pData) => mCurrMakeupStepData = Install(pData, mMakeupKit);

    public void SetMakeupEyeShadowData(MakeupStepData pData) => mCurrEyeShadowMakeupStepData = Install(pData, mMakeupEyeShadowKit);

    public void SetSpaData(MakeupStepData pData) => mCurrSpaStepData = Install(pData, mSpaKit);

    public void SetMakeupEyeLashData(MakeupStepData pData) => mCurrEyeLashMakeupStepData = Install(pData, mMakeupEyeLashKit);

    public void SetMakeupPaintingData(MakeupStepData pData) => mCurrPaintingMakeupStepData = Install(pData, mMakeupPaintingKit);

    // Every nail shares the one step record.
    public void SetNailData(MakeupStepData pData)
    {
        ArgumentNullException.ThrowIfNull(pData);
        // Clearing comes first because it empties mNailDatas; after the loop it would wipe the new
        // step. Slots without a kit stay null and are skipped when painting.
        ClearMakeupData();
        if (mNailKits == null || mNailDatas == null) return;
        for (var i = 0; i < NailSlots; i++)
        {
            if (mNailKits[i] is not { } kit) continue;
            mNailDatas[i] = pData;
            Equip(kit, pData);
        }
    }

    public void UpdateBrushSize(float pSize) => Resize(mMakeupKit, pSize);

    public void UpdateEyeShadowBrushSize(float pSize) => Resize(mMakeupEyeShadowKit, pSize);

    public void UpdateSpaBrushSize(float pSize) => Resize(mSpaKit, pSize);

    public void UpdateEyeLashBrushSize(float pSize) => Resize(mMakeupEyeLashKit, pSize);

    public void UpdatePaintingBrushSize(float pSize) => Resize(mMakeupPaintingKit, pSize);

    public void UpdateNailBrushSize(float pSize)
    {
        foreach (var kit in mNailKits ?? []) Resize(kit, pSize);
    }

    public void ResetCurrentStepType() => mMakeupKit?.ResetCurrentLayer();

    public void SetCurrentCanvasLayerId(int id) => mMakeupKit?.SetCurrentCanvasLayer(id);

    public void ResetAll() => mMakeupKit?.Reset();

    public void ResetSpa() => mSpaKit?.Reset();

    public void ProcessMakeupUpdate(Vector3 screen) => CastAndPaint(screen, mCurrMakeupStepData, mMeshCollider, mMakeupKit);

    public void ProcessMakeupEyeShadowUpdate(Vector3 screen) => CastAndPaint(screen, mCurrEyeShadowMakeupStepData, mEyeShadowMeshCollider, mMakeupEyeShadowKit);

    public void ProcessSpaUpdate(Vector3 screen) => CastAndPaint(screen, mCurrSpaStepData, mSpaMeshCollider, mSpaKit);

    public void ProcessMakeupEyeLashUpdate(Vector3 screen) => CastAndPaint(screen, mCurrEyeLashMakeupStepData, mMakeupEyelashCollider, mMakeupEyeLashKit);

    public void ProcessMakeupPaintingUpdate(Vector3 screen) => CastAndPaint(screen, mCurrPaintingMakeupStepData, mMakeupPaintingCollider, mMakeupPaintingKit);

    public void ProcessNailUpdate(Vector3 screen, int index)
    {
        // Valid slots run from 0 to 4, so -1 and 5 are ignored. Arrays not yet created are passed
        // on as null, which CastAndPaint takes as nothing to paint.
        if (index < 0 || index >= NailSlots) return;
        CastAndPaint(screen, mNailDatas?[index], mNailMeshColliders?[index], mNailKits?[index]);
    }

    public void ProcessMakeupEnd() => mMakeupKit?.PaintEnd();

    private MakeupStepData Install(MakeupStepData step, PavoMakeupPaintKit? kit)
    {
        ArgumentNullException.ThrowIfNull(step);
        // Forgets the steps of all five face regions, not just this one. The setters assign their
        // field after this returns, so the new step survives. Pass a record that is not still
        // installed: its masks would be nulled here before Equip reads them.
        CleanAssets();
        if (kit != null) Equip(kit, step);
        return step;
    }

    private static void Equip(PavoMakeupPaintKit kit, MakeupStepData step)
    {
        kit.SetCurrentCanvasLayer(step.layerId);
        var brush = new PavoMakeupBrush(step.brushMask);
        // A MaskWidth of 63 gives (63 + 1) / 8 = 8.
        brush.Size = (brush.MaskWidth + 1) / BrushSizeDivisor;
        kit.CurrentBrush = brush;
        kit.CurrentPaintMask = new PavoMakeupMask(step.canvasMask);
        kit.CurrentPattern = new PavoMakeupPattern(step.patternMask, step.patternFillMode);
    }

    private static void Resize(PavoMakeupPaintKit? kit, float size)
    {
        // The size lives on the brush, so it lasts only until the next Equip builds a new one.
        if (kit?.CurrentBrush is { } brush) brush.Size = size;
    }

    private static void CastAndPaint(Vector3 screen, MakeupStepData? step, HitQuad[]? collider, PavoMakeupPaintKit? kit)
    {
        var camera = Camera.Main.Alive();
        if (step == null || kit == null || collider is not { Length: > 0 } || camera == null) return;
        // A hit paints at its texture coordinates; a miss ends the stroke, so sliding off the part
        // closes it.
        if (MeshColliders.Cast(collider, camera.ScreenPointToRay(new Vector2(screen.X, screen.Y)), out var hit)) kit.Paint(hit.TextureCoord.X, hit.TextureCoord.Y);
        else kit.PaintEnd();
    }
}
