/*
 * Holds the state of the makeup tool and prepares it for an item. Registration remembers the
 * resting place, finds the UI camera and resets the kits. Init, reached through
 * InitMakeupDragToolViewSignal, copies the item, sets up the character's paint targets the first
 * time, then loads the offsets, the picture and the paint texture. The pointer handlers use what
 * Init leaves here, so a button dispatches that signal before it passes on its press.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Logging;
using Engine.Maths;
using Engine.Physics;
using Engine.Scene;
using Engine.UI;
using Game.Character;
using Game.GameCore;
using Game.Salons.Paint;
using Game.Scenes.Sound;
using Game.UI.Views;
using static Game.Character.AssetCategoryType;

namespace Game.Salons.Makeup;

// The makeup tool the finger carries: it takes the pressed item, installs its paint step, and every drag event casts
// from its tip onto the girl's face and paints. A drag that painted pays the item's first use in this visit.
public partial class GameMakeupDragToolView : GameView, IPointerDown, IPointerUp, IBeginDrag, IDrag, IEndDrag
{
    public const string GesturePath = "UIPrefabs/Gesture";
    public const string DragSound = "1.01";
    /// <summary>
    /// Parts are recognised by these marks in their names, compared with case.
    /// </summary>
    public const string HeadMark = "head";
    public const string EyeShadowMark = "eyeshadow";
    public const string EyelashMark = "eyelash";
    public const string FaceStay = "face_stay";
    public const string FaceBlink1 = "face_blink1";
    public const string FaceBlink2 = "face_blink2";
    public const string IdleState = "Idle";
    /// <summary>
    /// Degrees about Z. 305 is the same as -55, so a press tilts the tool 35 degrees from its rest
    /// at -90.
    /// </summary>
    public const float PressedRoll = 305;
    public const float RestRoll = -90;
    public const float GestureScale = 0.8f;

    /// <summary>
    /// With these ids the hint hand points at pos4; other Makeup_Painting items send it to pos3.
    /// </summary>
    public static readonly string[] ForeheadItems = ["painting_001_1", "painting_002_1", "painting_003_1", "painting_004_1"];

    [Inject] public GamePlayerDressController dressController = null!;
    [Inject] public PavoAssetData pavoAssetData = null!;
    [Inject] public GameMakeupSetupSignal makeupSetupSignal = null!;
    [Inject] public GameMakeupController makeupController = null!;
    [Inject] public GameData gameData = null!;
    [Inject] public SoundManager soundManager = null!;
    [Inject] public GameRecordStateModel recordData = null!;

    public UiImage? targetToolImage;
    public StateAnimator? MC;
    /// <summary>
    /// True after the first item is installed. It keeps the targets from being set up again and
    /// tells OnUnRegister to call Clean.
    /// </summary>
    public bool initMakeupTargetCharacter;
    public Texture32? targetTexture;
    public Camera? uiCamera;
    public Vector3 startPos;
    public Transform? OrigParentPosition;
    public Transform? dragParentPosition;
    /// <summary>
    /// In the tool's local space, like curToolRayPos, so both turn with its roll.
    /// </summary>
    public Vector3 curToolPosOffSet;
    public Vector3 curToolRayPos;
    public bool playOne = true;
    public bool once = true;
    public bool fallStar;
    public bool paintWorked;
    public Transform? pos1, pos2, pos3, pos4;
    public Transform? GestureParent;
    public SceneObject? gestureObj;
    public Vector3 imaPos;
    public Vector3 endPos;
    /// <summary>
    /// Ids already paid for in this visit; StarScore adds to it.
    /// </summary>
    public List<string> fallName = [];

    public AssetCategoryType Category => pavoAssetData.targetCategoryType;

    protected override void OnRegister()
    {
        base.OnRegister();
        if (targetToolImage == null && Transform.ChildCount > 0) targetToolImage = Transform.GetChild(0).Object.Get<UiImage>();
        // Place and parent are taken before any drag moves the tool, because the release and the
        // end of the drag return it to them.
        startPos = Transform.Position;
        OrigParentPosition = Transform.Parent;
        uiCamera = UiCameraOf(Transform);
        PavoSignals.InitMakeupDragToolViewSignal.AddListener(Init);
        ResetKits();
        gameData.makeupClearItemFinihedSignal.AddListener(OnWiped);
    }

    protected override void OnUnRegister()
    {
        targetTexture = null;
        PavoSignals.InitMakeupDragToolViewSignal.RemoveListener(Init);
        gameData.makeupClearItemFinihedSignal.RemoveListener(OnWiped);
        makeupController.ClearMakeupData();
        if (initMakeupTargetCharacter) makeupController.Clean();
        pavoAssetData.CleanAll();
        // Emptied so that the next visit pays for the same items again.
        fallName = [];
        base.OnUnRegister();
    }

    /// <summary>The camera of the root canvas above the transform: the UI camera the tool is seen through.</summary>
    public static Camera? UiCameraOf(Transform transform)
    {
        // Climbs to the topmost ancestor and looks for the canvas on that object alone; a root
        // without one gives null.
        var root = transform;
        while (root.Parent != null) root = root.Parent;
        return root.Object.Get<UiCanvas>().Alive()?.Camera;
    }

    // Every visit starts from the textures the kits were made from, with the default lashes.
    private void ResetKits()
    {
        makeupController.mMakeupKit?.Reset();
        makeupController.mMainMakeupKit?.Reset();
        makeupController.mMakeupEyeShadowKit?.Reset();
        // Called without a null check, unlike the other kits: the lash kit has to exist before
        // this view registers.
        makeupController.mMakeupEyeLashKit.Reset();
        makeupController.mMakeupPaintingKit?.Reset();
        dressController.mCharacterController.Alive()?.ForceInitEyelashPaint();
    }

    // After a lash wipe the same lash item must install its step again.
    private void OnWiped(bool _)
    {
        // Init returns early when the ids are equal, so blanking the id lets the same lash
        // through. The change lands on the tool's own copy, not on the catalogue's item.
        if (Category == Makeup_Eyelash) pavoAssetData.targetAssetId = "";
    }

    public void Init(PavoAssetData item)
    {
        ArgumentNullException.ThrowIfNull(item);
        // Pressing the button of the item already held keeps the installed step and texture.
        if (item.targetAssetId == pavoAssetData.targetAssetId) return;
        // A separate object, so that OnWiped can change its id without altering the caller's item.
        // It has to be in place before the lines below, which read Category and the asset lists
        // from it.
        var copy = new PavoAssetData();
        copy.InitAssetData(item.AssetsHolder);
        pavoAssetData = copy;
        if (!initMakeupTargetCharacter) SetUpTargets();
        initMakeupTargetCharacter = true;
        curToolRayPos = Left(MakeupToolOffsets.RayPoint(Category));
        curToolPosOffSet = Left(MakeupToolOffsets.DragOffset(Category));
        InitIcon();
        InitPaintTexture();
    }

    /// <summary>
    /// Turns a distance into a point on the negative local X axis: 30 becomes (-30, 0, 0).
    /// </summary>
    private static Vector3 Left(float value) => new(-value, 0, 0);

    // The colliders are baked at unit scale: the girl's root is set to one while they are made.
    private void SetUpTargets()
    {
        var girl = dressController.mCharacterController.Alive();
        if (girl == null) return;
        var root = girl.Transform;
        var scale = root.LocalScale;
        root.LocalScale = Vector3.One;
        foreach (var part in girl.Object.GetAllInChildren<Engine.Rig.DollPart>(includeInactive: true))
        {
            var name = part.Object.Name;
            // The first mark that matches decides, so a name with both "head" and "eyelash" counts
            // as the head. The head serves two targets, makeup and face painting. For lashes the
            // first part found is kept, since later ones see a target already set.
            if (name.Contains(HeadMark, StringComparison.Ordinal))
            {
                makeupController.SetMakeupTarget(part.Transform, null);
                makeupController.SetMakeupPaintingTarget(part.Transform, GameMakeupController.DetailProperty);
            }
            else if (name.Contains(EyeShadowMark, StringComparison.Ordinal)) makeupController.SetMakeupEyeShadowTarget(part.Transform, null);
            else if (name.Contains(EyelashMark, StringComparison.Ordinal) && makeupController.mMakeupEyelashTarget == null)
                makeupController.SetMakeupEyeLashTarget(part.Transform, null);
        }
        // Puts the character back to the size she had before the colliders were made.
        root.LocalScale = scale;
    }

    private void InitIcon()
    {
        var images = pavoAssetData.AssetsHolder.imageHolderList;
        // The second image is the tool in the hand, while the first is the button's icon. With
        // fewer than two the tool keeps its present picture.
        if (images.Count < 2 || targetToolImage == null) return;
        MakeupAssets.ShowPicture(targetToolImage, images[1].imagePath);
    }

    private void InitPaintTexture()
    {
        var materials = pavoAssetData.AssetsHolder.materialHolderList;
        if (materials.Count == 0) return;
        var path = materials[0].materialPath;
        Log.Warning(path);
        var material = MakeupAssets.Material(path);
        var texture = material.Alive()?.MainTexture.Alive();
        // Without a material or a main texture nothing is dispatched, and the previously installed
        // step stays.
        if (texture == null) return;
        targetTexture = texture;
        makeupSetupSignal.Dispatch(Category, texture);
    }
}
