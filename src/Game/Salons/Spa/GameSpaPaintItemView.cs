/*
 * Drives one carried spa tool from press to release. OnRegister prepares the role's masks and
 * checkpoints, OnPointerDown loads brush, mask and pattern into a paint kit, and OnDrag casts the
 * tool's tip onto the head mesh and passes the result to the role's own step. OnPointerUp puts the
 * tool back, and OnEndDrag asks for the next category once this one is finished. Progress is kept
 * in gameData lists that the scene manager also uses, so it outlasts a single stroke. A change of
 * the plate clears the paint.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Particles;
using Engine.Physics;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Character;
using Game.GameCore;
using Game.Salons.Paint;
using Game.Scenes.Sound;
using static Game.Character.AssetCategoryType;

namespace Game.Salons.Spa;

// A spa tool stroked over the face: the cleanser and the clay paint the spa kit; the needle and the swab lift one
// pimple at a time; the eye-bag roller and the concealer rub their dirt away. Each ticks off its checkpoints.
public partial class GameSpaPaintItemView : SpaCarriedTool, IPointerDown, IBeginDrag, IDrag, IPointerUp, IEndDrag
{
    public const string PimpleTipName = "tip_pimple(Clone)";
    /// <summary>
    /// Depth handed to ScreenToWorld when Prick places the particle effect in front of the UI
    /// camera.
    /// </summary>
    public const float EffectDepth = 3.2f;

    [Inject] public GameMakeupController makeupController = null!;
    [Inject] public PavoMakeupPaintKit makeupPaintKit = null!;
    [Inject] public SpaCleanMainPaintSignal cleanMainPaintSignal = null!;

    /// <summary>
    /// Working point of the tool in its own local space; CastPaintPoint transforms it, so the paint
    /// lands under the tip and not under the finger.
    /// </summary>
    public Vector3 toolRayPos;
    public Texture32? brushMask;
    public Texture32? canvasMask;
    public HitCapsule? capsuleCollider;
    public GameSpaPlateToolView? spaPlateTool;
    public ParticleEmitter? singleEffectParticle;
    /// <summary>
    /// Indices of lifted pimples in the order they were lifted, each valid for the list as it stood
    /// at that moment. Sorting or deduplicating them would hide the wrong markers.
    /// </summary>
    public List<int> listRemovePimple = [];
    /// <summary>
    /// Set by Rub and Prick when this tool completes its category; OnEndDrag needs it besides the
    /// shared list before it moves on.
    /// </summary>
    public bool isCategoryFinished;

    public bool IsPimpleTool => IsCategory(Spa_Pimple) || IsCategory(Spa_PimpleSwab);
    public bool IsRubTool => IsCategory(Spa_Pouch) || IsCategory(Spa_Concealer);
    public bool IsWashed => IsCategory(Spa_Cleanser) || IsCategory(Spa_Mask);

    protected override void OnRegister()
    {
        base.OnRegister();
        // Looked up once, at registration. With no current character at that time, the capsule
        // toggles in OnPointerDown and OnPointerUp are skipped.
        capsuleCollider = dressController.mCurCharacterController.Alive()?.Object.Get<HitCapsule>();
        spaPlateTool = Plate;
        if (IsPimpleTool)
        {
            singleEffectParticle = recordParentTrans.Alive()?.Object.GetInChildren<ParticleEmitter>(includeInactive: true);
            if (gameData.mCurRole == GameCharacterTypes.Bella)
                canvasMask = ResourceLibrary.Load<Texture32>(IsCategory(Spa_Pimple) ? SpaDirt.BellaPimplePath : SpaDirt.BellaPimpleSwabPath);
            listRemovePimple = [];
        }
        if (!IsRubTool) return;
        // The spread builds a new list, so ticking off checkpoints leaves the shared table whole.
        // Registering a rub tool thereby starts its category from the full set.
        gameData.listSpaPaintPos = [.. IsCategory(Spa_Pouch) ? SpaCheckpoints.EyeBags : SpaCheckpoints.DarkSpots];
        if (!gameData.listTipCategoryDatas.Contains(targetCategoryType)) PavoSignals.ShowOrHideToolTipSignal.Dispatch(targetCategoryType, true);
    }

    protected override void AddListeners() => PavoSignals.ShowOrHideSpaPlateSignal.AddListener(OnPlateChanged);

    protected override void RemoveListeners()
    {
        PavoSignals.ShowOrHideSpaPlateSignal.RemoveListener(OnPlateChanged);
        PavoSignals.ShowOrHideToolTipSignal.Dispatch(targetCategoryType, false);
        CleanPaintData();
    }

    /// <summary>
    /// Both arguments are ignored: showing, hiding or advancing the plate clears the paint alike.
    /// </summary>
    private void OnPlateChanged(bool next, AssetCategoryType category) => CleanPaintData();

    public void CleanPaintData()
    {
        makeupController.ResetSpa();
        makeupController.ClearMakupDataAssets();
    }

    /// <summary>
    /// Gives the canvas layer, brush size, fill mode and checkpoint radius for the category. The
    /// last arm serves the concealer and also catches a category not named above it.
    /// </summary>
    public (int Layer, float Size, PavoMakeupPattern.FillMode Fill, float Radius) Role => (int)targetCategoryType switch
    {
        (int)Spa_Cleanser => ((int)MakeupStepType.Cleanser, HalfWidth(), PavoMakeupPattern.FillMode.CanvasArea, SpaCheckpoints.PaintRadius),
        (int)Spa_Mask => ((int)MakeupStepType.Mask, HalfWidth(), PavoMakeupPattern.FillMode.CanvasArea, SpaCheckpoints.PaintRadius),
        (int)Spa_Pimple => ((int)MakeupStepType.Pimple, SpaDirt.PimpleBrushSize, PavoMakeupPattern.FillMode.BrushArea, SpaCheckpoints.PimpleRadius),
        (int)Spa_PimpleSwab => ((int)MakeupStepType.PimpleSwab, SpaDirt.PimpleBrushSize, PavoMakeupPattern.FillMode.BrushArea, SpaCheckpoints.PimpleRadius),
        (int)Spa_Pouch => ((int)MakeupStepType.Pouch, 32, PavoMakeupPattern.FillMode.CanvasArea, SpaCheckpoints.RubRadius),
        _ => ((int)MakeupStepType.Concealer, 64, PavoMakeupPattern.FillMode.CanvasArea, SpaCheckpoints.RubRadius),
    };

    /// <summary>
    /// Whole-number division that rounds half the mask's width up: 64 gives 65 / 2 = 32, 65 gives
    /// 66 / 2 = 33. Without a mask the width counts as 1 and the result is 1.
    /// </summary>
    private float HalfWidth() => ((brushMask.Alive()?.Width ?? 1) + 1) / 2;

    public void OnPointerDown(PointerData e)
    {
        PickUp(e);
        if (capsuleCollider.Alive() is { } capsule) capsule.Enabled = false;
        var role = Role;
        // The main kit goes into erase mode for every tool, since the tools take dirt off it. A
        // washed tool leaves its layer and brush alone, because its own strokes go to the spa kit
        // below, which paints instead of erasing.
        if (makeupController.mSpaTarget.Alive() != null && makeupController.mMainMakeupKit is { } main)
        {
            makeupPaintKit = main;
            main.IsEraseMode = true;
            if (!IsWashed) Install(main, role.Layer, role.Size, role.Fill);
        }
        if (IsWashed && makeupController.mSpaKit is { } spa)
        {
            Install(spa, role.Layer, role.Size, role.Fill);
            spa.IsEraseMode = false;
        }
        if (IsCategory(Spa_Pouch)) PlayOwnSound();
    }

    /// <summary>
    /// The layer number doubles as the step type, so both are set from the one value. The canvas
    /// mask serves twice, as paint mask and as source of the fill pattern.
    /// </summary>
    private void Install(PavoMakeupPaintKit kit, int layer, float size, PavoMakeupPattern.FillMode fill)
    {
        kit.CurrentStepType = (MakeupStepType)layer;
        kit.SetCurrentCanvasLayer(layer);
        kit.CurrentBrush = new PavoMakeupBrush(brushMask) { Size = size };
        kit.CurrentPaintMask = new PavoMakeupMask(canvasMask);
        kit.CurrentPattern = new PavoMakeupPattern(canvasMask, fill);
    }

    public void OnBeginDrag(PointerData e)
    {
        if (IsCategory(Spa_Pimple)) Transform.LocalEulerAngles = changeAngle;
        soundManager.PlaySound(CustomSoundMapping.Map.CommonButtonClick, SoundLayer.Main, isLooping: false);
        SpaFace.PlayUnlessIn(Animator, SpaFace.Blink1);
        // A category listed here has had its tip retired: Rub lists it at the first hit, Prick
        // when the tool's own list is empty.
        if (!IsPimpleTool || gameData.listTipCategoryDatas.Contains(targetCategoryType)) return;
        PavoSignals.ShowOrHideToolTipSignal.Dispatch(targetCategoryType, true);
        var tip = PimpleTip();
        if (tip == null) return;
        // The markers are laid out for a girl facing the salons' camera; the spa girl faces the other way.
        if (dressController.mCurCharacterController.Alive() is { } girl) tip.Transform.Rotation = girl.Transform.Rotation;
        // One object can carry several visuals, hence Distinct. The tip's root is left out so that
        // index 0 is the first marker, and the list is a copy that can shrink below.
        var markers = tip.GetAllInChildren<Visual>().Select(v => v.Object).Distinct().Where(o => o != tip).ToList();
        // Each removal shifts the later markers just as RemoveAt shifted the pimples. With markers
        // A, B, C, D and recorded indices 1, 1, the first pass hides B and the second hides C.
        foreach (var index in listRemovePimple)
        {
            if (index < 0 || index >= markers.Count) continue;
            markers[index].Active = false;
            markers.RemoveAt(index);
        }
    }

    public void OnDrag(PointerData e)
    {
        ArgumentNullException.ThrowIfNull(e);
        // The tool has to move first, because the cast starts from its transform; cast earlier,
        // the paint would trail by one sample.
        FollowFinger(e.Position);
        var hit = CastPaintPoint(out var uv, out var screen);
        // Wash and Rub are told of misses too, so that they can end the stroke and silence the
        // sound. Prick has nothing to end and gets hits alone.
        if (IsWashed) Wash(hit, uv);
        else if (IsRubTool) Rub(hit, uv);
        else if (hit) Prick(uv, screen);
    }

    /// <summary>Casts from the main camera through the screen point of the tool's tip against the spa girl's head.</summary>
    public bool CastPaintPoint(out Vector2 uv, out Vector2 screen)
    {
        (uv, screen) = (default, default);
        // Without either camera both outputs stay zero. When the ray misses the head, screen is
        // already set but uv is still zero, so callers must check the result before using uv.
        var (ui, main) = (uiCamera.Alive(), Camera.Main);
        if (ui == null || main == null) return false;
        // The tip lives in the UI camera's world and the head in the main camera's, so the point
        // passes through screen coordinates, which the two have in common.
        var tip = ui.WorldToScreen(Transform.TransformPoint(toolRayPos));
        screen = new Vector2(tip.X, tip.Y);
        if (!MeshColliders.Cast(makeupController.mSpaMeshCollider, main.ScreenPointToRay(screen), out var hit)) return false;
        uv = hit.TextureCoord;
        return true;
    }

    public void OnPointerUp(PointerData e)
    {
        PutBack(restore: true);
        ShowHidden(true);
        // Undoes the switch-off in OnPointerDown; the two must stay paired.
        if (capsuleCollider.Alive() is { } capsule) capsule.Enabled = true;
        BlockRays(true);
        PavoSignals.ShowOrHideToolTipSignal.Dispatch(targetCategoryType, false);
        StopOwnSound();
    }

    public void OnEndDrag(PointerData e)
    {
        if (gameData.spaDropItemInUse) return;
        SpaFace.Reopen(Animator);
        // Washed tools stop here: they do not set isCategoryFinished and do not open the next
        // category from this method.
        if (IsWashed) return;
        if (IsCategory(Spa_Concealer)) OwnParticle().Alive()?.Stop();
        if (IsCategory(Spa_Pimple))
        {
            if (SpaFace.IsIn(Animator, SpaFace.Pain))
            {
                Animator!.Play(SpaFace.Blink1, 0, 0);
                Animator.Play(SpaFace.Blink2, 0, 0);
            }
            Transform.EulerAngles = recordEurAngle;
        }
        // Both conditions count: the category is recorded as over, and this very tool finished it.
        // Needle and swab are recorded together, so the list alone would let the other tool
        // advance too.
        if (gameData.listSpaOverCategory.Contains(targetCategoryType) && isCategoryFinished)
            PavoSignals.UICategoryButtonSelectByNameSignal.Dispatch(gameData.GetNextSpaCategoryName(targetCategoryType));
    }

    // The tip controller's copy is named after the template's path, which ends in the tip's name.
    public static SceneObject? PimpleTip() =>
        SceneObject.FindFirst<Makeup.GameToolTipsController>().Alive()?.listToolTips.FirstOrDefault(t => t.Alive() != null && t.Name.EndsWith(PimpleTipName, StringComparison.Ordinal));

    private ParticleEmitter? OwnParticle() => Object.GetInChildren<ParticleEmitter>(includeInactive: true).Alive();

    private void PlayOwnSound()
    {
        // Called on each hit sample, so a source that is already playing is left to run instead of
        // being restarted.
        if (Object.Get<SoundSource>().Alive() is not { } source || source.IsPlaying || soundManager.IsLayerMuted(SoundLayer.Main)) return;
        source.Play();
    }

    private void StopOwnSound() => Object.Get<SoundSource>().Alive()?.Stop();
}
