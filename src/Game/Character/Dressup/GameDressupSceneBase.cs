using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Resources;
using Engine.Scene;
using Engine.Tweens;
using Game.GameCore;
using Game.GameCore.Localization;

namespace Game.Character.Dressup;

// What the girl's and the boy's dressing rooms share: the perspective camera between its far and near pose, the
// character standing in front of the mirror, the hint on her feet, the category moves and the mentor's first words.
public abstract partial class GameDressupSceneBase : GameSceneManagerBase
{
    public const string BgTextureName = "Canvas_SceneBg_Texture";
    public const string MentorKey = "txt_tutorial_3_1_mentor";
    public const float MentorSeconds = 8;
    public const float CategoryMoveSeconds = 0.5f;
    // The room's poses and limits are measured for characters 1.4 units tall, standing at ten times their size; our
    // dolls are drawn 5.6 units tall, so they stand at the scale that gives them the same height in the room.
    public const float MeasuredHeight = 1.4f;
    public const float DollsPerMeasured = Game.Art.DollProportions.Height / MeasuredHeight;
    public const float CharacterScale = 10 / DollsPerMeasured;
    public static readonly Vector3 CharacterPlace = new(2.4f, 0, 0.89f);
    public static readonly Vector3 CameraFar = new(-2, 9.2f, 28.01f);
    public static readonly Vector3 CameraNear = new(0.5f, 9.2f, 13.65f);
    public static readonly Vector3 CameraAngles = new(5, -180, 0);
    public static readonly Vector3 HintAngles = new(-90, 0, 0);
    public const float HintScale = 0.8f;
    // The figure's hit shape as measured, in the doll's own units.
    public static readonly Vector3 FigureCentre = new Vector3(0, 0.65f, -0.1f) * DollsPerMeasured;
    public const float FigureRadius = 0.2f * DollsPerMeasured, FigureHeight = MeasuredHeight * DollsPerMeasured;

    public PavoUICategoryData? dressCategoryData { get; set; }
    public Camera? mMainCamera;
    public Transform? mSceneRootTrans;
    public StateAnimator? characterAni;
    public Transform? mCharacterTrans;
    public Transform? mBgTextureTrans;
    public GameCharacterController? characterController;
    public Vector3 mCameraFarPos = CameraFar;
    public Vector3 mCameraMoveDir = CameraFar - CameraNear;
    public float mCameraPosOffSet = CameraFar.Z - CameraNear.Z;
    public Vector3 mRecordScale = Vector3.One;
    public StateMachine? targetAnimatorController;
    public SceneObject? mirrorModel;
    public Template? Hint;
    public SceneObject? hintObj;
    public bool isFirstEnter = true;
    public bool isStoryOn;

    // The controller the character came in with; the room lends her its own and gives this one back.
    private Engine.Core.EngineObject? recordMachine;

    public const string StartCategory = "Dressup_Leotards";

    // The scene this room is counted as.
    protected abstract GameSceneID RoomId { get; }

    protected override void OnRegister()
    {
        base.OnRegister();
        gameData.CurSceneID = RoomId;
        MakeHint();
        if (nextButton != null) nextButton.Transform.LocalScale = Vector3.Zero;
        dressController.changedCategory = [];
        dressController.changedDress = [];
        dressController.currentCategory = StartCategory;
        Engine.Input.HostInput.MultiTouch = true;
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        PavoSignals.DragGestureSignal.AddListener(onDragGestureHandler);
        PavoSignals.PinchGestureSignal.AddListener(onPinchGestureHandler);
        PavoSignals.GameGenerGiftSignal.AddListener(NextButton);
    }

    protected override void RemoveListeners()
    {
        PavoSignals.DragGestureSignal.RemoveListener(onDragGestureHandler);
        PavoSignals.PinchGestureSignal.RemoveListener(onPinchGestureHandler);
        PavoSignals.GameGenerGiftSignal.RemoveListener(NextButton);
        base.RemoveListeners();
    }

    protected override void OnStart()
    {
        base.OnStart();
        PlaceCamera();
        mBgTextureTrans = SceneObject.FindActive(BgTextureName).Alive()?.Transform;
    }

    private void MakeHint()
    {
        if (Hint != null) hintObj = EngineObject.Instantiate(Hint);
    }

