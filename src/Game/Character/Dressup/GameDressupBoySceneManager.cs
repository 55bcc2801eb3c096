/*
 * Runs the boy's dressing room from set-up to leaving. OnStart launches the SetUpBoy routine,
 * which hides the girl, creates and dresses the boy, makes him the dress controller's current
 * character, and initialises the UI only after the clothes and the scene transition have been
 * waited for. While he is on stage, category and animation events set a target rotation that
 * OnUpdate eases him towards. PlayEnd and OnUnRegister both hand the current role back to the
 * girl, and OnUnRegister also saves his outfit when he was dressed from a contact.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Maths;
using Engine.Physics;
using Engine.Resources;
using Engine.Runtime;
using Engine.Scene;
using Game.Foundation;
using Game.Foundation.SceneObjects;
using Game.GameCore;
using Game.Phone;

namespace Game.Character.Dressup;

// The boy's dressing room: the girl steps out, the current contact's boy stands at her place in his own outfit, and
// what he wears on leaving goes back into his contact record.
public class GameDressupBoySceneManager : GameDressupSceneBase
{
    public const string OldUserEvent = "Old_Users_FirstTimeFlow_Boy_DU_Enter";
    public const string BoyModelName = "player02(Clone)";
    public const string FlagChild = "flag_002";
    public const string TopCategory = "DressupBoy_Top";
    public const string ShoesCategory = "DressupBoy_Shoes";
    public const string BottomCategory = "DressupBoy_Bottom";
    public const string NoContact = "GameDressupBoySceneManager: no current contact; the boy wears the designed outfit and no contact is saved";
    public const string NoBoy = "GameDressupBoySceneManager: the factory made no boy; the room opens without him";
    public const float TurnSpeed = 10;
    public const float TurnDoneDegrees = 0.1f;

    /// <summary>
    /// The girl hidden by SetUpBoy, kept so that GiveBackGirl can show her and make her current
    /// again.
    /// </summary>
    public GameCharacterController? GirlcharacterController;
    /// <summary>
    /// Set on the boy in SetUpBoy and destroyed in PlayEnd.
    /// </summary>
    public HitCapsule? collider;
    public Quaternion mTargetRotation = Quaternion.Identity;
    /// <summary>
    /// True while a turn is under way; mTargetRotation has an effect only then.
    /// </summary>
    public bool mIsFaceToCamera;

    // The contact he was dressed from; without one his outfit is the designed one and nobody keeps it.
    private ContactRoleData? roleData;

    protected override string DragTargetName => BoyModelName;

    protected override GameSceneID RoomId => GameSceneID.DressBoy;

    /// <summary>
    /// The listener added here must be removed in RemoveListeners, which undoes the steps in
    /// reverse order.
    /// </summary>
    protected override void AddListeners()
    {
        base.AddListeners();
        PavoSignals.DressAniPlaySignal.AddListener(PlayDressAnimation);
    }

    protected override void RemoveListeners()
    {
        PavoSignals.DressAniPlaySignal.RemoveListener(PlayDressAnimation);
        base.RemoveListeners();
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(SetUpBoy());
        if (gameData.coverInstallToDressupBoy) pluginManager.LogEvent(OldUserEvent);
    }

    protected override void OnUpdate()
    {
        if (!mIsFaceToCamera || mCharacterTrans.Alive() is not { } boy) return;
        // Covers a share of the remaining angle each frame, about a sixth at 60 frames a second,
        // so the turn slows as it nears the target. The cap at 1 stops frames longer than a tenth
        // of a second from overshooting.
        boy.Rotation = Quaternion.Slerp(boy.Rotation, mTargetRotation, Math.Min(1, TurnSpeed * Clocks.Delta));
        // Easing only approaches the target, so the turn counts as done within a tenth of a degree
        // of yaw. DeltaAngle wraps around the circle: 359.95 and 0 are 0.05 apart, which ends the
        // turn.
        if (Math.Abs(MathX.DeltaAngle(boy.LocalEulerAngles.Y, Rotations.ToEuler(mTargetRotation).Y)) < TurnDoneDegrees) mIsFaceToCamera = false;
    }

    public void MakeCharacterFaceToCamera(Transform? pCameraTrans, Transform? pTargetTrans)
    {
        // With either transform missing, a turn already under way keeps its old target.
        if (pCameraTrans == null || pTargetTrans == null) return;
        mTargetRotation = Rotations.FromEuler(CommonKit.FaceToTransformQuate(pCameraTrans, pTargetTrans));
        mIsFaceToCamera = true;
    }

    public void OnDressupItemsCreateEvent(PavoUICategoryData category)
    {
        ArgumentNullException.ThrowIfNull(category);
        characterController.Alive()?.MakeCharacterFaceToCamera();
        TurnToCamera();
        MoveForCategory(category);
    }

    // A second top while the first one's move still plays does not start it again.
    public void PlayDressAnimation(string categoryName)
    {
        // Shoes and bottoms share one move. Any other category gives null, which skips the
        // animation but still turns him to the camera.
        var state = categoryName switch
        {
            TopCategory => DressupAnimations.BoyTop,
            ShoesCategory or BottomCategory => DressupAnimations.BoyBottom,
            _ => null,
        };
        if (state != null && characterAni.Alive() is { } animator)
        {
            // Returns before TurnToCamera, so a repeat does not restart the turn either.
            if (animator.GetCurrentState(0).IsName(state)) return;
            animator.Play(state, 0, 0);
        }
        TurnToCamera();
    }

    public override void PlayEnd(GameSceneID sceneId)
    {
        // Detaches the mirror from its parent while keeping it where it stands in the world.
        mirrorModel.Alive()?.Transform.SetParent(null, keepWorldPose: true);
        ReleaseAnimator();
        GiveBackGirl();
        base.PlayEnd(sceneId);
        // The capsule goes whether SetUpBoy added it or found it already on him.
        if (collider.Alive() is { } capsule) EngineObject.Destroy(capsule);
        collider = null;
        gameData.mCurRole = GameCharacterTypes.Ada;
    }

    protected override void OnUnRegister()
    {
        DestroyHint();
        if (!mainController.isGuideOver) recordStateModel.currentStar = 1;
        // Has to run before RestoreCharacter and GiveBackGirl, while the boy is still the
        // character in charge. Without a contact there is no record to write to, so the outfit is
        // dropped.
        if (roleData != null) characterController.Alive()?.SaveBoyCloth();
        RestoreCharacter();
        ReleaseAnimator();
        // After a PlayEnd this repeats the same assignments, which changes nothing.
        GiveBackGirl();
        gameData.mCurRole = GameCharacterTypes.Ada;
        FreeResources();
        base.OnUnRegister();
    }

    // The girl is the factory's current character again, also when the room is left without an end-of-scene step.
    private void GiveBackGirl()
    {
        // No girl alive, for instance because set-up never created her, leaves the current
        // character as it is.
        if (GirlcharacterController.Alive() is not { } girl) return;
        girl.Object.Active = true;
        dressController.mCurCharacterController = girl;
    }

    private void TurnToCamera() => MakeCharacterFaceToCamera(mMainCamera.Alive()?.Transform, mCharacterTrans);

    /// <summary>
    /// The order matters: the girl is created and hidden before the boy replaces her as current
    /// character, and the flag is painted only after the wait for clothes. If no boy is made, the
    /// waits and the UI set-up still run, so the room remains usable.
    /// </summary>
    private IEnumerator SetUpBoy()
    {
        GirlcharacterController = dressController.CreateMainCharacter(true);
        if (GirlcharacterController.Alive() is { } girl) girl.Object.Active = false;
        roleData = GameContactData.Instance?.curRoleData;
        if (roleData == null) Log.Warning(NoContact);
        var boy = dressController.CreateBoyEntity(roleData?.name.ToString() ?? GameCharacterTypes.Boy.ToString());
        var dress = boy?.dress.Alive();
        if (dress != null)
        {
            dress.selfCharacterName = roleData?.name.ToString() ?? GameCharacterTypes.Boy.ToString();
            dress.selfPersonType = DressPersonType.boy;
            // The designed outfit stands in only when there is no contact or its dress list is
            // null; an empty list counts as an outfit and requests nothing.
            foreach (var id in roleData?.GetDress ?? [.. gameData.GameDesignDressInfos(GameCharacterTypes.Boy)]) dress.RequestNewClothByDesign(id, false);
            characterController = dress;
            dressController.mCurCharacterController = dress;
            StandCharacter(dress, dress.Transform.Parent);
            collider = dress.Object.Get<HitCapsule>().Alive() ?? dress.Object.Add<HitCapsule>();
            (collider.Center, collider.Radius, collider.Height) = (FigureCentre, FigureRadius, FigureHeight);
        }
        else Log.Warning(NoBoy);
        yield return WaitForClothes();
        PaintFlag();
        FollowRoot();
        yield return WaitForTransition();
        // Held back until the transition is over, so the controls are not set up while the scene
        // is still changing.
        Object.Get<GameDressupUIController>().Alive()?.Init();
        if (recordStateModel.curGuideIndex == 1) StartRoutine(MentorStory());
        gameData.mCurRole = GameCharacterTypes.Boy;
    }

    // Only the record's checked flag path is ever loaded; a flag not drawn leaves the cloth bare.
    private void PaintFlag()
    {
        // Searches his whole tree by name; with no boy or no such node there is nothing to paint.
        var flag = mCharacterTrans.Alive()?.FindNode(FlagChild, recursive: true);
        if (flag == null) return;
        if (flag.Object.GetInChildren<Visual>(includeInactive: true).Alive() is not { } cloth) return;
        cloth.Material.MainTexture = ResourceLibrary.Load<Texture32>(recordStateModel.CountryIconName);
    }
}
