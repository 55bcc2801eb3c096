/*
 * Holds the kit, target, collider and current step of the face, eye shadow, spa, eyelash, painting
 * and nail regions, which the painting methods share. Setting a target positions the part, sees to
 * its collider where it has one of its own, then builds a new kit and an empty step; a null target
 * changes nothing. Set targets first, then install steps, then paint: a step is equipped on the
 * kit present at that moment, and setting the target again replaces both. Nail state sits in
 * parallel arrays indexed by slot.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scene;

namespace Game.Salons.Paint;

// The paint kits of the player's girl, one per paintable region, with the part each is cast against, its
// collider and the step installed on it. One instance for the run; the kits outlive scenes until cleaned.
public partial class GameMakeupController
{
    /// <summary>
    /// Divides the mask width plus one to give a new brush its starting size: a width of 127 gives
    /// 128 / 8 = 16.
    /// </summary>
    public const int BrushSizeDivisor = 8;
    /// <summary>
    /// Length of the four nail arrays, so valid indexes are 0 to 4.
    /// </summary>
    public const int NailSlots = 5;
    public const string DetailProperty = "_DetailTex";

    // Where each region's part is put on its object; the doll draws parts from their bones, so these only keep the places the regions are known by.
    public static readonly Vector3 FaceTargetPosition = new(-0.002f, 0.049f, -0.016f);
    public static readonly Vector3 SpaTargetPosition = new(0, 0.047f, -0.015f);
    public static readonly Vector3 EyeShadowTargetPosition = new(0, 0.05f, 0);
    public static readonly Vector3 EyelashTargetPosition = new(0, 0.06f, 0);

    public PavoMakeupPaintKit? mMakeupKit;
    public PavoMakeupPaintKit? mMakeupEyeShadowKit;
    public PavoMakeupPaintKit? mSpaKit;
    /// <summary>
    /// Exists from the start, bound to no object, so callers need no null check;
    /// SetMakeupEyeLashTarget swaps in one bound to the part.
    /// </summary>
    public PavoMakeupPaintKit mMakeupEyeLashKit = new();
    public PavoMakeupPaintKit? mMakeupPaintingKit;
    public PavoMakeupPaintKit? mMainMakeupKit;
    public PavoMakeupPaintKit?[]? mNailKits;

    public MakeupStepData? mCurrMakeupStepData;
    public MakeupStepData? mCurrEyeShadowMakeupStepData;
    public MakeupStepData? mCurrSpaStepData;
    public MakeupStepData? mCurrEyeLashMakeupStepData;
    public MakeupStepData? mCurrPaintingMakeupStepData;
    /// <summary>
    /// Entries may all point to one record, which is why releasing them goes through Distinct
    /// first.
    /// </summary>
    public MakeupStepData?[]? mNailDatas;

    public Transform? mMakeupTarget;
    public HitQuad[]? mMeshCollider;
    public Transform? mMakeupEyeShadowTarget;
    public HitQuad[]? mEyeShadowMeshCollider;
    public Transform? mSpaTarget;
    public HitQuad[]? mSpaMeshCollider;
    public Transform? mMakeupEyelashTarget;
    public HitQuad[]? mMakeupEyelashCollider;
    public Transform? mMakeupPaintingTarget;
    public HitQuad[]? mMakeupPaintingCollider;
    public Transform?[]? mNailTargets;
    public HitQuad[]?[]? mNailMeshColliders;

    public PavoMakeupPaintKit? MakeupKit => mMakeupKit;
    public Transform? MakeupTargetTrans => mMakeupTarget;
    public Transform? MakeupEyeShadowTarget => mMakeupEyeShadowTarget;
    public Transform? SpaTargetTrans => mSpaTarget;
    public Transform? MakeupEyeLashTarget => mMakeupEyelashTarget;
    public Transform? MakeupPaintingTarget => mMakeupPaintingTarget;
    public Transform?[]? NailTargets => mNailTargets;

    /// <summary>Whether any of the four makeup regions of the face has a step installed.</summary>
    public bool HasMakeupStep => mCurrMakeupStepData != null || mCurrEyeShadowMakeupStepData != null || mCurrEyeLashMakeupStepData != null || mCurrPaintingMakeupStepData != null;

    public void SetMakeupTarget(Transform? pTarget, string? pMaterialProperty)
    {
        if (pTarget == null) return;
        mMakeupTarget = pTarget;
        pTarget.LocalPosition = FaceTargetPosition;
        // With the field empty, quads are made for the part; while it is filled, the ones already
        // on the given object are taken instead. Clean nulls the field, so the next call makes
        // them again.
        mMeshCollider = mMeshCollider == null ? MeshColliders.Make(pTarget.Object) : MeshColliders.Existing(pTarget.Object);
        mMakeupKit = new PavoMakeupPaintKit(pTarget.Object, pMaterialProperty);
        // An empty step counts as installed: HasMakeupStep turns true here, before any step data
        // is given.
        mCurrMakeupStepData = new MakeupStepData();
    }

    public void SetSpaTarget(Transform? pTarget, string? pMaterialProperty)
    {
        if (pTarget == null) return;
        mSpaTarget = pTarget;
        mSpaMeshCollider = Place(pTarget, SpaTargetPosition, MeshColliders.ExistingOrMade);
        mSpaKit = new PavoMakeupPaintKit(pTarget.Object, pMaterialProperty);
        mCurrSpaStepData = new MakeupStepData();
    }

    public void SetMakeupEyeShadowTarget(Transform? pTarget, string? pMaterialProperty)
    {
        if (pTarget == null) return;
        mMakeupEyeShadowTarget = pTarget;
        mEyeShadowMeshCollider = Place(pTarget, EyeShadowTargetPosition, MeshColliders.ExistingOrMade);
        mMakeupEyeShadowKit = new PavoMakeupPaintKit(pTarget.Object, pMaterialProperty);
        mCurrEyeShadowMakeupStepData = new MakeupStepData();
    }

    public void SetMakeupEyeLashTarget(Transform? pTarget, string? pMaterialProperty)
    {
        if (pTarget == null) return;
        mMakeupEyelashTarget = pTarget;
        mMakeupEyelashCollider = Place(pTarget, EyelashTargetPosition, MeshColliders.ExistingOrMade);
        mMakeupEyeLashKit = new PavoMakeupPaintKit(pTarget.Object, pMaterialProperty);
        mCurrEyeLashMakeupStepData = new MakeupStepData();
    }

    // No collider of its own: strokes are cast against the face's, which lies on the same head.
    public void SetMakeupPaintingTarget(Transform? pTarget, string? pMaterialProperty)
    {
        if (pTarget == null) return;
        mMakeupPaintingTarget = pTarget;
        // Called only to zero the part's Y turn: the position handed in is its own, the scale is
        // given back, and the empty collider is dropped.
        Place(pTarget, pTarget.LocalPosition, _ => []);
        mMakeupPaintingKit = new PavoMakeupPaintKit(pTarget.Object, pMaterialProperty);
        mCurrPaintingMakeupStepData = new MakeupStepData();
    }

    public void SetNailsTarget(Transform? pTarget, string? pMaterialProperty, int index)
    {
        if (pTarget == null || index < 0 || index >= NailSlots) return;
        // The arrays are made on the first valid call and kept after it, so setting one finger
        // leaves the other slots as they were.
        mNailTargets ??= new Transform?[NailSlots];
        mNailMeshColliders ??= new HitQuad[]?[NailSlots];
        mNailKits ??= new PavoMakeupPaintKit?[NailSlots];
        mNailDatas ??= new MakeupStepData?[NailSlots];
        mNailTargets[index] = pTarget;
        // The delegate answers null when the object already has quads, and then the slot keeps
        // what it held; otherwise the newly made quads go in.
        var made = Place(pTarget, Vector3.Zero, o => MeshColliders.Existing(o) is { Length: > 0 } ? null : MeshColliders.Make(o));
        if (made != null) mNailMeshColliders[index] = made;
        mNailKits[index] = new PavoMakeupPaintKit(pTarget.Object, pMaterialProperty);
        mNailDatas[index] = new MakeupStepData();
    }

    // Turned to face front and baked at unit scale, then given its scale back.
    private static HitQuad[]? Place(Transform target, Vector3 position, Func<SceneObject, HitQuad[]?> collider)
    {
        var angles = target.LocalEulerAngles;
        // Unlike the scale, this turn is not undone: a part at (10, 180, 5) is left at (10, 0, 5).
        target.LocalEulerAngles = angles with { Y = 0 };
        var scale = target.LocalScale;
        target.LocalScale = Vector3.One;
        target.LocalPosition = position;
        var made = collider(target.Object);
        target.LocalScale = scale;
        return made;
    }
}
