/*
 * Drives the show scene as a state machine: a step arrives on PavoSignals.processDanceStepSignal,
 * ProcessDanceStepEvent stores it in gameData.curDanceStep and calls the entry method or starts
 * the routine for it. OnRegister prepares the camera, sound sources, flags and an empty run
 * record, then requests the first step. OnUpdate reads the stored step and moves the camera and
 * the dancer's root during PlayDance and ShowMedal. OnUnRegister puts back the girl, her root and
 * the multi-touch setting and destroys the partner. Scene objects may be missing or already
 * destroyed, so they are checked with Alive() before use.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Resources;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Routines;
using Engine.Scene;
using Game.Character;
using Game.Character.Motion;
using Game.GameCore;
using Game.Map;
using Game.Scenes.Sound;
using Game.UI.Popups;

namespace Game.Show.Steps;

// The talent show: one visit from the solo or pair choice through the design steps, the performance, the vote and the
// final score to the ceremony and the way back to the map. Every phase is a DanceStep requested on the global step signal.
public partial class GameShowSceneManager : GameSceneManagerBase
{
    /// <summary>
    /// ChooseFlags fills indices 0 to 2 by hand, so a larger count would leave null entries until
    /// it is extended too.
    /// </summary>
    public const int FlagCount = 3;
    public static readonly Vector3 EntryCameraPosition = new(0, 40, 16);
    public static readonly Vector3 EntryCameraEuler = new(21, -94.4f, 0);
    // The stage set is flat pictures behind the dancers, so the stage design looks at her from the front, standing mid-rink
    // at a size a player can see her outfit, not from the far corner of a built set.
    public static readonly Vector3 StageCameraPosition = new(0, 1.6f, 6.2f);
    public static readonly Vector3 StageCameraEuler = new(4, -180, 0);
    /// <summary>
    /// About half as far from the origin as the stage design pose: Z 3.17 against 6.2.
    /// </summary>
    public static readonly Vector3 DanceCameraPosition = new(0, 1.24f, 3.17f);
    public static readonly Vector3 DanceCameraEuler = new(10, -180, 0);

    [Inject] public GameCountryScoreStateModel? CountryScoreStateModel;
    /// <summary>
    /// May stay null; the listener calls are then skipped.
    /// </summary>
    [Inject] public RateUsCloseSignal? rateUsCloseSignal;

    // Scene references.
    public SceneObject? curMusicParent;
    public SceneObject? environmentParent;
    public Transform? environmentModelsParent;
    public SceneObject[] animPlayProcessUI = [];
    public SceneObject? pauseButton;
    public SceneObject? tipEffect;
    public SceneObject? effectPanel;
    public SceneObject? screenShiledBg;
    public SceneObject? votingJudgeUIParent;
    public SceneObject? grayVotingShieldBg;
    public SceneObject? tipHandEffect;
    public Template? trailFootPrefab;
    public Template? iceStonePrefab;
    public SceneObject? podiumModel;
    public SceneObject? firworkParticle;

    // Made at set-up.
    public GameCharacterController? characterController;
    public StateAnimator? characterAnimator;
    public Transform? mCharacterTrans;
    public GamePlayerShadowController? shadowController;
    /// <summary>
    /// Belongs to the visit: OnUnRegister destroys its entity, and accepts that there is none.
    /// </summary>
    public RoleEntity? mBoyEntity;
    public Transform? cameraAnimParent;
    public StateAnimator? camAnim;
    /// <summary>
    /// OnUpdate copies this position to the main camera and then turns the camera towards camFocus.
    /// </summary>
    public Transform? camMove;
    public Transform? camFocus;
    public StateAnimator? roadAnim;
    /// <summary>
    /// Lends its X and Z to the dancer's root in OnUpdate; its height is ignored.
    /// </summary>
    public Transform? endPointTrans;
    public Transform? leftFoot;
    public Transform? righFoot;
    public Transform? boyleftFoot;
    public Transform? boyrighFoot;
    public SoundSource? trailLoopAudio;
    public SoundSource? designDacneAudio;
    public Camera? mainCamera;

    // Per visit.
    public SkatingType _SkatingType = SkatingType.None;
    public ShowStep mShowStep = ShowStep.None;
    public DanceStep initDanceStep = DanceStep.Start;
    public int curShowTimes = -1;
    public int curCompleteTimes = -1;
    /// <summary>
    /// Decides in OnUnRegister whether the run's list of completed scenes is emptied.
    /// </summary>
    public bool haveCompleteDance;
    public bool recordDataSaved;
    /// <summary>
    /// Cleared on entering a step, before the step's own code runs, so a step that allows pausing
    /// has to set it again.
    /// </summary>
    public bool canPauseGame;
    public bool disableBackKey;
    public bool isReadyVoting;
    public bool showTimeCount;
    /// <summary>
    /// True while the voting duration record is open. Leaving the scene in that state makes
    /// OnUnRegister close the record.
    /// </summary>
    public bool isProcessVotingFlurry;
    /// <summary>
    /// Takes effect in OnUpdate during PlayDance and ShowMedal; in other steps the camera stays
    /// where it was placed.
    /// </summary>
    public bool needCameFollow;
    public bool needRoleFollow;
    public bool mDanceStart;
    public bool isProcessDance;
    public int curShowVideoIndex;
    /// <summary>
    /// Index 0 is the player's flag, or a random one if none is set; 1 and 2 are the other two.
    /// </summary>
    public string[] mCountryIconName = new string[FlagCount];
    /// <summary>
    /// Written back to the girl's local rotation on leaving, so it must hold her rotation from
    /// before the show turned her; until it is set that is the identity.
    /// </summary>
    public Quaternion RecordRotation = Quaternion.Identity;
    public float groundDis = 2;
    public float trailPosY = 0.1f;
    /// <summary>
    /// Kept so that OnUnRegister can stop a performance that is still running.
    /// </summary>
    public Routine? PlayDanceCoroutine;
    public SceneObject? leftFootTrail;
    public SceneObject? rightFootTrail;
    public SceneObject? boyLeftFootTrail;
    public SceneObject? boyRightFootTrail;
    public bool leftFootSkating;
    public bool rightFootSkating;
    public bool boyleftFootSkating;
    public bool boyrightFootSkating;
    public const float TrailLingerSeconds = 5;
    public const float SplinterSeconds = 1;

    /// <summary>
    /// The host's setting found on entry; OnRegister turns multi-touch off and OnUnRegister
    /// restores this value.
    /// </summary>
    private bool _multiTouch;
    private bool _fansCommitted;

    public GameShowSceneManager()
    {
        backSceneId = GameSceneID.Map;
        nextSceneId = GameSceneID.Map;
        bubbleSceneId = GameSceneID.Map;
    }

    /// <summary>
    /// Sets the scene up from a clean state. The step request comes last, because entering Start
    /// plays the music and begins the opening, which need the sources and values prepared here.
    /// </summary>
    protected override void OnRegister()
    {
        base.OnRegister();
        gameData.CurSceneID = GameSceneID.Show;
        soundManager.StopSoundLayer(SoundLayer.Music);
        PlaceMainCamera();
        SetShown(screenShiledBg, false);
        SetShown(grayVotingShieldBg, false);
        SetShown(podiumModel, false);
        ResetVotingJudge();
        // A new record and an empty item list keep the last run's data out of this one.
        gameData.curRecordVideoData = new RecordVideoData();
        gameData.listUsedRvItems = [];
        gameData.fansNum = 0;
        _multiTouch = HostInput.MultiTouch;
        HostInput.MultiTouch = false;
        AddAudioSources();
        var music = MusicSource();
        // Silences the source and keeps it from starting by itself when enabled, so the track
        // begins when the Start step calls PlayMusic.
        if (music != null)
        {
            music.PlayOnEnable = false;
            music.Stop();
        }
        if (dressController.mCharacterTrans.Alive() is { } girl) girl.Object.Active = false;
        initDanceStep = DanceStep.Start;
        _SkatingType = SkatingType.None;
        ChooseFlags();
        // ProcessDanceStepEvent drops a step equal to gameData.curDanceStep, so a new visit opens
        // only if that value is no longer Start from an earlier one.
        PavoSignals.processDanceStepSignal.Dispatch(initDanceStep);
    }

    /// <summary>
    /// Must stay paired with RemoveListeners: a listener added here and not removed there would go
    /// on receiving global signals after the scene is left.
    /// </summary>
    protected override void AddListeners()
    {
        base.AddListeners();
        PavoSignals.processDanceStepSignal.AddListener(ProcessDanceStepEvent);
        gameData.curDanceShowAnimSignal.AddListener(OnDanceShowAnim);
        rateUsCloseSignal?.AddListener(OnRateUsClose);
    }

    protected override void RemoveListeners()
    {
        PavoSignals.processDanceStepSignal.RemoveListener(ProcessDanceStepEvent);
        gameData.curDanceShowAnimSignal.RemoveListener(OnDanceShowAnim);
        rateUsCloseSignal?.RemoveListener(OnRateUsClose);
        // These two steps can still have a duration record open when the scene is left. The enum
        // member's name is the event name, so renaming a member changes what is logged.
        if (mShowStep is ShowStep.Competition_Select_Event or ShowStep.Competition_Phone)
            pluginManager.ShowSceneEndDurationFlurry(mShowStep.ToString(), false);
        base.RemoveListeners();
    }

    public override void PlayEnd(GameSceneID sceneId)
    {
        gameData.getStarNum = 0;
        gameData.getStarNumFinish = false;
        // Hands the show's girl over as the current character before the base class begins the
        // scene change.
        if (characterController.Alive() is { } girl) dressController.mCurCharacterController = girl;
        LeavePodium();
        base.PlayEnd(sceneId);
    }

    /// <summary>
    /// Undoes the visit's changes in an order that matters: the girl and her root are reset while
    /// their references are alive, the dance routine is stopped before the dance data is reset, and
    /// the base class comes last.
    /// </summary>
    protected override void OnUnRegister()
    {
        if (mCharacterTrans.Alive() is { } girl)
        {
            girl.Object.Active = true;
            girl.LocalScale = Vector3.One;
        }
        // OnUpdate and the performance may have moved the root along the rink; without the reset
        // the girl would keep that offset after the show.
        if (dressController.mCharacterRootTrans.Alive() is { } root)
        {
            root.LocalPosition = Vector3.Zero;
            root.LocalScale = Vector3.One;
            root.LocalEulerAngles = Vector3.Zero;
        }
        CleanTrailEffects();
        // Fans are committed at the end of Finished; leaving only empties the run's list once a show was danced.
        if (haveCompleteDance) gameData.ClearAllHaveCompleteScene();
        shadowController.Alive()?.RebackScale();
        // The state machine is detached before the animator is released from DollTurns.
        if (characterAnimator.Alive() is { } animator) animator.Machine = null;
        Performance.DollTurns.Release(characterAnimator);
        StopRoutine(PlayDanceCoroutine);
        if (isProcessVotingFlurry) pluginManager.ShowSceneEndDurationFlurry(VotingEvent, false);
        if (mCharacterTrans.Alive() is { } kept) kept.LocalRotation = RecordRotation;
        gameData.ResetDanceData();
        // The partner was made for this visit, so it is destroyed here, not reset like the girl.
        var boyObject = mBoyEntity?.entity;
        if (boyObject.Alive() is { } boy) EngineObject.Destroy(boy);
        HostInput.MultiTouch = _multiTouch;
        base.OnUnRegister();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (gameData.curDanceStep is not (DanceStep.PlayDance or DanceStep.ShowMedal)) return;
        // The position is set before LookAt, since the direction to the focus depends on where the
        // camera stands.
        if (needCameFollow && mainCamera.Alive() is { } camera && camMove.Alive() is { } move)
        {
            camera.Transform.Position = move.Position;
            if (camFocus.Alive() is { } focus) camera.Transform.LookAt(focus.Position);
        }
        // Keeps the root's own height: a root at (1, 0.2, 3) with the end point at (4, 5, 6) goes
        // to (4, 0.2, 6).
        if (needRoleFollow && endPointTrans.Alive() is { } end && dressController.mCharacterRootTrans.Alive() is { } root)
            root.Position = root.Position with { X = end.Position.X, Z = end.Position.Z };
        CheckTrailAudio();
    }

    // A step is entered once until another step has been entered.
    public void ProcessDanceStepEvent(DanceStep step)
    {
        // A second PlayDance request during PlayDance is dropped, while PlayDance, Finished,
        // PlayDance enters the dance twice.
        if (step == gameData.curDanceStep) return;
        // Stored before the switch, so a request made from inside an entry method is compared with
        // the new step and not the one just left.
        gameData.curDanceStep = step;
        canPauseGame = false;
        switch (step)
        {
            case DanceStep.Start:
                PlayMusic();
                StartRoutine(OpeningRoutine());
                break;
            case DanceStep.DesignStage:
                EnterDesignStage();
                break;
            case DanceStep.DesignDance:
                EnterDesignDance();
                break;
            case DanceStep.PlayDance:
                EnterPlayDance();
                break;
            case DanceStep.Finished:
                EnterFinished();
                break;
            case DanceStep.ShowFinalScore:
                // The solo or pair choice is copied to the shared game data before the score
                // begins.
                gameData.curSkatingType = _SkatingType;
                ResetVotingJudge();
                StartFinalScore();
                break;
            case DanceStep.ViewVideo:
                StartRoutine(VotingJudgeRoutine());
                break;
            case DanceStep.ShowMedal:
                EnterShowMedal();
                break;
        }
        // Runs after the switch, when the step has had its chance to set canPauseGame. A step
        // without a case above still gets this far.
        ShowPauseControls();
    }

    /// <summary>
    /// Finds the main camera and keeps it for PlaceCamera and OnUpdate; without one, those skip
    /// their camera work.
    /// </summary>
    private void PlaceMainCamera()
    {
        mainCamera = Camera.Main;
        if (mainCamera.Alive() is not { } camera) return;
        camera.Transform.LocalPosition = EntryCameraPosition;
        camera.Transform.LocalEulerAngles = EntryCameraEuler;
        camera.Transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Sets a pose in the camera's parent space. It relies on PlaceMainCamera having stored the
    /// camera, and leaves the scale alone.
    /// </summary>
    private void PlaceCamera(Vector3 position, Vector3 euler)
    {
        if (mainCamera.Alive() is not { } camera) return;
        camera.Transform.LocalPosition = position;
        camera.Transform.LocalEulerAngles = euler;
    }

    /// <summary>
    /// Adds both sources to the manager's own object with PlayOnEnable off, so a sound starts when
    /// code plays it and not with the object.
    /// </summary>
    private void AddAudioSources()
    {
        trailLoopAudio = Object.Add<SoundSource>();
        trailLoopAudio.Clip = Engine.Resources.ResourceLibrary.Load<SoundClip>(TrailLoopClip);
        trailLoopAudio.MinDistance = 10;
        trailLoopAudio.PlayOnEnable = false;
        designDacneAudio = Object.Add<SoundSource>();
        designDacneAudio.Clip = Engine.Resources.ResourceLibrary.Load<SoundClip>(CheerClip);
        designDacneAudio.PlayOnEnable = false;
    }

    /// <summary>
    /// Order matters: the second flag is drawn against the first, and the third against both.
    /// </summary>
    private void ChooseFlags()
    {
        var own = recordStateModel.CountryIconName;
        mCountryIconName[0] = string.IsNullOrEmpty(own) ? CountryJsonData.Instance.GetRandomCountryIcon() : own;
        mCountryIconName[1] = DrawFlagOtherThan(mCountryIconName[0]);
        mCountryIconName[2] = DrawFlagOtherThan(mCountryIconName[0], mCountryIconName[1]);
    }

    // A table of fewer flags than asked for gives up after a bounded number of draws rather than spin.
    private static string DrawFlagOtherThan(params string[] taken)
    {
        var flag = CountryJsonData.Instance.GetRandomCountryIcon();
        // At most 1001 draws in all. With a table of two flags the third slot uses them up and
        // returns one already taken.
        for (var tries = 0; tries < 1000 && taken.Contains(flag); tries++) flag = CountryJsonData.Instance.GetRandomCountryIcon();
        return flag;
    }

    /// <summary>
    /// A missing or destroyed target is skipped, so callers can pass optional scene references
    /// directly.
    /// </summary>
    private static void SetShown(SceneObject? target, bool shown)
    {
        if (target.Alive() is { } alive) alive.Active = shown;
    }
}
