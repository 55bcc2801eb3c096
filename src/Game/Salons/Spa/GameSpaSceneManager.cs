/*
 * Runs the spa scene from entry to exit. OnRegister hides the main character, hooks up the signals
 * and starts InitCharacter, which builds and dresses a separate girl, waits for her clothes and
 * for the scene transition, and then selects the first category. After that, drag gestures turn
 * her or move an object, finished categories are recorded in gameData, and OnUpdate plays an
 * occasional idle. OnUnRegister removes the girl and gives the main character back. The paint
 * tools rely on the current character and the spa kits set up here.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Maths;
using Engine.Physics;
using Engine.Resources;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Game.Character;
using Game.Character.Dressup;
using Game.Character.FaceDesign;
using Game.GameCore;
using Game.Salons.Paint;
using Game.UI.Buttons;
using Game.UI.Categories;
using static Game.Character.AssetCategoryType;

namespace Game.Salons.Spa;

// The face spa: a girl of its own in a towel, eight categories of tools that clean her face one after another,
// each paying once, and the next button once the score bar is full.
public class GameSpaSceneManager : GameSceneManagerBase
{
    public const string CharacterName = "Stooge_0";
    public const float CharacterYaw = 177.5f;
    /// <summary>
    /// Negative, so a drag of 10 pixels to the right turns her by -5 degrees.
    /// </summary>
    public const float DragDegreesPerPixel = -0.5f;
    public const int IdleVariants = 5;
    public const float TreeSeconds = 2;
    /// <summary>
    /// Radius and height are in the measured figure's units; FitCapsule multiplies both by
    /// DollsPerMeasured before use.
    /// </summary>
    public const float CapsuleRadius = 0.11f;
    public const float CapsuleHeight = 1.5f;
    public static readonly Vector3 CameraPosition = new(0.026f, 1.135f, -0.67f);
    public static readonly Vector3 CameraEuler = new(5, 0, 0);
    public static readonly Vector3 NozzleHeldEuler = new(0, -7, 0);
    // She is 5.6 of her units tall; at this scale her face is where the camera looks.
    public const float DollToSceneScale = Makeup.GameMakeupSceneManager.DollToSceneScale;

    /// <summary>
    /// Eye colour and eyebrows are missing on purpose: InitCharacter takes them from the player's
    /// dress record, with the two defaults below as fallback.
    /// </summary>
    public static readonly string[] Outfit = ["head_001", "top_001_1", "eyelash_002", "eyeshadow_001", "towel_001_1", "arm_001", "hand_001", "leg_001"];
    public const string DefaultEyeColour = "eyecolor_001_1";
    public const string DefaultEyebrow = "eyebrow_001_1";

    [Inject] public CreateUICategorySignal createUICategorySignal = null!;
    [Inject] public GameMakeupController makeupController = null!;
    [Inject] public GameSpaSetupSignal spaSetupSignal = null!;

    public GameCharacterController? characterController;
    public StateMachine? targetAnimController;
    public Template? categoryOverEffectPrefab;
    public SceneObject? targetCategoryGridObj;
    public SceneObject? nozzle;
    public Camera? mMainCamera;
    public Transform? mCharacterTrans;
    public StateAnimator? characterAnimator;
    /// <summary>
    /// Whether the main character was active on entry, so that leaving restores that state and does
    /// not simply switch her on.
    /// </summary>
    public bool characterActiveStatus;
    public AssetCategoryType targetCategoryType;
    /// <summary>
    /// Caught by the first-category listener and held until the girl is ready, when InitCharacter
    /// dispatches it.
    /// </summary>
    public PavoUICategoryData? firstData;
    public bool isUGUITouched;
    public bool isDragCharacter;
    /// <summary>
    /// Object under the finger in the current drag, null when the drag turns the girl or began on
    /// the UI.
    /// </summary>
    public SceneObject? dragHitObj;
    public float flushTime = 5;
    /// <summary>
    /// Time gathered since the last idle roll; OnUpdate sets it back to zero when it reaches
    /// flushTime.
    /// </summary>
    public float addTime;

    /// <summary>
    /// Frame time at which the idle flag is to be dropped. Infinity means none is pending, as no
    /// clock reaches it.
    /// </summary>
    private float _treeOffAt = float.PositiveInfinity;
    // Made per instance: a copied tab must not listen for its source.
    private FirstCategoryRecord? _first;

    protected override void OnRegister()
    {
        base.OnRegister();
        gameData.CurSceneID = GameSceneID.Spa;
        // Multi-touch is off for the length of the scene; OnUnRegister turns it on again.
        HostInput.MultiTouch = false;
        mMainCamera = Camera.Main;
        if (mMainCamera.Alive() is { } camera)
        {
            (camera.Transform.LocalPosition, camera.Transform.LocalEulerAngles, camera.Transform.LocalScale) = (CameraPosition, CameraEuler, Vector3.One);
        }
        if (dressController.mCharacterController.Alive() is { } main)
        {
            characterActiveStatus = main.Object.Active;
            main.Object.Active = false;
        }
        if (nextButton.Alive() != null) nextButton!.Transform.LocalScale = Vector3.Zero;
        gameData.InitSpaToolsData();
        PavoSignals.DragGestureSignal.AddListener(ProcessDragGesture);
        PavoSignals.GameGenerGiftSignal.AddListener(NextButton);
        PavoSignals.UICategoryButtonSelectSignal.AddListener(GetCurrentCategory);
        PavoSignals.SpaCategoryOverSignal.AddListener(CategoryOverEvent);
        _first = new FirstCategoryRecord(GetCategoryData);
        // Must listen before the categories are created two steps below, or a first category
        // announced during that dispatch would be missed and firstData would stay null.
        _first.Listen();
        createUICategorySignal.Dispatch(GameSceneID.Spa);
        StartRoutine(InitCharacter());
        ResetKits();
    }

    protected override void OnUnRegister()
    {
        base.OnUnRegister();
        (categoryOverEffectPrefab, characterAnimator) = (null, null);
        if (dressController.mCharacterController.Alive() is { } main)
        {
            // The main character becomes current again before the spa girl is removed, so the
            // controller is not left pointing at a removed one.
            dressController.mCurCharacterController = main;
            dressController.RemoveCharacterController(CharacterName);
            main.Object.Active = characterActiveStatus;
        }
        else dressController.RemoveCharacterController(CharacterName);
        makeupController.ForgetSpaKits();
        PavoSignals.DragGestureSignal.RemoveListener(ProcessDragGesture);
        PavoSignals.GameGenerGiftSignal.RemoveListener(NextButton);
        PavoSignals.UICategoryButtonSelectSignal.RemoveListener(GetCurrentCategory);
        PavoSignals.SpaCategoryOverSignal.RemoveListener(CategoryOverEvent);
        _first?.Stop();
        HostInput.MultiTouch = true;
    }

    public override void OnButtonClickById(PavoUIButtonId buttonId) => base.OnButtonClickById(buttonId);

    // The spa kit is not reset: the set-up replaces it.
    private void ResetKits()
    {
        // Any of these kits may be null and is then passed over. The eyelash kit is handled apart
        // because its reset is followed by a fresh lash set-up on the main character.
        foreach (var kit in new[] { makeupController.mMakeupKit, makeupController.mMainMakeupKit, makeupController.mMakeupEyeShadowKit, makeupController.mMakeupPaintingKit })
            kit?.Reset();
        if (makeupController.mMakeupEyeLashKit is not { } lashes) return;
        lashes.Reset();
        dressController.mCharacterController.Alive()?.ForceInitEyelashPaint();
    }

    public void GetCategoryData(PavoUICategoryData category) => firstData = category;

    /// <summary>
    /// A tab without asset types selects None. Otherwise the first type stands for the whole tab.
    /// </summary>
    public void GetCurrentCategory(PavoUICategoryData category) => targetCategoryType = category.assetCategoryTypes.Length > 0 ? category.assetCategoryTypes[0] : None;

    public IEnumerator InitCharacter()
    {
        var girl = dressController.CreateNewCharaterTrans(CharacterName, DressPersonType.pavo, 0);
        // Without a girl the routine ends here, so neither the spa set-up nor the first category
        // is dispatched.
        if (girl == null) yield break;
        dressController.mCurCharacterController = girl;
        characterController = girl;
        mCharacterTrans = girl.Transform;
        if (girl.Object.Get<GameMorphController>().Alive() == null) girl.Object.Add<GameMorphController>();
        girl.Transform.LocalEulerAngles = new Vector3(0, CharacterYaw, 0);
        girl.Transform.LocalScale = Vector3.One * DollToSceneScale;
        foreach (var id in Outfit) girl.RequestNewClothByClothAssetData(id, false);
        var record = gameData.GetCharacterDressRecord(gameData.mCurRole);
        // The last matching entry wins: if the record holds two eyecolor ids, the later one is
        // requested. With no match the default is used.
        girl.RequestNewClothByClothAssetData(record.LastOrDefault(i => i.Contains("eyecolor", StringComparison.Ordinal)) ?? DefaultEyeColour, false);
        girl.RequestNewClothByClothAssetData(record.LastOrDefault(i => i.Contains("eyebrow", StringComparison.Ordinal)) ?? DefaultEyebrow, false);
        characterAnimator = girl.Object.GetInChildren<StateAnimator>(includeInactive: true).Alive() ?? girl.Object.Add<StateAnimator>();
        characterAnimator.Machine = targetAnimController;
        yield return Wait.EndOfFrame;
        while (girl.Alive() != null && !girl.IsAllClothReady) yield return Wait.EndOfFrame;
        // The waits span frames in which the scene can close and the girl be destroyed, so she is
        // checked again before use.
        if (girl.Alive() == null) yield break;
        gameData.setTargetMorphValueSignal.Dispatch(girl.Transform);
        FitCapsule(girl);
        // Comes after the clothes are ready and the capsule is fitted, since the set-up receives
        // her finished transform.
        spaSetupSignal.Dispatch(girl.Transform);
        while (!mainController.SceneTranstionFinished) yield return Wait.EndOfFrame;
        // Held back until the transition is over. The signal also reaches GetCurrentCategory,
        // which sets targetCategoryType.
        if (firstData != null) PavoSignals.UICategoryButtonSelectSignal.Dispatch(firstData);
    }

    // The factory's capsule stands at her feet; the spa's sizes are for a figure 1.4 tall, put into her own units.
    private static void FitCapsule(GameCharacterController girl)
    {
        var shape = girl.Object.Get<HitCapsule>().Alive();
        if (shape == null) return;
        (shape.Center, shape.Radius, shape.Height) = (GameDressupSceneBase.FigureCentre, CapsuleRadius * GameDressupSceneBase.DollsPerMeasured, CapsuleHeight * GameDressupSceneBase.DollsPerMeasured);
    }

    public void CategoryOverEvent(AssetCategoryType category)
    {
        // Comes before the None test, so a finished wash still shows the effect although it
        // records nothing.
        if (categoryOverEffectPrefab != null) EngineObject.Instantiate(categoryOverEffectPrefab);
        // The column holds all eight tabs, so it stays put: moving it would push tabs off the screen.
        if (category == None) return;
        var over = gameData.listSpaOverCategory;
        // Needle and swab count as one category: whichever is reported, both are marked over,
        // which stops Prick from finishing the pair again.
        if (category == Spa_Pimple) over.AddRange([Spa_PimpleSwab, Spa_Pimple]);
        else if (category == Spa_PimpleSwab) over.AddRange([Spa_Pimple, Spa_PimpleSwab]);
        else over.Add(category);
    }

    public void ProcessDragGesture(DragEvent gesture)
    {
        ArgumentNullException.ThrowIfNull(gesture);
        // The start decides what the drag is for, the updates follow that choice, and the end
        // clears it. A drag belongs to the UI, to an object or to the girl, and does not switch
        // between them midway.
        switch (gesture.Phase)
        {
            case GesturePhase.Started:
                DragStarted(gesture.Position);
                break;
            case GesturePhase.Updated:
                if (isUGUITouched) return;
                if (dragHitObj.Alive() is { } moved)
                {
                    PavoSignals.MoveModelByPosSignal.Dispatch(moved, new Vector3(gesture.Position, 0));
                    return;
                }
                // She holds still while she is turning to the camera on her own account or a
                // dropped item is in use. Only the horizontal movement counts.
                if (!isDragCharacter || mCharacterTrans.Alive() == null || characterController.Alive()?.IsFacingCamera == true || gameData.spaDropItemInUse) return;
                DollTurn.By(mCharacterTrans!, DragDegreesPerPixel * gesture.DeltaMove.X, CharacterYaw);
                break;
            case GesturePhase.Ended:
                if (!isDragCharacter && dragHitObj.Alive() is { } dropped)
                {
                    // Updates send the finger position with z 0; the release sends zero x and y
                    // with z -1, which sets it apart from a move.
                    PavoSignals.MoveModelByPosSignal.Dispatch(dropped, new Vector3(0, 0, -1));
                    if (nozzle.Alive() is { } n) n.Transform.LocalEulerAngles = Vector3.Zero;
                }
                (isUGUITouched, isDragCharacter, dragHitObj) = (false, false, null);
                break;
        }
    }

    private void DragStarted(Vector2 screen)
    {
        // A carried tool lets rays through, so the drag that carries it would otherwise turn her or take the nozzle.
        if (mainController.IsUITouched || SpaCarriedTool.AnyHeld)
        {
            isUGUITouched = true;
            return;
        }
        var camera = mMainCamera.Alive();
        if (camera == null) return;
        // Empty space counts as the girl, so she can be turned by dragging beside her. Anything
        // else that is hit becomes the dragged object.
        if (!RayCasts.Cast(camera.ScreenPointToRay(screen), out var hit) || IsCharacter(hit.Object))
        {
            isDragCharacter = true;
            PavoSignals.ShowOrHideToolTipSignal.Dispatch(targetCategoryType, false);
            return;
        }
        dragHitObj = hit.Object;
        if (nozzle.Alive() is { } n) n.Transform.LocalEulerAngles = NozzleHeldEuler;
    }

    private bool IsCharacter(SceneObject hit)
    {
        var girl = mCharacterTrans.Alive();
        // The ray may hit a child such as a garment, so the parents are climbed until her root
        // turns up. Without a girl no step matches and the result is false.
        for (var t = hit.Transform; t != null; t = t.Parent)
            if (t == girl) return true;
        return false;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var animator = characterAnimator.Alive();
        if (animator == null) return;
        // Checked on each frame, ahead of the early returns below, so the flag drops on time and
        // does not wait for the next roll.
        if (Clocks.FrameTime >= _treeOffAt)
        {
            animator.SetBool(SpaFace.ToTree, false);
            _treeOffAt = float.PositiveInfinity;
        }
        addTime += Clocks.Delta;
        // With flushTime at 5 a roll comes about every five seconds, and a value above 0.5 starts
        // an idle. A roll of 0.3 does nothing, and the next chance is a full interval later.
        if (addTime < flushTime) return;
        addTime = 0;
        if (Rng.Global.Value <= 0.5f) return;
        animator.SetFloat(SpaFace.Blend, Rng.Global.Range(0, IdleVariants));
        animator.SetBool(SpaFace.ToTree, true);
        // The flag is held for TreeSeconds, 2, which is shorter than the default interval of 5, so
        // one idle is switched off before the next roll.
        _treeOffAt = Clocks.FrameTime + TreeSeconds;
    }
}