    protected void PlaceCamera()
    {
        if (mMainCamera == null) mMainCamera = Camera.Main;
        if (mMainCamera == null) return;
        var camera = mMainCamera.Transform;
        camera.LocalPosition = mCameraFarPos;
        camera.LocalEulerAngles = CameraAngles;
        camera.LocalScale = Vector3.One;
        mCameraMoveDir = mCameraFarPos - CameraNear;
        mCameraPosOffSet = mCameraMoveDir.Z;
    }

    // Scaled up to the room, on her mark, facing the camera; her root goes to the world's origin.
    protected void StandCharacter(GameCharacterController character, Transform? root)
    {
        characterController = character;
        mCharacterTrans = character.Transform;
        mRecordScale = mCharacterTrans.LocalScale;
        mCharacterTrans.LocalScale = new Vector3(CharacterScale);
        mCharacterTrans.LocalPosition = CharacterPlace;
        characterAni = character.Object.Get<StateAnimator>().Alive() ?? character.Object.Add<StateAnimator>();
        recordMachine = characterAni.Machine;
        characterAni.Machine = targetAnimatorController;
        character.MakeCharacterFaceToCamera();
        mSceneRootTrans = root;
        if (mSceneRootTrans != null) mSceneRootTrans.Position = Vector3.Zero;
    }

    // The mirror, the hint and the room follow the root when she is lifted or zoomed out.
    protected void FollowRoot()
    {
        if (mSceneRootTrans == null) return;
        mirrorModel.Alive()?.Transform.SetParent(mSceneRootTrans, keepWorldPose: true);
        if (hintObj.Alive() is { } hint && mCharacterTrans != null)
        {
            hint.Transform.SetParent(mCharacterTrans, keepWorldPose: false);
            hint.Transform.LocalPosition = Vector3.Zero;
            hint.Transform.LocalScale = new Vector3(HintScale);
            hint.Transform.EulerAngles = HintAngles;
        }
        mBgTextureTrans.Alive()?.SetParent(mSceneRootTrans, keepWorldPose: true);
    }

    protected IEnumerator WaitForClothes()
    {
        while (characterController.Alive() is { IsAllClothReady: false }) yield return null;
    }

    protected IEnumerator WaitForTransition()
    {
        while (!mainController.SceneTranstionFinished) yield return null;
    }

    protected IEnumerator MentorStory()
    {
        var dialogs = pavoDialogManager.Alive();
        if (dialogs == null) yield break;
        isStoryOn = true;
        var bubble = dialogs.mentorDialogLeft;
        yield return dialogs.ShowDialogByMove(bubble, true);
        dialogs.SetTxtContent(bubble, GameLocalization.Get(MentorKey));
        yield return dialogs.ShowAutoCloseDialog(bubble, MentorSeconds, true);
        yield return dialogs.HideDialogByMove(bubble, true);
        isStoryOn = false;
    }

    // The first page of a visit keeps the camera where the first run put it.
    protected void MoveForCategory(PavoUICategoryData category)
    {
        dressCategoryData = category;
        if (isFirstEnter) isFirstEnter = false;
        else mMainCamera.Alive()?.Transform.LocalMoveTo(category.cameraPos, CategoryMoveSeconds).SetEase(Ease.OutQuad);
        mSceneRootTrans.Alive()?.LocalMoveTo(category.characterPos, CategoryMoveSeconds).SetEase(Ease.OutQuad);
    }

    protected void DestroyHint()
    {
        if (hintObj.Alive() is { } hint) EngineObject.Destroy(hint);
        hintObj = null;
    }

    // Scale, place, turn and animator go back; the room she stood in goes with the scene.
    protected void RestoreCharacter()
    {
        if (mSceneRootTrans.Alive() is { } root)
        {
            root.LocalPosition = Vector3.Zero;
            root.LocalEulerAngles = Vector3.Zero;
        }
        if (mCharacterTrans.Alive() is { } character)
        {
            character.LocalScale = mRecordScale;
            character.LocalEulerAngles = Vector3.Zero;
        }
        gameData.lastSceneUICategoryData = null;
        if (mBgTextureTrans.Alive() is { } background) EngineObject.Destroy(background.Object);
        mBgTextureTrans = null;
    }

    protected void ReleaseAnimator()
    {
        if (characterAni.Alive() is not { } animator) return;
        if (animator.HasState(0, DressupAnimations.Idle)) animator.Play(DressupAnimations.Idle, 0, 0);
        animator.Machine = recordMachine;
        recordMachine = null;
        characterAni = null;
    }

    protected void FreeResources() => ResourceLibrary.UnloadUnused();
}
