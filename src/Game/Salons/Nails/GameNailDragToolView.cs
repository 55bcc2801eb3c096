using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Logging;
using Engine.Maths;
using Engine.Particles;
using Engine.Physics;
using Engine.Rig;
using Engine.Scene;
using Engine.UI;
using Game.Character;
using Game.GameCore;
using Game.Salons.Makeup;
using Game.Salons.Paint;
using Game.Scenes.Sound;
using Game.UI.Views;
using static Game.Character.AssetCategoryType;

namespace Game.Salons.Nails;

// The one tool of the nail salon: it takes the pressed item and, while the finger drags it over the raised hand,
// paints polish on the nail under its tip, lays a pattern, swaps a nail's shape, puts on a ring or a bracelet.
// A drag that did something new pays the item's first use in this visit.
public partial class GameNailDragToolView : GameView
{
    public const string PickUpSound = "1.01";
    public const string NoneSound = "4.01";
    public const string PutOnSound = "4.02";
    public const string NailMark = "nail_";
    public const string NoPolish = "nail_polish_001_1";
    public const float ItemRoll = 45;
    public const float NailHitAlpha = 0.5f;
    public const int Coins = 3;
    public const int FullScore = 35;
    public const int RepeatScore = 25;
    // The held item shows small and half clear, so the finger still sees the nail it aims at.
    public const float HeldScale = 0.6f;
    public const float HeldAlpha = 0.6f;

    [Inject] public GamePlayerDressController dressController = null!;
    [Inject] public PavoAssetData pavoAssetData = null!;
    [Inject] public GameMakeupSetupSignal makeupSetupSignal = null!;
    [Inject] public GameMakeupController makeupController = null!;
    [Inject] public GameData gameData = null!;
    [Inject] public SoundManager soundManager = null!;
    [Inject] public GameRecordStateModel recordStateModel = null!;

    public UiImage? targetToolImage;
    public ParticleEmitter? mParticleStar01;
    public ParticleEmitter? mParticleStar02;
    public Camera? mUICamera;
    public Transform? dragParentPosition;
    public Vector3 startPos;
    public Transform? OrigParentPosition;
    public Camera? uiCamera;
    public bool playOne = true;
    public bool once = true;
    public bool fallStar;
    public bool initMakeupTargetCharacter;
    public bool isinit = true;
    public string lastpolishid = "";
    public Texture32? targetTexture;
    public Vector3 curToolRayPos;
    public Vector3 curToolPosOffSet;
    public bool isChangeShape;
    public int goldCount = Coins;
    public int goldScore = RepeatScore;
    public List<string> fallName = [];
    public SceneObject? missHint;
    private List<NailColliderObject> ringHits = [];
    public bool touchedTarget;

    public AssetCategoryType Category => pavoAssetData.targetCategoryType;
    public string ItemId => pavoAssetData.targetAssetId;

    protected override void OnRegister()
    {
        if (targetToolImage == null && Transform.ChildCount > 0) targetToolImage = Transform.GetChild(0).Object.Get<UiImage>();
        startPos = Transform.LocalPosition;
        OrigParentPosition = Transform.Parent;
        uiCamera = GameMakeupDragToolView.UiCameraOf(Transform);
        base.OnRegister();
        foreach (var kit in makeupController.mNailKits ?? []) kit?.Reset();
    }

    protected override void AddListeners() => PavoSignals.InitMakeupDragToolViewSignal.AddListener(Init);

    protected override void RemoveListeners() => PavoSignals.InitMakeupDragToolViewSignal.RemoveListener(Init);

    protected override void OnUnRegister()
    {
        targetTexture = null;
        base.OnUnRegister();
        makeupController.ClearMakeupData();
        if (initMakeupTargetCharacter) makeupController.Clean();
        pavoAssetData.CleanAll();
    }

    public static Vector3 GetItemsRayPos(AssetCategoryType category) => category == Nail_Polish ? new Vector3(0, 100, 0) : Vector3.Zero;

    public static Vector3 GetItemsDragOffSet(AssetCategoryType category) => category == Nail_Polish ? new Vector3(0, 50, 0) : Vector3.Zero;

