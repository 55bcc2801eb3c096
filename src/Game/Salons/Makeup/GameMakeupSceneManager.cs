/*
 * Runs the makeup salon from set-up to teardown. OnRegister places the girl and subscribes to the
 * signals, and OnUnRegister takes the listeners off and puts back her scale, fringe and
 * accessories. In between, a category signal starts CreateItems, drags turn the girl, and touches
 * remove the hint hand or ask for it again. OnUpdate plays a random idle variant from time to
 * time. The fields pAssetData and curAssetCategory, filled while the grid is built, tell the hint
 * and the wiping effects which category is open.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Injection;
using Engine.Input;
using Engine.Maths;
using Engine.Particles;
using Engine.Runtime;
using Engine.Scene;
using Game.Character;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Buttons;
using Game.UI.Categories;

namespace Game.Salons.Makeup;

// The makeup salon: the girl close up, a tab per makeup category, a grid of tools with the cloth after them, the
// hint hand, and the next button once the score bar is full.
public partial class GameMakeupSceneManager : GameSceneManagerBase
{
    public const string AccessoriesMark = "accessories";
    public const string BlendParameter = "Blend";
    public const string ToTreeParameter = "ToTree";
    public const string BlinkParameter = "Blink";
    public const float StartYaw = -7.5f;
    /// <summary>
    /// Negative, so a drag of 100 pixels towards positive x asks for a turn of -50 degrees.
    /// </summary>
    public const float DragDegreesPerPixel = -0.5f;
    public const int IdleVariants = 5;
    public const float TreeSeconds = 2;

    // She stands 5.6 of her units tall: at this scale her face is where the salon's camera poses look.
    public const float DollToSceneScale = 0.23f;

    [Inject] public CreateUICategorySignal createUICategorySignal = null!;

    public GameSceneID mSceneId = GameSceneID.MakeUp;
    public StateMachine? targetAnimController;
    public GameCharacterController? characterController;
    public Transform? mCharacterTrans;
    public StateAnimator? characterAnimator;
    /// <summary>
    /// Seconds between two idle rolls in OnUpdate; addTime counts up to it.
    /// </summary>
    public float flushTime = 5;
    public float addTime;
    public bool isTouched;
    /// <summary>
    /// Holds from the start of a drag that began on the UI until that drag ends, so moving off a
    /// button does not turn the girl.
    /// </summary>
    public bool isUGUITouched;
    public PavoAssetData? pAssetData;
    public PavoUICategoryData? mCurCateforyData;
    public SceneObject? clearObj;
    /// <summary>
    /// WipeEffects gives indices into this array, so the order of its entries matters.
    /// </summary>
    public ParticleEmitter?[] clearParticle = [];
    public AssetCategoryType curAssetCategory;

    /// <summary>
    /// The girl's scale before the salon shrinks her, kept so that OnUnRegister can give it back.
    /// </summary>
    private Vector3 _originScale = Vector3.One;
    /// <summary>
    /// Frame time at which the idle flag is cleared; infinity means that none is waiting.
    /// </summary>
    private float _treeOffAt = float.PositiveInfinity;
    /// <summary>
    /// Holds what this scene itself switched off, so accessories that were already inactive stay so
    /// afterwards.
    /// </summary>
    private readonly List<SceneObject> _hiddenAccessories = [];

    protected override void OnRegister()
    {
        base.OnRegister();
        HostInput.MultiTouch = false;
        gameData.CurSceneID = GameSceneID.MakeUp;
        InitCHaracter();
        if (nextButton != null) nextButton.Transform.LocalScale = Vector3.Zero;
        // Subscribed before the dispatch on the next line, so a category selected in answer to it
        // is not missed.
        PavoSignals.UICategoryButtonSelectSignal.AddListener(ProcessCategorySelectEvent);
        createUICategorySignal.Dispatch(GameSceneID.MakeUp);
        PavoSignals.DragGestureSignal.AddListener(ProcessDragGesture);
        PavoSignals.DownEventSignal.AddListener(downEvent);
        PavoSignals.UpEventSignal.AddListener(upEvent);
        PavoSignals.GameGenerGiftSignal.AddListener(NextButton);
        gameData.isTouched.AddListener(getBool);
        PavoSignals.makeupCategoryOverSignal.AddListener(CategoryOverEvent);
        gameData.makeupClearItemFinihedSignal.AddListener(playPar);
    }

    /// <summary>
    /// Undoes OnRegister: a listener added there needs its match here, or the signal would go on
    /// calling a scene that has ended.
    /// </summary>
    protected override void OnUnRegister()
    {
        base.OnUnRegister();
        HostInput.MultiTouch = true;
        setGameActive(true);
        PinFringe(false);
        PavoSignals.UICategoryButtonSelectSignal.RemoveListener(ProcessCategorySelectEvent);
        PavoSignals.DragGestureSignal.RemoveListener(ProcessDragGesture);
        PavoSignals.DownEventSignal.RemoveListener(downEvent);
        PavoSignals.UpEventSignal.RemoveListener(upEvent);
        PavoSignals.GameGenerGiftSignal.RemoveListener(NextButton);
        gameData.isTouched.RemoveListener(getBool);
        PavoSignals.makeupCategoryOverSignal.RemoveListener(CategoryOverEvent);
        gameData.makeupClearItemFinihedSignal.RemoveListener(playPar);
        var animator = characterAnimator.Alive();
        if (animator != null)
        {
            // The flag is cleared while the machine is still attached, before the next line takes
            // it off.
            animator.SetBool(BlinkParameter, false);
            animator.Machine = null;
        }
        var girl = mCharacterTrans.Alive();
        if (girl != null) girl.LocalScale = _originScale;
    }

    public override void OnButtonClickById(PavoUIButtonId buttonId) => base.OnButtonClickById(buttonId);

    /// <summary>
    /// Sets up the girl and the fields the other methods work with. When no girl is created the
    /// fields keep their values, and the methods that use them check for that.
    /// </summary>
    public void InitCHaracter()
    {
        var girl = dressController.CreateMainCharacter(true);
        if (girl == null) return;
        characterController = girl;
        mCharacterTrans = girl.Transform;
        var root = dressController.mCharacterRootTrans;
        if (root != null)
        {
            root.LocalPosition = Vector3.Zero;
            root.LocalRotation = Quaternion.Identity;
        }
        girl.Object.Active = true;
        characterAnimator = girl.Object.GetInChildren<StateAnimator>(includeInactive: true).Alive() ?? girl.Object.Add<StateAnimator>();
        characterAnimator.Machine = targetAnimController;
        // Has to be read before the scale is changed below, or teardown would restore the shrunken
        // size.
        _originScale = girl.Transform.LocalScale;
        girl.Transform.LocalPosition = Vector3.Zero;
        girl.Transform.LocalEulerAngles = new Vector3(0, StartYaw, 0);
        girl.Transform.LocalScale = _originScale * DollToSceneScale;
        setGameActive(false);
        StartRoutine(PinFringeOnceDressed());
    }

    /// <summary>
    /// Passing false hides the girl's active direct children whose names contain the accessories
    /// mark; passing true shows exactly those again. Hiding twice adds nothing to the list, because
    /// the hidden ones are skipped as inactive.
    /// </summary>
    public void setGameActive(bool show)
    {
        if (show)
        {
            foreach (var accessory in _hiddenAccessories)
                if (accessory.Alive() != null) accessory.Active = true;
            _hiddenAccessories.Clear();
            return;
        }
        var girl = mCharacterTrans.Alive();
        if (girl == null) return;
        for (var i = 0; i < girl.ChildCount; i++)
        {
            var child = girl.GetChild(i).Object;
            if (!child.Name.Contains(AccessoriesMark, StringComparison.Ordinal) || !child.Active) continue;
            child.Active = false;
            _hiddenAccessories.Add(child);
        }
    }

    public void ProcessCategorySelectEvent(PavoUICategoryData category)
    {
        // Without a template path there is nothing to build buttons from, so the grid stays as it
        // was.
        if (string.IsNullOrEmpty(category.itemPrefabName)) return;
        StartRoutine(CreateItems(category));
    }

    public void getBool(bool touched) => isTouched = touched;

    public void CategoryOverEvent(AssetCategoryType category, string id)
    {
    }

    public void ProcessDragGesture(DragEvent gesture)
    {
        ArgumentNullException.ThrowIfNull(gesture);
        switch (gesture.Phase)
        {
            case GesturePhase.Started:
                isUGUITouched = mainController.IsUITouched;
                // Leaves the tool tip and the hint hand alone, as a touch on the UI may be picking
                // up a tool.
                if (isUGUITouched) return;
                PavoSignals.ShowOrHideToolTipSignal.Dispatch(AssetCategoryType.None, false);
                Hint(true);
                break;
            case GesturePhase.Updated:
                // The girl turns when dragging is allowed, no touch flag is set, and she is not
                // already turning to the camera by her own state.
                if (!gameData.dressCanDrag || isTouched || isUGUITouched || mCharacterTrans.Alive() == null || characterController.Alive()?.IsFacingCamera == true) return;
                DollTurn.By(mCharacterTrans!, DragDegreesPerPixel * gesture.DeltaMove.X, StartYaw);
                break;
            case GesturePhase.Ended:
                isUGUITouched = false;
                Hint(false);
                break;
        }
    }

    public void downEvent(Vector2 _) => Hint(true);

    public void upEvent(Vector2 _) => Hint(false);

    // Asks for the hand again after its delay, or takes it away; only once an item button exists.
    private void Hint(bool remove)
    {
        // The category comes from pAssetData, which MakeItem overwrites with each button, so after
        // a page is built it is that of the last tool made.
        if (pAssetData == null) return;
        gameData.ShowOrDestroy.Dispatch(pAssetData.targetCategoryType, true, remove);
    }

    /// <summary>
    /// Plays the sound and effects for a wipe that worked. An index beyond the end of
    /// clearParticle, or an effect that is gone, is skipped, so with the default empty array there
    /// is just the sound.
    /// </summary>
    public void playPar(bool worked)
    {
        if (!worked) return;
        soundManager.PlaySound(CustomSoundMapping.Map.EffectToComplete, SoundLayer.Main, isLooping: false);
        foreach (var index in WipeEffects(curAssetCategory))
            if (index < clearParticle.Length && clearParticle[index].Alive() is { } effect) effect.Play();
    }

    /// <summary>
    /// The first case is a range over the enum's numeric order, so a value added between those two
    /// would take effects 0 and 1 as well.
    /// </summary>
    public static int[] WipeEffects(AssetCategoryType category) => category switch
    {
        >= AssetCategoryType.Makeup_Eyebrow and <= AssetCategoryType.Makeup_EyeShadow => [0, 1],
        AssetCategoryType.Makeup_Lipstick or AssetCategoryType.Makeup_Lipgloss => [4],
        AssetCategoryType.Makeup_Cheek => [2, 3],
        AssetCategoryType.Makeup_Painting => [5],
        _ => [],
    };

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var animator = characterAnimator.Alive();
        if (animator == null) return;
        // With the default times, a roll at 5 seconds that starts an idle is cleared at 7, well
        // before the next roll at 10.
        if (Clocks.FrameTime >= _treeOffAt)
        {
            animator.SetBool(ToTreeParameter, false);
            _treeOffAt = float.PositiveInfinity;
        }
        addTime += Clocks.Delta;
        if (addTime < flushTime) return;
        addTime = 0;
        // About half of the rolls do nothing, which keeps the idles from coming at a steady beat.
        if (Rng.Global.Value <= 0.5f) return;
        animator.SetFloat(BlendParameter, Rng.Global.Range(0, IdleVariants));
        animator.SetBool(ToTreeParameter, true);
        _treeOffAt = Clocks.FrameTime + TreeSeconds;
    }
}
