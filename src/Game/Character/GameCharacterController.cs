/*
 * Keeps the dressing state of one character and runs its work per frame. InitCharacterSignal gives
 * the component its name, index and type; the name must be in place before addClothGroupSignal,
 * which is matched against it. Requests then fill the two lists and raise isProcessClothList, and
 * the next OnUpdate turns the character, rebinds the animator if asked, and applies the batch
 * through ProcessClothList.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Game.Foundation;
using Game.GameCore;
using Game.Map;
using Game.Salons;
using Game.Salons.Makeup;
using Game.Salons.Paint;
using Game.UI.Views;

namespace Game.Character;

// The dressing component of a shown character: requests are queued and applied together in the next frame update.
public partial class GameCharacterController : GameView
{
    public const string MainCharacterName = "MainCharacter";
    public const string ParentSuffix = "_Parent";

    private const float TurnSpeed = 10;
    private const float TurnDoneDegrees = 0.1f;

    [Inject] public GamePlayerDressController? playerDressController;
    [Inject] public GameData? gameData;
    [Inject] public PavoAssetsManager? assetsManager;
    [Inject] public GameRecordStateModel? gameRecordStateModel;
    [Inject] public GameMakeupController? makeupController;
    [Inject] public GameMainController? mainController;
    [Inject] public CountrySelect? countrySelect;
    [Inject] public PavoAssetData? scratchAssetData;

    public string selfCharacterName = MainCharacterName;
    public DressPersonType selfPersonType = DressPersonType.pavo;
    public int selfCharacterIndex;
    // Carried from the character templates; nothing reads it.
    public string targetClothParticleEffect = "Pavo SkinnedMesh ParticleEffect";
    /// <summary>
    /// A one-shot request: OnUpdate lowers it and rebinds the animator once.
    /// </summary>
    public bool refreshAnimator;
    public bool initEyeLash;
    public List<PavoAssetData> requestClothList = [];
    public List<PavoAssetData> removeClothList = [];
    /// <summary>
    /// Must be raised along with a change to the cloth lists; entries added without it wait until
    /// it is next raised. OnUpdate lowers it after the batch.
    /// </summary>
    public bool isProcessClothList;
    /// <summary>
    /// The place where the character stands when shown. Code that moves a character for good has to
    /// update this too, or the next ShowOrHideCharacter puts it back.
    /// </summary>
    public System.Numerics.Vector3 recordPos;
    /// <summary>
    /// Stays true until a flag turns up in a saved dress record; AddClothByGroupEvent reads it to
    /// decide on the default flag.
    /// </summary>
    public bool oldUserFlag = true;
    public bool needChangeHair;
    public System.Numerics.Quaternion mTargetRotation = System.Numerics.Quaternion.Identity;
    public bool mIsFaceToCamera;
    public Dictionary<AssetCategoryType, PavoAssetData> dicDressupStatus = [];
    public Dictionary<string, Engine.Rig.DollPart[]> dicDressupSkinedMeshRenders = [];

    public Transform? mCharacterTrans { get; private set; }
    public Transform? mCharacterRootTrans { get; private set; }

    // The main character is the factory's girl; a name alone does not make one.
    public bool IsMainCharacter => playerDressController != null && playerDressController.mCharacterTrans == Transform;

    public bool IsFacingCamera => mIsFaceToCamera;

    /// <summary>
    /// Looks at wear requests alone; pending removals do not count.
    /// </summary>
    public bool IsAllClothReady => requestClothList.Count == 0;

    public bool CheckAllDressDownloadReady => true;

    public Dictionary<AssetCategoryType, PavoAssetData> GetDressupStatusDic => dicDressupStatus;

    public Dictionary<string, Engine.Rig.DollPart[]> GetDressupSkinedMeshRendersDic => dicDressupSkinedMeshRenders;

    // With no camera given, the main camera; the character turns about the vertical axis only, over the next frames.
    public void MakeCharacterFaceToCamera(Transform? pTargetCameraTrans = null, Transform? pTargetTrans = null)
    {
        var main = Camera.Main;
        // A given camera wins over the main one. With neither, the call changes nothing and a turn
        // already under way goes on.
        var camera = pTargetCameraTrans != null ? pTargetCameraTrans : main == null ? null : main.Transform;
        var turned = pTargetTrans != null ? pTargetTrans : Transform;
        if (camera == null || turned == null) return;
        // Despite its name, FaceToTransformQuate yields Euler angles here, which FromEuler turns
        // into the target rotation.
        mTargetRotation = Rotations.FromEuler(CommonKit.FaceToTransformQuate(camera, turned));
        mIsFaceToCamera = true;
    }

    /// <summary>
    /// Hiding lifts the character by 2000 units instead of deactivating it. Both cases start from
    /// recordPos, so hiding twice does not lift it twice.
    /// </summary>
    public void ShowOrHideCharacter(bool pStatus) =>
        Transform.LocalPosition = pStatus ? recordPos : recordPos + new System.Numerics.Vector3(0, HiddenLift, 0);

    public const float HiddenLift = 2000;

    public void OpenOrCloseCloth(bool pEnable)
    {
        // Inactive children are included, so parts switched off at the moment have the right
        // setting when they appear.
        foreach (var cloth in Object.GetAllInChildren<Engine.Rig.ClothFlag>(includeInactive: true)) cloth.Enabled = pEnable;
    }

    protected override void AddListeners()
    {
        PavoSignals.InitCharacterSignal.AddListener(OnInitCharacter);
        PavoSignals.enableMeshRenderCloth.AddListener(OpenOrCloseCloth);
        PavoSignals.addClothGroupSignal.AddListener(AddClothByGroupEvent);
        countrySelect?.AddListener(UpdateMainCountryFlag);
    }

    protected override void RemoveListeners()
    {
        PavoSignals.InitCharacterSignal.RemoveListener(OnInitCharacter);
        PavoSignals.enableMeshRenderCloth.RemoveListener(OpenOrCloseCloth);
        PavoSignals.addClothGroupSignal.RemoveListener(AddClothByGroupEvent);
        countrySelect?.RemoveListener(UpdateMainCountryFlag);
    }

    private void OnInitCharacter(PavoCharacterData data)
    {
        // The signal is shared by the characters, so each one picks out its own data by transform.
        if (data.targetBoneTrans != Transform) return;
        Transform.Name = data.targetPersonName;
        mCharacterTrans = Transform;
        mCharacterRootTrans = Transform.Parent;
        selfCharacterName = data.targetPersonName;
        selfCharacterIndex = data.targetPersonIndex;
        selfPersonType = data.targetPersonType;
    }

    protected override void OnUpdate()
    {
        TurnTowardsCamera();
        if (refreshAnimator)
        {
            refreshAnimator = false;
            Object.GetInChildren<StateAnimator>(includeInactive: true).Alive()?.Rebind();
        }
        // However many requests came in since the last update, they cost a single batch.
        if (!isProcessClothList) return;
        ProcessClothList();
        isProcessClothList = false;
        // Comes after the batch, when replaced garments may have left assets unused; frames
        // without a batch skip it.
        ResourceLibrary.UnloadUnused();
    }

    private void TurnTowardsCamera()
    {
        if (!mIsFaceToCamera) return;
        // The step is a share of the remaining turn: a delta of 0.02 gives 0.2, and from 0.1 on
        // Math.Min holds it at 1, so a long frame lands on the target instead of passing it.
        Transform.Rotation = System.Numerics.Quaternion.Slerp(Transform.Rotation, mTargetRotation, Math.Min(1, TurnSpeed * Engine.Runtime.Clocks.Delta));
        var yaw = Rotations.ToEuler(Transform.LocalRotation).Y;
        var target = Rotations.ToEuler(mTargetRotation).Y;
        // A proportional step closes in without quite arriving, so a yaw within 0.1 degrees counts
        // as done; without this limit the turn would go on frame after frame.
        if (Math.Abs(MathX.DeltaAngle(yaw, target)) < TurnDoneDegrees) mIsFaceToCamera = false;
    }
}
