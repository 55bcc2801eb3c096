/*
 * Leads the cover shoot from placing the girl to handing her back. OnRegister takes over the
 * shared state (current scene, multi-touch, signal listeners) and starts SetUp, which waits for a
 * quiet screen, collects the camera and the slots and goes on to ModeChoice. That opens the cover
 * popup for a solo shoot, or passes through PartnerChoice and CreateBoy for a pair. Popup
 * callbacks only set flags, which the routines poll through WaitLogged. After that OnButtonClick
 * starts each shot, and OnUnRegister undoes what the shoot changed.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Logging;
using Engine.Resources;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Game.Character;
using Game.Character.Motion;
using Game.Foundation;
using Game.GameCore;
using Game.Show;
using Game.Show.Mode;
using Game.UI.Buttons;
using Game.UI.Modals;

namespace Game.Phone.CoverShoot;

// The magazine cover shoot: solo or with the partner the phone invites, a cover chosen in its popup, three shots that
// fly into their slots while the camera steps closer, and the result popup that saves one of them or shoots again.
public partial class GameCoverShootSceneManager : GameSceneManagerBase
{
    public const string ModePopupPath = "ChooseSkatingModePopup";
    public const float WaitWarningSeconds = 30;
    /// <summary>
    /// Used for both the girl and the partner, each relative to its own parent.
    /// </summary>
    public static readonly Vector3 CharacterPlace = new(-0.016f, 0.3f, 0.448f);

    [Inject] public SaveImageSignal m_SavePhotoSingal = null!;

    public GameSceneID mSceneId = GameSceneID.CoverShoot;
    public Camera? mMainCamera;
    public Transform? mSceneRootTrans;
    public Transform? mCharacterTrans;
    public StateAnimator? characterAnimator;
    public GameCharacterController? characterController;
    public StateMachine? targetAnimController;
    public UiImage? m_Camera_White;
    public string m_SavePath = "";
    public Dictionary<CoverPhotoID, CoverShootPhotoView> m_ShotViewDict = [];
    /// <summary>
    /// The slot of the latest shot. It is null before the first one, which makes GetNextShootView
    /// start at CS_Cover_01; later the next id is found by adding one and wrapping at three.
    /// </summary>
    public CoverShootPhotoView? m_CurShootView;
    public CSCameraControl? m_CameraControl;
    public SceneObject? m_CameraEffect;
    public SceneObject? m_ShotButton;
    public bool recordTouch;
    public SkatingType _SkatingType;
    /// <summary>
    /// Cleared by the first CreateBoy, so a second call makes neither another partner nor another
    /// popup.
    /// </summary>
    public bool justOnly = true;
    public StateAnimator? BoyAnimator;
    /// <summary>
    /// Set for the whole of PhotoShot, camera move included, so further presses of the shutter are
    /// ignored until it ends.
    /// </summary>
    public bool isPhotoShot;

    private EngineObject? recordMachine;
    private Vector3 recordScale = Vector3.One;
    private Quaternion recordRotation = Quaternion.Identity;
    private SkeletonPose? recordPose;
    private bool modeAnswered;
    private bool partnerReported;

    /// <summary>
    /// Null until SetUp has passed its two waits, and again after this manager unregisters.
    /// </summary>
    public static GameCoverShootSceneManager? Instance => _this.Alive();

    // Kept per running host: tests run scenes side by side, and one scene's manager must not answer for another's.
    private static GameCoverShootSceneManager? _this
    {
        get => HostState<Running>.Value.manager;
        set => HostState<Running>.Value.manager = value;
    }

    public virtual void Init()
    {
        foreach (var button in Object.GetAllInChildren<PVButton>(includeInactive: true)) button.onClick = OnButtonClick;
    }

    public Sprite? GetPhotoSprite(CoverPhotoID id) => m_ShotViewDict.TryGetValue(id, out var view) ? view.Photo.Alive()?.Sprite : null;

    public string GetPhotoPath(CoverPhotoID id) => m_ShotViewDict.TryGetValue(id, out var view) ? view.SavePath : "";

    protected override void OnRegister()
    {
        base.OnRegister();
        PavoSignals.CSRestartSingal.AddListener(RestartScene);
        m_SavePhotoSingal.AddListener(SetSavePath);
        gameData.CurSceneID = GameSceneID.CoverShoot;
        // HostInput is shared beyond this scene, so the old value is kept for OnUnRegister to put
        // back.
        recordTouch = HostInput.MultiTouch;
        HostInput.MultiTouch = false;
        mSceneRootTrans = Transform;
        StartRoutine(SetUp());
    }

    protected override void OnUnRegister()
    {
        base.OnUnRegister();
        // A shot saved to the gallery had its slot's path blanked by SetSavePath, so its file
        // survives this.
        DeleteTempFile();
        HostInput.MultiTouch = recordTouch;
        PavoSignals.CSRestartSingal.RemoveListener(RestartScene);
        m_SavePhotoSingal.RemoveListener(SetSavePath);
        RestoreGirl();
        // Another manager may have taken the place meanwhile, and its entry must stay.
        if (ReferenceEquals(_this, this)) _this = null;
    }

    private IEnumerator SetUp()
    {
        PlaceGirl();
        yield return WaitLogged("the scene transition", () => mainController.SceneTranstionFinished);
        yield return WaitLogged("the modals to close", () => !modalityManager.IsModalPresent);
        // No yield lies between here and the end of Init, so other routines that find Instance
        // also find the camera, the slots and the button handlers in place.
        _this = this;
        m_CameraControl = Object.GetInChildren<CSCameraControl>(includeInactive: true);
        mMainCamera = m_CameraControl.Alive()?.Object.Get<Camera>();
        m_ShotViewDict = [];
        foreach (var view in Object.GetAllInChildren<CoverShootPhotoView>(includeInactive: true)) m_ShotViewDict[view.m_PhotoID] = view;
        Init();
        yield return ModeChoice();
    }

    /// <summary>
    /// Reads first and changes after: machine and bones are recorded before the shoot's machine
    /// goes on, scale and rotation before they are reset. RestoreGirl can put back only what was
    /// read here untouched.
    /// </summary>
    private void PlaceGirl()
    {
        var girl = dressController.CreateMainCharacter(true);
        if (girl.Alive() == null)
        {
            Log.Error("GameCoverShootSceneManager: the factory made no girl; the shoot goes on without her");
            return;
        }
        characterController = girl;
        mCharacterTrans = girl!.Transform;
        characterAnimator = girl.Object.GetInChildren<StateAnimator>(includeInactive: true).Alive() ?? girl.Object.Add<StateAnimator>();
        recordMachine = characterAnimator.Machine;
        recordPose = SkeletonPose.Take(mCharacterTrans);
        if (targetAnimController != null) characterAnimator.Machine = targetAnimController;
        if (dressController.mCharacterRootTrans.Alive() is { } root) root.LocalPosition = Vector3.Zero;
        (recordScale, recordRotation) = (mCharacterTrans.LocalScale, mCharacterTrans.LocalRotation);
        mCharacterTrans.LocalPosition = CharacterPlace;
        mCharacterTrans.LocalScale = Vector3.One;
        mCharacterTrans.LocalRotation = Quaternion.Identity;
        girl.Object.Active = true;
    }

    // She leaves as other scenes expect her: her own machine back, her bones as she came, at her root's origin.
    private void RestoreGirl()
    {
        // If no girl was placed, these fields are null and each step is passed over.
        if (characterAnimator.Alive() is { } animator) animator.Machine = recordMachine;
        recordPose?.Restore();
        if (mCharacterTrans.Alive() is { } girl)
        {
            girl.LocalPosition = Vector3.Zero;
            (girl.LocalScale, girl.LocalRotation) = (recordScale, recordRotation);
        }
        (recordMachine, characterAnimator, recordPose) = (null, null, null);
    }

    /// <summary>
    /// Shows the solo or pair popup and acts on the answer. The pair card is greyed when no contact
    /// is unlocked, and also when there is no contact data, because a null count is not greater
    /// than 0 either.
    /// </summary>
    private IEnumerator ModeChoice()
    {
        modeAnswered = false;
        var popup = mainController.ShowPopup<ChooseSkatingModePopup>(ModePopupPath, IModalMaskType.NonMasked);
        if (popup == null)
        {
            Log.Error("GameCoverShootSceneManager: no \"" + ModePopupPath + "\" to choose solo or pair; back to the map");
            // Answers in the popup's place, so the wait below ends at once and the default case
            // goes home.
            OnModeChosen(SkatingType.None);
        }
        else
        {
            popup.SkatingTypeFun = OnModeChosen;
            // The phone would offer only locked cards and the shoot would go ahead with a boy never met.
            if (GameContactData.Instance?.AllUnlockRoleCount() is not > 0) popup.GreyCouple();
        }
        yield return WaitLogged("the solo or pair choice", () => modeAnswered);
        switch (_SkatingType)
        {
            case SkatingType.Sole:
                mainController.ShowPopup(CSStartPopup.TemplatePath, IModalMaskType.NonMasked);
                LetCameraTurn();
                break;
            // The cover popup is not opened here but at the end of CreateBoy, once the partner is
            // known.
            case SkatingType.Couple:
                yield return PartnerChoice();
                break;
            default:
                // Closed without a choice: nothing to shoot, so the scene leaves as its back action does.
                OnButtonClickById(PavoUIButtonId.BackHome);
                break;
        }
    }

    private void OnModeChosen(SkatingType type)
    {
        // Stored before the flag goes up, since ModeChoice reads the type as soon as it sees the
        // flag.
        _SkatingType = type;
        modeAnswered = true;
    }

    private IEnumerator PartnerChoice()
    {
        partnerReported = false;
        var phone = mainController.ShowPopup<GameContactPopup>(GameContactPopup.TemplatePath, IModalMaskType.Masked);
        if (phone == null)
        {
            Log.Error("GameCoverShootSceneManager: no phone to call a partner; the shoot goes on with the partner the contacts hold");
            // No event will come without a phone, so the flag is set here or the wait would never
            // end.
            partnerReported = true;
        }
        else
        {
            phone.showCall = true;
            // The contact passed in is not used; CreateBoy reads the partner from curRoleData.
            phone.OnChooseContactEvent += _ => partnerReported = true;
        }
        yield return WaitLogged("the partner call", () => partnerReported);
        CreateBoy();
    }

    private void CreateBoy()
    {
        if (!justOnly) return;
        justOnly = false;
        // With no contact data or no current contact, Kevin's model is asked for and no clothes
        // are requested for him.
        var partner = GameContactData.Instance?.curRoleData;
        var entity = dressController.CreateBoyEntity((partner?.name ?? ContactRoleName.Kevin).ToString());
        var boy = entity == null ? null : entity.dress.Alive();
        if (boy == null)
        {
            Log.Error("GameCoverShootSceneManager: no partner model; the pair shoot goes on with the girl alone");
        }
        else
        {
            foreach (var item in partner?.GetDress ?? []) boy.RequestNewClothByClothAssetData(item, false);
            boy.Transform.LocalPosition = CharacterPlace;
            BoyAnimator = boy.Object.GetInChildren<StateAnimator>(includeInactive: true);
            if (BoyAnimator.Alive() is { } boyAnimator) boyAnimator.Machine = ResourceLibrary.Load<StateMachine>(CoverShootAnimations.BoyMachine);
        }
        // From here on the steps run with or without a partner model, so a failed one still leads
        // to the cover popup and the pair's machine for the girl.
        if (characterAnimator.Alive() is { } girl) girl.Machine = ResourceLibrary.Load<StateMachine>(CoverShootAnimations.PairGirlMachine);
        var covers = mainController.ShowPopup<CSStartPopup>(CSStartPopup.TemplatePath, IModalMaskType.NonMasked);
        if (covers != null) covers.skatingType = SkatingType.Couple;
        LetCameraTurn();
    }

    private void LetCameraTurn()
    {
        if (m_CameraControl.Alive() is { } camera) camera.NORotate = false;
    }

    // Waits as long as it takes; a test build names the wait once it has run past half a minute.
    private static IEnumerator WaitLogged(string what, Func<bool> done)
    {
        // A wait begun at 100 s warns on the first poll after 130 s, and only once.
        var warnAt = Clocks.FrameTime + WaitWarningSeconds;
        var warned = false;
        // Checked before any yield, so a condition already met costs no frame.
        while (!done())
        {
            if (!warned && HostInfo.IsDebugBuild && Clocks.FrameTime > warnAt)
            {
                warned = true;
                Log.Warning("GameCoverShootSceneManager: still waiting for " + what + " after " + WaitWarningSeconds + " s");
            }
            yield return null;
        }
    }

    private sealed class Running
    {
        public GameCoverShootSceneManager? manager;
    }
}
