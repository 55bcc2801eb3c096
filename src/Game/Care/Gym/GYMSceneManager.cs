/*
 * Sets up the gym scene, moves it through its states and hands back what it borrowed. OnStart
 * resets the shared gameData, starts InitCharacter to prepare the girl and opens the grade popup;
 * closing the description panel leads to BeginPlay, which takes gameState from None to Start and
 * starts the loop. Pausing switches between Start and Stop and drives the global time scale, while
 * GoHome and PlayEnd set Over. Prompt results arrive as signals, hooked up in OnRegister and
 * dropped in OnUnRegister. PlayEnd undoes the changes to the girl, touch input, ground and clock,
 * so a new change to shared state in OnStart or InitCharacter needs its undo there.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Input;
using Engine.Logging;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Game.Character.Dressup;
using Game.Character.Motion;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Modals;

namespace Game.Care.Gym;

// The gym: the player picks a grade, reads how to play, then taps ring prompts on a beat while her girl jumps,
// balances and spins; every hit moves the progress on, and at 100 the training ends with the star.
public partial class GYMSceneManager : GameSceneManagerBase
{
    public const string GradePopupPath = "UIPrefabs/GYMSelectGradePrefab";
    public const string DescPanelPath = "UIPrefabs/GYMDescPanel";
    public const string OneButtonPath = "Catwalk_Button_One";
    public const string DoubleButtonPath = "Catwalk_Button_Double";
    /// <summary>
    /// These four names are the cases of OnButtonClickByName, so a button in the scene must carry
    /// exactly the same name to reach its action.
    /// </summary>
    public const string DescCloseButton = "GymDescCloseButton";
    public const string PauseButton = "GymBtnPause";
    public const string PlayButton = "GymBtnPlay";
    public const string HomeButton = "GymBtnHome";
    public const string CombooText = "CombooNumText";
    public const string ScoreText = "ScoreNumText";
    public const string PerfectText = "PerfectNumText";
    public const string PopupOpenEvent = "Gym_choose_difficulty_PopUp_Open";
    public const string NoGirl = "GYMSceneManager: the factory made no girl; the gym opens without her";
    /// <summary>
    /// The camera stands 3.671 units along +Z from the girl near the origin; the yaw of 180 below
    /// turns it back to face her. Changing one of the two without the other can lose her from view.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(0, 1.195f, 3.671f);
    public static readonly Vector3 CameraEuler = new(5, 180, 0);
    public static readonly Vector3 RootPosition = new(0, 0.04f, 0);
    // The poses were measured for a figure 1.4 units tall; the doll is drawn at four times that.
    public const float CharacterScale = 1 / GameDressupSceneBase.DollsPerMeasured;

    public StateMachine? targetAnimatorController;
    public SceneObject? CombooButPanel;
    public SceneObject? CombooPanel;
    public SceneObject? ScorePanel;
    public SceneObject? PerfectPanel;
    public SceneObject? m_PausePanle;
    public SceneObject? TopPanel;
    public SceneObject? btnHome;
    public SceneObject? btnPause;
    public SceneObject? btmTalk;
    public UiLabel? nextSceneText;
    public Sprite?[] bubbleSprites = new Sprite?[3];
    public UiImage? woman;
    public Sprite? womanSprite;

    public StateAnimator? charaterAnimator;
    public GYMJumpGame? jumpGame;
    public GYMBalanceGame? balanceGame;
    public GYMRotateGame? rotateGame;
    public GYMGameState gameState = GYMGameState.None;
    public GYMType curType;
    public int DoubleButtonRatio;
    public float delayTime;
    public int goldScore;
    public bool recordTouch;
    public bool mCurrentPause;
    public Routine? combooAnim;
    public Routine? PerfectAnim;

    public UiLabel? CombooNumText;
    public UiLabel? ScoreNumText;
    public UiLabel? PerfectNumText;

    /// <summary>
    /// Kept so that PlayEnd can stop both routines; otherwise they could go on working on a scene
    /// that has ended.
    /// </summary>
    private Routine? loop;
    private Routine? finishing;
    private Transform? characterTrans;
    /// <summary>
    /// The girl's own machine and scale as InitCharacter found them. They stay at their defaults
    /// when no girl was made, and RestoreCharacter then has no living character or animator to
    /// write them to.
    /// </summary>
    private EngineObject? recordMachine;
    private Vector3 recordScale = Vector3.One;
    private SkeletonPose? restingPose;

    /// <summary>
    /// Each listener added here has its matching removal in OnUnRegister. A signal added to only
    /// one of the two lists would either keep calling a scene that is gone or remove something
    /// never added.
    /// </summary>
    protected override void OnRegister()
    {
        base.OnRegister();
        gameData.CurSceneID = GameSceneID.Gym;
        PavoSignals.GameGenerGiftSignal.AddListener(NextButton);
        PavoSignals.GymSelectGrade.AddListener(selectGradeHandler);
        PavoSignals.GymMissSignal.AddListener(OnButtonMiss);
        PavoSignals.GymClickButtonSignal.AddListener(OnButtonClick);
        PavoSignals.GymClickPerfectSignal.AddListener(OnClickPerfect);
        PavoSignals.GymShowSendScoreSignal.AddListener(OnbuttonEffectOver);
        PavoSignals.FinishedStarCompleteSignal.AddListener(OnFinishStarCompleteHandler);
    }

    protected override void OnUnRegister()
    {
        PavoSignals.GameGenerGiftSignal.RemoveListener(NextButton);
        PavoSignals.GymSelectGrade.RemoveListener(selectGradeHandler);
        PavoSignals.GymMissSignal.RemoveListener(OnButtonMiss);
        PavoSignals.GymClickButtonSignal.RemoveListener(OnButtonClick);
        PavoSignals.GymClickPerfectSignal.RemoveListener(OnClickPerfect);
        PavoSignals.GymShowSendScoreSignal.RemoveListener(OnbuttonEffectOver);
        PavoSignals.FinishedStarCompleteSignal.RemoveListener(OnFinishStarCompleteHandler);
        base.OnUnRegister();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The pause panel and the next button are hidden by scale, not by Active, so setIsPause
        // shows the panel again just by setting its scale to 1.
        Scale(m_PausePanle, 0);
        GameMainController.useIceGround = true;
        gameData.m_CurSceneID = GameSceneID.Gym;
        Scale(nextButton, 0);
        gameData.GymCrtGrade = GYMGrade.None;
        gameState = GYMGameState.None;
        gameData.isCanCreateGymBtn = false;
        if (bubble != null) bubble.Active = false;
        Show(btnHome, true);
        Show(btnPause, false);
        PlaceCamera();
        // The three exercises sit on this same object. They are fetched before InitCharacter
        // starts, because that routine ends by handing them the animator.
        jumpGame = Object.Get<GYMJumpGame>();
        balanceGame = Object.Get<GYMBalanceGame>();
        rotateGame = Object.Get<GYMRotateGame>();
        StartRoutine(InitCharacter());
        (gameData.CombooNum, gameData.ScoreNum, gameData.PerfectNum) = (0, 0, 0);
        InitCombooAndScore();
        // The old multi-touch setting is read before it is overwritten, and PlayEnd writes it
        // back.
        recordTouch = HostInput.MultiTouch;
        HostInput.MultiTouch = true;
        soundManager.PlaySound(CustomSoundMapping.Map.OpenGift, SoundLayer.Main, isLooping: false);
        modalityManager.Add(new AppModalHandle(GradePopupPath), isOverriding: false, isStacking: false);
        pluginManager.LogEvent(PopupOpenEvent);
    }

    private static void PlaceCamera()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        camera.Transform.LocalPosition = CameraPosition;
        camera.Transform.LocalEulerAngles = CameraEuler;
    }

    /// <summary>
    /// Fetches or adds her animator, saves what the gym will change, then applies the gym's
    /// machine, place and scale. It runs as a routine because her clothes may take several frames
    /// to be ready, and the exercises get the animator only after that wait. Without a girl it logs
    /// a warning and stops, leaving charaterAnimator unset.
    /// </summary>
    private IEnumerator InitCharacter()
    {
        var girl = dressController.CreateMainCharacter(true);
        if (girl.Alive() == null)
        {
            Log.Warning(NoGirl);
            yield break;
        }
        dressController.mCurCharacterController = girl;
        characterTrans = girl!.Transform;
        charaterAnimator = girl.Object.Get<StateAnimator>().Alive() ?? girl.Object.Add<StateAnimator>();
        // Her machine and the pose of her bones are saved before the gym's controller goes in.
        // Taken later, the saved values would be the gym's own and RestoreCharacter would bring
        // back nothing of hers.
        recordMachine = charaterAnimator.Machine;
        restingPose = SkeletonPose.Take(characterTrans);
        charaterAnimator.Machine = targetAnimatorController;
        var root = dressController.mCharacterRootTrans.Alive();
        if (root != null) root.LocalPosition = RootPosition;
        characterTrans.LocalPosition = Vector3.Zero;
        characterTrans.LocalEulerAngles = Vector3.Zero;
        // Read before the next line overwrites it, for the same reason as the machine above.
        recordScale = characterTrans.LocalScale;
        characterTrans.LocalScale = new Vector3(CharacterScale);
        while (girl.Alive() is { IsAllClothReady: false }) yield return Wait.EndOfFrame;
        foreach (var game in Games())
            if (game != null) game.charaterAnimator = charaterAnimator;
    }

    /// <summary>
    /// Entries can be null when an exercise is missing or destroyed, so the caller tests each one.
    /// </summary>
    private IEnumerable<GymSkillGame?> Games() => [jumpGame.Alive(), balanceGame.Alive(), rotateGame.Alive()];

    public override void OnButtonClickByName(string buttonName)
    {
        switch (buttonName)
        {
            case DescCloseButton:
                BeginPlay();
                return;
            case PauseButton:
                setIsPause(true);
                return;
            case PlayButton:
                setIsPause(false);
                return;
            case HomeButton:
                GoHome();
                return;
        }
        // Names that are not the gym's own go on to the base class; the cases above return first,
        // so the base does not see those clicks.
        base.OnButtonClickByName(buttonName);
    }

    // Only before play: in Stop or Over it would start the loop again over a finished or destroyed exercise.
    private void BeginPlay()
    {
        if (gameState != GYMGameState.None) return;
        gameState = GYMGameState.Start;
        curType = GYMType.Jump;
        jumpGame.Alive()?.LaunchGame();
        loop = StartRoutine(OnLoop());
        Show(btnHome, false);
        Show(btnPause, true);
    }

    /// <summary>
    /// Only Start can be paused and only Stop can be resumed, so a repeated call changes neither
    /// panel, music nor clock. A pause asked for before play begins or after it is over just sets
    /// the flag.
    /// </summary>
    public void setIsPause(bool pause)
    {
        mCurrentPause = pause;
        if (pause)
        {
            if (gameState != GYMGameState.Start) return;
            soundManager.PlaySound(CustomSoundMapping.Map.OpenNextButton, SoundLayer.Main, isLooping: false);
            Scale(m_PausePanle, 1);
            soundManager.StopSoundLayer(SoundLayer.Music);
            gameState = GYMGameState.Stop;
            // Zero halts everything that runs on scaled time in the whole game, not just the gym,
            // so each way out of the pause has to set it back to 1: resuming, GoHome and PlayEnd.
            Clocks.TimeScale = 0;
            return;
        }
        if (gameState != GYMGameState.Stop) return;
        Scale(m_PausePanle, 0);
        gameData.playGameMusicSignal.Dispatch();
        gameState = GYMGameState.Start;
        Clocks.TimeScale = 1;
    }

    private void GoHome()
    {
        gameData.mClickEnteySceneType = EnteySceneClickType.From_Other;
        // Over comes before the scene change is sent off, so losing focus during the change can no
        // longer pause, and the back key goes to the base class.
        gameState = GYMGameState.Over;
        Clocks.TimeScale = 1;
        loadLevelSignal.Dispatch(backSceneId);
    }

    public override void ProcessAppFocusEvent(bool focus)
    {
        base.ProcessAppFocusEvent(focus);
        // Coming back to the app does not resume by itself; the player has to press play or the
        // back key.
        if (!focus) setIsPause(true);
    }

    public override bool ProcessBackkeyEvent()
    {
        if (gameState == GYMGameState.Over) return base.ProcessBackkeyEvent();
        // The back key goes through the same path as the buttons: it resumes when the pause flag
        // is set and pauses otherwise. Returning true reports the key as handled.
        OnButtonClickByName(mCurrentPause ? PlayButton : PauseButton);
        return true;
    }

    public override void PlayEnd(GameSceneID sceneId)
    {
        base.PlayEnd(sceneId);
        GameMainController.useIceGround = false;
        // The routines are stopped before the state and the girl are reset, so neither can act on
        // them halfway through.
        StopRoutine(finishing);
        StopRoutine(loop);
        gameState = GYMGameState.Over;
        gameData.isCanCreateGymBtn = false;
        gameData.GymCrtGrade = GYMGrade.None;
        var root = dressController.mCharacterRootTrans.Alive();
        if (root != null) root.LocalPosition = Vector3.Zero;
        HostInput.MultiTouch = recordTouch;
        // A change begun while paused would leave the whole game at time scale 0.
        Clocks.TimeScale = 1;
        RestoreCharacter();
    }

    // The girl leaves as she came: her own scale and machine, and the bones the exercises moved back at rest.
    private void RestoreCharacter()
    {
        var character = characterTrans.Alive();
        if (character != null)
        {
            character.LocalScale = recordScale;
            character.LocalPosition = Vector3.Zero;
            character.LocalRotation = Quaternion.Identity;
        }
        restingPose?.Restore();
        restingPose = null;
        var animator = charaterAnimator.Alive();
        if (animator != null) animator.Machine = recordMachine;
        recordMachine = null;
    }

    /// <summary>
    /// Scales a panel evenly, 0 to hide it and 1 to show it, while the object itself stays active.
    /// A null target is skipped.
    /// </summary>
    private static void Scale(SceneObject? target, float scale)
    {
        if (target != null) target.Transform.LocalScale = new Vector3(scale);
    }

    private static void Show(SceneObject? target, bool shown)
    {
        if (target != null) target.Active = shown;
    }
}
