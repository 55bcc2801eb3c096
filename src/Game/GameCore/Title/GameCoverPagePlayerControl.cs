/*
 * Holds the title's animated scene: the girl, the camera rig, both roads and the state that the
 * dance and intro routines share. OnRegister builds the rigs, then starts InitCharacter, which
 * gives the girl the title's state machine and starts PlayAnim once her clothes are ready.
 * OnUpdate moves the camera and the characters after markers on the rigs, and the Intro button
 * starts IntroAnimPlayEnd. The girl outlives this view, so OnUnRegister has to undo what was
 * changed on her: state machine, pose, position and rotation.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Logging;
using Engine.Particles;
using Engine.Resources;
using Engine.Routines;
using Engine.Scene;
using Game.Character;
using Game.Character.Motion;
using Game.Foundation.SceneObjects;
using Game.Foundation.Studio;
using Game.Scenes.Sound;
using Game.UI.Buttons;
using Game.UI.Modals;
using Game.UI.SpeechBubbles;
using Game.UI.Views;

namespace Game.GameCore.Title;

// The player's girl on the title: an endless chain of random dance moves with the camera riding along and skate
// trails under her feet, then, on the Intro button, the intro move, the coach's entry and the talk before the map.
public partial class GameCoverPagePlayerControl : GameView
{
    /// <summary>
    /// The toes are found by these exact node names; if either is missing, CheckTrailEffects draws
    /// no trail for both feet.
    /// </summary>
    public const string LeftToe = "Bip001 L Toe0";
    public const string RightToe = "Bip001 R Toe0";
    public const string LeftTrailName = "leftFootTrail";
    public const string RightTrailName = "rightFootTrail";
    public const string RoadName = "CharacterRoad";
    public const string CoachRoadName = "CoachRoad";
    public const float TrailLingerSeconds = 5;
    public const float ToeClearance = 0.05f;
    public const float IntroFieldOfView = 35;
    public const string NoGirl = "GameCoverPagePlayerControl: the factory made no girl; her idle dance, camera ride and trails are skipped";
    public const string NoRig = "GameCoverPagePlayerControl: a dance rig template is missing: ";

    public static readonly Vector3 ShadowOffset = new(0, 0.001f, 0);

    [Inject] public GamePlayerDressController dressController = null!;
    [Inject] public GameData gameData = null!;
    [Inject] public PavoDialogManager pavoDialogManager = null!;
    [Inject] public GameLoadLevelSignal loadLevelSignal = null!;
    [Inject] public GameRecordStateModel recordStateModel = null!;
    [Inject] public SoundManager soundManager = null!;
    [Inject] public IModalityManager modalityManager = null!;
    [Inject] public GameMainController mainController = null!;
    [Inject] public GamePluginManager pluginManager = null!;

    public Transform? m_EnvironmentParent;
    public Transform? m_EnvironmentModelsParent;
    public StateMachine? m_TargetPlayerAnimatorController;
    public Template? trailFootPrefab;
    public Template? LightEffectPrefab;
    /// <summary>
    /// World height at which trails are laid, whatever the height of the toe above them.
    /// </summary>
    public float trailPosY;

    public StateAnimator? camAnim;
    /// <summary>
    /// The camera is placed at camMove and looks at camFocus; both are nodes of the camera rig, so
    /// its clip moves them.
    /// </summary>
    public Transform? camMove;
    public Transform? camFocus;
    public StateAnimator? roadAnim;
    public Transform? endPointTrans;
    public StateAnimator? coachRoadAnim;
    public Transform? coachEndPointTrans;
    public StateAnimator? characterAnimator;
    public StateAnimator? coachAnimator;
    public GameCharacterController? mDancerCharacterCtrl;
    public GameCharacterController? mCharacter;
    public Transform? leftFoot;
    public Transform? righFoot;
    public SceneObject? leftFootTrail;
    public SceneObject? rightFootTrail;
    public SceneObject? mLightEffect;
    /// <summary>
    /// World position where the last move ended. The routines store it before they wait a frame,
    /// and SetAnimEndPos flattens it to height 0 and moves the rigs there.
    /// </summary>
    public Vector3 endPoint;
    /// <summary>
    /// Kept so that the intro can stop the running dance.
    /// </summary>
    public Routine? mPlayAnim;

    public bool mIntroFlag;
    public bool mCameraFollow = true;
    /// <summary>
    /// On during the dance and off when the coach makes her entry; mCoachFollow is switched on one
    /// frame after that.
    /// </summary>
    public bool mCharacterFollow = true;
    public bool mCoachFollow;
    public bool mIntroAnimEnd;
    /// <summary>
    /// Height that parts a toe on the ice from a lifted one. InitCharacter adds the stage's height,
    /// so a stage at 0.2 gives 0.25.
    /// </summary>
    public float groundDis = ToeClearance;

    public bool introAnimEnd => mIntroAnimEnd;

    /// <summary>
    /// The girl's own state machine, saved when the title's takes its place and put back in
    /// OnUnRegister.
    /// </summary>
    private EngineObject? ownMachine;
    // Her bones as she came: the title's moves key her arms, legs and spine, which other scenes' motion never touches.
    private SkeletonPose? poseBeforeTitle;

    /// <summary>
    /// Travel and turns are applied to the parent node, not to the girl herself. It is null while
    /// she is missing or has no parent, so callers check it.
    /// </summary>
    private Transform? CharacterRoot => mCharacter.Alive()?.Transform.Parent;

    private Transform? CoachRoot => mDancerCharacterCtrl.Alive()?.Transform.Parent;

    /// <summary>
    /// Sets only the first emitter found, inactive ones included, and does nothing if the object or
    /// an emitter is missing.
    /// </summary>
    public static void SetEmissionRate(SceneObject? pGo, float pValue)
    {
        var emitter = pGo.Alive()?.GetInChildren<ParticleEmitter>(includeInactive: true);
        if (emitter != null) emitter.EmissionRate = pValue;
    }

    protected override void OnRegister()
    {
        base.OnRegister();
        mIntroFlag = recordStateModel.GetBool(GameCoverPageManager.IntroFlagKey);
        PavoSignals.pavoUIButtonIdSignal.AddListener(OnButtonClickById);
        // The rigs come first because the dance that InitCharacter starts plays on their animators
        // and reads their markers.
        InitSceneAnim();
        StartRoutine(InitCharacter());
    }

    // The girl lives on across scenes, so she leaves the title where every scene expects her.
    protected override void OnUnRegister()
    {
        if (mLightEffect.Alive() is { } light) Destroy(light);
        // The machine is swapped back before the pose is restored, so the title's clips are no
        // longer in charge of the bones that Restore sets.
        if (characterAnimator.Alive() is { } animator) animator.Machine = ownMachine;
        poseBeforeTitle?.Restore();
        if (CharacterRoot.Alive() is { } root) (root.LocalPosition, root.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        if (mCharacter.Alive() is { } girl) (girl.Transform.LocalPosition, girl.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        PavoSignals.pavoUIButtonIdSignal.RemoveListener(OnButtonClickById);
        base.OnUnRegister();
    }

    protected override void OnUpdate()
    {
        // This stands ahead of the mIntroAnimEnd check, so the camera keeps riding its rig while
        // the characters talk. If any of the three is missing, the camera stays where it is.
        if (mCameraFollow && Camera.Main.Alive() is { } camera && camMove.Alive() is { } move && camFocus.Alive() is { } focus)
        {
            camera.Transform.Position = move.Position;
            camera.Transform.LookAt(focus.Position);
        }
        if (mIntroAnimEnd) return;
        // The characters are moved before the trails are updated, so the trails use the toes'
        // places after this frame's shift.
        if (mCharacterFollow) Follow(CharacterRoot, endPointTrans);
        if (mCoachFollow) Follow(CoachRoot, coachEndPointTrans);
        CheckTrailEffects();
    }

    private static void Follow(Transform? root, Transform? marker)
    {
        if (root == null || marker.Alive() is not { } target) return;
        var at = target.Position;
        // Only X and Z are taken, so the root keeps its own height: a marker at (3, 1, 5) puts a
        // root of height 0 at (3, 0, 5).
        root.Position = new Vector3(at.X, root.Position.Y, at.Z);
    }

    private void OnButtonClickById(PavoUIButtonId id)
    {
        if (id != PavoUIButtonId.Intro) return;
        if (mLightEffect.Alive() is { } light) Destroy(light);
        StartRoutine(IntroAnimPlayEnd());
    }

    private void InitSceneAnim()
    {
        var cameraRig = Rig(TitleDanceContent.CameraRigPath, null);
        camAnim = cameraRig.Alive()?.GetInChildren<StateAnimator>();
        // The camera nodes are looked up under the rig's first child; a rig without children
        // leaves them null, and OnUpdate then leaves the camera alone.
        var first = cameraRig != null && cameraRig.Transform.ChildCount > 0 ? cameraRig.Transform.GetChild(0) : null;
        camMove = first.Alive()?.Find(TitleDanceContent.CameraNode);
        camFocus = first.Alive()?.Find(TitleDanceContent.CameraTargetNode);
        (roadAnim, endPointTrans) = Road(RoadName);
        (coachRoadAnim, coachEndPointTrans) = Road(CoachRoadName);
    }

    /// <summary>
    /// Both roads come from one template and differ only in name. A missing rig gives two nulls,
    /// which the players and followers of these fields skip.
    /// </summary>
    private (StateAnimator?, Transform?) Road(string name)
    {
        var road = Rig(TitleDanceContent.RoadPath, name);
        var animator = road.Alive()?.GetInChildren<StateAnimator>();
        return (animator, animator.Alive()?.Transform.Find(TitleDanceContent.EndMarker));
    }

    private SceneObject? Rig(string path, string? name)
    {
        // A missing template is logged and answered with null, so the rest of the scene is still
        // set up.
        if (ResourceLibrary.Load<Template>(path).Alive() is not { } template)
        {
            Log.Error(NoRig + path);
            return null;
        }
        var rig = PVLoad.LoadGameObject(template, m_EnvironmentParent, Vector3.Zero);
        if (name != null) rig.Name = name;
        return rig;
    }

    // Her own animator, or one added, plays the title's moves until she leaves with her own machine back.
    private StateAnimator? Animate(GameCharacterController? character, out EngineObject? own)
    {
        own = null;
        if (character.Alive() is not { } found) return null;
        var animator = found.Object.Get<StateAnimator>().Alive() ?? found.Object.Add<StateAnimator>();
        // Read before the line below replaces it; afterwards it would be the title's machine. The
        // coach's caller discards this value, and the girl's keeps it for leaving.
        own = animator.Machine;
        if (m_TargetPlayerAnimatorController != null) animator.Machine = m_TargetPlayerAnimatorController;
        if (found.Object.Get<Character.Motion.GamePlayerShadowController>().Alive() is { } shadow) shadow.offsetPos = ShadowOffset;
        return animator;
    }

    private IEnumerator<object?> InitCharacter()
    {
        mCharacter = dressController.CreateMainCharacter(true);
        if (mCharacter == null)
        {
            Log.Info(NoGirl);
            yield break;
        }
        dressController.mCurCharacterController = mCharacter;
        // Taken before Animate installs the title's machine, so the saved pose holds none of the
        // title's movement.
        poseBeforeTitle = SkeletonPose.Take(mCharacter.Transform);
        characterAnimator = Animate(mCharacter, out ownMachine);
        while (mCharacter.Alive() is { IsAllClothReady: false }) yield return Wait.EndOfFrame;
        // She may have been destroyed during the wait for her clothes, which also ends that wait,
        // so she is checked again.
        if (mCharacter.Alive() is not { } girl) yield break;
        leftFoot = girl.Transform.FindNode(LeftToe, recursive: true);
        righFoot = girl.Transform.FindNode(RightToe, recursive: true);
        if (m_EnvironmentModelsParent != null) groundDis += m_EnvironmentModelsParent.Position.Y;
        // Hung on her parent node, the light travels with her; it sits 0.01 up, above the shadow's
        // offset of 0.001.
        if (LightEffectPrefab != null && CharacterRoot.Alive() is { } root) mLightEffect = PVLoad.LoadGameObject(LightEffectPrefab, root, new Vector3(0, 0.01f, 0));
        yield return Wait.EndOfFrame;
        mPlayAnim = StartRoutine(PlayAnim());
    }
}