    public void Init(PavoAssetData item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.targetAssetId == pavoAssetData.targetAssetId) return;
        isinit = true;
        if (item.targetCategoryType == Nail_Polish && item.targetAssetId == lastpolishid) isinit = false;
        var copy = new PavoAssetData();
        copy.InitAssetData(item.AssetsHolder);
        pavoAssetData = copy;
        if (!initMakeupTargetCharacter) SetUpNailTargets();
        curToolRayPos = GetItemsRayPos(Category);
        curToolPosOffSet = GetItemsDragOffSet(Category);
        if (Category != Nail_Polish)
        {
            InitIcon(0);
            return;
        }
        InitIcon(1);
        if (!isinit) return;
        InitPaintTexture();
        lastpolishid = ItemId;
    }

    // The five worn nails in finger order; new kits need the polish set up again, so the last one is forgotten.
    private void SetUpNailTargets()
    {
        var girl = dressController.mCharacterController.Alive();
        if (girl == null) return;
        var scale = girl.Transform.LocalScale;
        girl.Transform.LocalScale = Vector3.One;
        for (var finger = 0; finger < GameMakeupController.NailSlots; finger++)
        {
            var nail = girl.GetDressupStatusRef(Nail_Nail_1 + finger)?.targetSMRs.FirstOrDefault(p => p.Alive() != null);
            if (nail == null) continue;
            GivePaintableTexture(nail);
            makeupController.SetNailsTarget(nail.Transform, null, finger);
            // Every nail's layer spans the whole hand: only its own nail's pixels may take a stroke.
            foreach (var quad in makeupController.mNailMeshColliders?[finger] ?? []) quad.AlphaThreshold = NailHitAlpha;
            initMakeupTargetCharacter = true;
        }
        girl.Transform.LocalScale = scale;
        if (!initMakeupTargetCharacter) return;
        lastpolishid = "";
        isinit = true;
    }

    // A nail draws its layer's own picture; as its own material's main texture that picture is what the kit copies and
    // paints. The material is the nail's own copy: the rim above it shares the item's material and keeps its own picture.
    private static void GivePaintableTexture(DollPart nail)
    {
        var shape = nail.SharedShape;
        if (nail.SharedMaterial.Alive() == null || shape == null || shape.Layers.Count == 0) return;
        var material = nail.Material;
        if (material.MainTexture.Alive() == null) material.MainTexture = shape.Layers[0].Sprite.Texture;
    }

    private void InitIcon(int image)
    {
        var images = pavoAssetData.AssetsHolder.imageHolderList;
        if (images.Count <= image || targetToolImage == null) return;
        MakeupAssets.ShowPicture(targetToolImage, images[image].imagePath);
    }

    private void InitPaintTexture()
    {
        var materials = pavoAssetData.AssetsHolder.materialHolderList;
        if (materials.Count == 0) return;
        var path = materials[0].materialPath;
        Log.Warning(path);
        var texture = MakeupAssets.Material(path).Alive()?.MainTexture.Alive();
        if (texture == null) return;
        targetTexture = texture;
        makeupSetupSignal.Dispatch(Category, texture);
        KeepPolishOnNails();
    }

    // The set-up's mask says where any nail may lie; each kit's own nail says where its polish goes, so a stroke
    // never spills over the nail's edge onto her finger.
    private void KeepPolishOnNails()
    {
        foreach (var kit in makeupController.mNailKits ?? [])
        {
            var texture = kit?.mTargetTexture.Alive();
            if (kit?.CurrentPaintMask is not { } mask || texture == null) continue;
            var (w, h) = (texture.Width, texture.Height);
            var alphas = new byte[w * h];
            var origin = kit.mTargetOriginPixels;
            for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                {
                    var open = mask.MaskAlphas[Math.Min(x * mask.MaskWidth / w, mask.MaskWidth - 1) + Math.Min(y * mask.MaskHeight / h, mask.MaskHeight - 1) * mask.MaskWidth];
                    alphas[x + y * w] = Math.Min(open, origin[x + y * w].A);
                }
            kit.CurrentPaintMask = new PavoMakeupMask(alphas, w);
        }
    }

    public void Press()
    {
        var rolled = Category == Nail_Polish || (Category is Nail_Pattern or Nail_Shape && !ItemId.Contains("001", StringComparison.Ordinal));
        Transform.LocalEulerAngles = new Vector3(0, 0, rolled ? ItemRoll : 0);
        Transform.LocalScale = new Vector3(HeldScale);
        if (targetToolImage != null) targetToolImage.Color = targetToolImage.Color with { A = HeldAlpha };
        gameData.isTouched.Dispatch(true);
        (once, touchedTarget) = (true, false);
        gameData.curItemId = ItemId;
        gameData.ShowOrDestroy.Dispatch(Category, false, true);
    }

    public void Release()
    {
        Transform.SetParent(OrigParentPosition, false);
        (Transform.LocalPosition, Transform.LocalScale) = (startPos, Vector3.One);
        if (targetToolImage != null) targetToolImage.Color = targetToolImage.Color with { A = 1 };
        PavoSignals.ShowOrHideToolTipSignal.Dispatch(None, false);
        gameData.isTouched.Dispatch(false);
        gameData.ShowOrDestroy.Dispatch(Category, true, false);
    }

    public void DragEnd()
    {
        playOne = true;
        PavoSignals.ShowOrHideToolTipSignal.Dispatch(None, false);
        DropRing();
        if (fallStar) StarScore();
        if (touchedTarget || missHint.Alive() is not { } hint) return;
        // A drop beside the hand gets its answer: the hint hand glides again from the finger to where items go.
        soundManager.PlaySound([NoneSound], SoundLayer.Main, isLooping: false);
        hint.Active = true;
    }

    public void StarScore()
    {
        if (fallName.Contains(ItemId)) return;
        fallName.Add(ItemId);
        goldCount = Coins;
        goldScore = ScoreFor(recordStateModel.GetInt(GameSceneID.Nail.ToString()), pavoAssetData.lockDefault);
        PavoSignals.GenerateStarSingal.Dispatch(goldCount, goldScore);
    }

    /// <summary>The first finish pays full; after it only the items marked full still do.</summary>
    public static int ScoreFor(int finishes, bool fullScore) => finishes == 0 || fullScore ? FullScore : RepeatScore;

    /// <summary>Every component of the type on the objects the ray from the camera through the point hits, in cast order.</summary>
    public static List<T> GetComponents<T>(Camera camera, Vector3 screenPoint) where T : class
    {
        ArgumentNullException.ThrowIfNull(camera);
        var found = new List<T>();
        foreach (var hit in RayCasts.CastAll(camera.ScreenPointToRay(new Vector2(screenPoint.X, screenPoint.Y)), 1000))
            if (hit.Object.Get<T>() is { } component) found.Add(component);
        return found;
    }
}
