/*
 * Runs the nail salon from entry to exit. OnRegister aims the camera, adds the signal listeners
 * and starts InitCharacter, which dresses and scales the girl, builds the tabs, waits for her
 * clothes and then hides all but her hand. Selecting a category glides the camera to that
 * category's position and starts CreateItems. OnUnRegister puts back what the entry changed on the
 * girl, the listeners and the touch input. The routines and handlers share the girl's controller,
 * her list of doll parts and the scale and active state saved from before the close-up.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Logging;
using Engine.Rig;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Game.Character;
using Game.Foundation;
using Game.GameCore;
using Game.UI.Categories;

namespace Game.Salons.Nails;

// The nail salon: the girl's raised hand close up, a tab per nail category, a grid of items to drag onto her
// fingers, and the next button once the score bar is full.
public partial class GameNailSceneManager : GameSceneManagerBase
{
    public const string HandModel = "hand_nail_001";
    public const string PlainHand = "hand_001";
    public const string HandOpenState = "hand_open";
    public const float HandOpenWait = 2;
    public const float CameraSeconds = 0.5f;
    /// <summary>
    /// Matched as substrings of part names by HideTargetSkinnedMeshRenders, not as whole names.
    /// </summary>
    public static readonly string[] HiddenBody = ["body", "top", "dress"];
    /// <summary>
    /// Gives Nail_Nail_1_001_1 to Nail_Nail_5_001_1, one for each finger number.
    /// </summary>
    public static readonly string[] DefaultNails = [.. Enumerable.Range(1, 5).Select(f => "Nail_Nail_" + f + "_001_1")];
    public static readonly Vector3 CameraPosition = new(0.054f, 1.498f, 0.24f);
    public static readonly Vector3 CameraEuler = new(0, -180, 10);

    // She stands 5.6 of her units tall: at this scale her raised hand is where the salon's camera poses look.
    public const float DollToSceneScale = 0.265f;

    [Inject] public CreateUICategorySignal createUICategorySignal = null!;

    public GameCharacterController? characterController;
    public Camera? mMainCamera;
    public Transform? mCharacterTrans;
    /// <summary>
    /// Empty until InitCharacter has waited for the clothes, so hiding or showing parts before then
    /// does nothing.
    /// </summary>
    public DollPart[] mSkinnedMeshRenders = [];
    /// <summary>
    /// Her scale before DollToSceneScale is applied; OnUnRegister writes it back.
    /// </summary>
    public Vector3 mOrignCharacteLocalScale = Vector3.One;
    /// <summary>
    /// Whether she was active before InitCharacter switched her on; OnUnRegister restores it.
    /// </summary>
    public bool characterActiveStatus = true;
    public StateAnimator? characterAni;
    public StateMachine? targetAnimatorController;
    public GameSceneID currentId = GameSceneID.Nail;
    public GameSceneID mSceneId = GameSceneID.Nail;
    /// <summary>
    /// CreateItems sets this to the category it is asked to show.
    /// </summary>
    public PavoUICategoryData? mCurCateforyData;

    // The entry hint: it goes once the player first takes an item.
    public UINailTipAutoActive? mNailTip;

    protected override void OnRegister()
    {
        base.OnRegister();
        gameData.CurSceneID = GameSceneID.Nail;
        dressController.changedDress = [];
        HostInput.MultiTouch = false;
        // Paired with the false that InitCharacter dispatches at its end, once she is ready to be
        // seen.
        gameData.loadLevelDelaySignal.Dispatch(true);
        mMainCamera = Camera.Main.Alive();
        if (mMainCamera != null)
        {
            mMainCamera.Transform.LocalPosition = CameraPosition;
            mMainCamera.Transform.LocalEulerAngles = CameraEuler;
            mMainCamera.Transform.LocalScale = Vector3.One;
        }
        // A zero scale makes the button invisible while its object stays active.
        if (nextButton != null) nextButton.Transform.LocalScale = Vector3.Zero;
        gameData.loadLevelFinishedSignal.AddListener(loadLevelFinished);
        gameData.isTouched.AddListener(HideTip);
        createUICategorySignal.Dispatch(GameSceneID.Nail);
        dressController.changedDress = [];
        // Has to be in place before InitCharacter starts, because InitCategoriesUI dispatches this
        // signal for the first tab and the item page would otherwise not be built.
        PavoSignals.UICategoryButtonSelectSignal.AddListener(OnUICategoryItemsCreateEvent);
        PavoSignals.GameGenerGiftSignal.AddListener(NextButton);
        StartRoutine(InitCharacter());
    }

    protected override void OnUnRegister()
    {
        dressController.changedDress = [];
        targetAnimatorController = null;
        mMainCamera = null;
        dressController.changedDress = [];
        var girl = dressController.mCharacterTrans.Alive();
        if (girl != null)
        {
            girl.LocalScale = mOrignCharacteLocalScale;
            // Both restoring steps are needed: the HiddenBody parts were already inactive when
            // HideAllButTheHand ran, so they are not in its list and have to be shown by name.
            foreach (var part in HiddenBody) HideTargetSkinnedMeshRenders(part, false);
            ShowWhatTheCloseUpHid();
            girl.Object.Active = characterActiveStatus;
        }
        var animator = characterAni.Alive();
        if (animator != null) animator.Machine = null;
        // Swaps the salon's hand model, requested in InitCharacter, for the plain one.
        characterController.Alive()?.RequestNewClothByDesign(PlainHand, false);
        recordStateModel.SetFirstEnteredScene(GameSceneID.Nail, false);
        gameData.loadLevelFinishedSignal.RemoveListener(loadLevelFinished);
        gameData.isTouched.RemoveListener(HideTip);
        PavoSignals.UICategoryButtonSelectSignal.RemoveListener(OnUICategoryItemsCreateEvent);
        PavoSignals.GameGenerGiftSignal.RemoveListener(NextButton);
        gameData.lastSceneUICategoryData = null;
        HostInput.MultiTouch = true;
        base.OnUnRegister();
    }

    public IEnumerator InitCharacter()
    {
        // A null result skips the dressing, scaling and waiting, but the tabs are still built and
        // the loading signal still ends.
        var girl = dressController.CreateMainCharacter(true);
        characterController = girl;
        if (girl != null)
        {
            girl.RequestNewClothByDesign(HandModel, false);
            mCharacterTrans = girl.Transform;
            // Saved before the scale is changed below, or leaving the salon would keep her small.
            mOrignCharacteLocalScale = girl.Transform.LocalScale;
            var root = dressController.mCharacterRootTrans;
            if (root != null) (root.LocalPosition, root.LocalEulerAngles) = (Vector3.Zero, Vector3.Zero);
            (girl.Transform.LocalPosition, girl.Transform.LocalEulerAngles) = (Vector3.Zero, Vector3.Zero);
            // With a saved scale of 1, her 5.6 units become 5.6 * 0.265 = 1.484 in the scene,
            // close to the camera's height of 1.498.
            girl.Transform.LocalScale = mOrignCharacteLocalScale * DollToSceneScale;
            // Takes an animator found on her or below her, inactive ones included, and adds one if
            // there is none.
            characterAni = girl.Object.GetInChildren<StateAnimator>(includeInactive: true).Alive() ?? girl.Object.Add<StateAnimator>();
            characterAni.Machine = targetAnimatorController;
        }
        InitCategoriesUI();
        // Requests the default nails before the wait below, so that the wait covers them as well
        // as the hand model.
        ResetNailData();
        while (girl.Alive() != null && !girl!.IsAllClothReady) yield return Wait.EndOfFrame;
        // The parts are gathered after the wait; a list taken earlier could miss those of clothes
        // still loading.
        var trans = dressController.mCharacterTrans.Alive();
        if (trans != null)
        {
            // Read before she is switched on in the next step, otherwise it would be true whatever
            // her earlier state.
            characterActiveStatus = trans.Object.Active;
            trans.Object.Active = true;
            mSkinnedMeshRenders = trans.Object.GetAllInChildren<DollPart>(includeInactive: true);
        }
        foreach (var part in HiddenBody) HideTargetSkinnedMeshRenders(part, true);
        // Skips parts that are already inactive, so it records just those it hides itself.
        HideAllButTheHand();
        gameData.loadLevelDelaySignal.Dispatch(false);
    }

    /// <summary>
    /// The match is case-sensitive and finds the text anywhere in the name. Showing activates every
    /// match, whether or not it was active before hiding.
    /// </summary>
    public void HideTargetSkinnedMeshRenders(string name, bool hide)
    {
        foreach (var part in mSkinnedMeshRenders)
            if (part.Alive() != null && part.Object.Name.Contains(name, StringComparison.Ordinal)) part.Object.Active = !hide;
    }

    /// <summary>
    /// Puts the default nails back and drops the nail accessories from her dress-up state. The ring
    /// signal and the reset of the nail ids go ahead even without a girl.
    /// </summary>
    public void ResetNailData()
    {
        var girl = characterController.Alive();
        if (girl != null)
        {
            foreach (var nail in DefaultNails) girl.RequestNewClothByDesign(nail, false);
            girl.RemoveDressupStatusRef(AssetCategoryType.Nail_Accessories);
        }
        PavoSignals.pavoUIButtonNameSignal.Dispatch(NailRingObject.DeleteRing);
        gameData.initNailIds();
    }

    /// <summary>
    /// A false signal is ignored, and nothing here brings the tip back once it is hidden.
    /// </summary>
    private void HideTip(bool touched)
    {
        var tip = mNailTip.Alive();
        if (touched && tip != null) tip.Object.Active = false;
    }

    public void loadLevelFinished() => StartRoutine(showAnimator());

    /// <summary>
    /// The wait runs its full two seconds even when there is no animator to play the state.
    /// </summary>
    public IEnumerator showAnimator()
    {
        characterAni.Alive()?.Play(HandOpenState, 0, 0);
        yield return Wait.Seconds(HandOpenWait);
    }

    public void OnUICategoryItemsCreateEvent(PavoUICategoryData category)
    {
        ArgumentNullException.ThrowIfNull(category);
        var camera = Camera.Main.Alive();
        if (camera != null)
        {
            // Stops a glide still running from an earlier tab, so two tweens do not pull the
            // camera to different places.
            Tweens.KillAllOf(camera.Object);
            // Moves the position alone; the angles stay as OnRegister set them.
            camera.Transform.LocalMoveTo(category.cameraPos, CameraSeconds).SetEase(Ease.OutQuad);
        }
        StartRoutine(CreateItems(category));
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Development keys: only a desktop editor build reads them.
        if (!HostInfo.Platform.IsEditor()) return;
        if (HostInput.Pressed(Key.W)) Log.Warning("xxx " + characterController.Alive()?.isProcessClothList);
        // Runs the whole character set-up again, tabs and nail reset included.
        if (HostInput.Pressed(Key.E)) StartRoutine(InitCharacter());
    }
}
