/*
 * Holds the clinic's state and ties it to the game's signals. OnRegister subscribes, fills the
 * tables, turns multi-touch off and hides the player's doll; OnStart then starts the routine that
 * makes the patient. Tools reach the scene through signals, which lead to the reactions and the
 * stand loop. OnUnRegister undoes the setup, so a listener or setting added in one needs its
 * counterpart in the other.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Logging;
using Engine.Particles;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Character;
using Game.Character.Dressup;
using Game.GameCore;
using Game.GameCore.Localization;
using Game.Salons.Paint;
using Game.UI.Buttons;

namespace Game.Care.Clinic;

// The clinic: the player treats a patient in a hospital gown with eight tools. Each finished treatment pays into the
// score bar and makes her react; after the eighth she cheers, and the full bar points the next button at the spa.
public partial class ClinicSceneManager : GameSceneManagerBase
{
    public const string PatientName = "Stooge_Clinic";
    /// <summary>
    /// Despite its name this is passed to SetBool as an animator parameter, not as a state to wait
    /// for.
    /// </summary>
    public const string idleStateName = ClinicAnimations.IsLook;
    /// <summary>
    /// Alpha lost per second by a fading overlay.
    /// </summary>
    public const float fadeSpeed = 0.5f;
    public const string mWinHeartParName = "Particle_heart_start";
    public const string ColorProperty = "_Color";
    public const string NoPatient = "ClinicSceneManager: the factory made no patient; the clinic opens without her";
    public const string NoHead = "ClinicSceneManager: the patient wears no head; her overlays are left out";
    // The poses were measured for a figure 1.4 units tall; the doll is drawn at four times that.
    public const float PatientScale = 1 / GameDressupSceneBase.DollsPerMeasured;

    public static readonly string[] PatientLook =
        ["head_001", "eyeshadow_001", "eyecolor_001_1", "eyebrow_001_1", "eyelash_002", "clinic_hospitalgown_001_1", "hair_002_1", "arm_001", "hand_001", "leg_001"];

    /// <summary>
    /// This group and the next split the eight items with no overlap. A finished outer group sends
    /// the tray Down, a finished inner group sends it Up.
    /// </summary>
    public static readonly GameClinicItemId[] OuterGroup = [GameClinicItemId.Corron, GameClinicItemId.IceBag, GameClinicItemId.Spray, GameClinicItemId.Perspective];
    public static readonly GameClinicItemId[] InnerGroup = [GameClinicItemId.Injector, GameClinicItemId.Termomete, GameClinicItemId.Pill, GameClinicItemId.Stethoscope];

    [Inject] public GameMakeupController makeupController = null!;

    public ClipPlayer? CupAnim;
    public ClipPlayer? PillAnim;
    public ClipPlayer? IceBagAnim;
    public ClipPlayer? TowelAnim;
    /// <summary>
    /// Both overlays are optional, but InstallOverlays needs the two together. Their alpha is
    /// changed in place on these very materials.
    /// </summary>
    public Material? faceMaterial;
    public Material? headMaterial;
    public ParticleEmitter? IceBagPar;
    public StateMachine? targetAnimatorController;
    public SceneObject? btmTalk;
    public UiLabel? nextSceneText;
    public UiImage? woman;
    public UiImage? bubbleImage;
    public Sprite? bubbleSprite;
    public Sprite? womanSprite;

    /// <summary>
    /// Maps an item to the animator parameter that starts its reaction; the next table maps it to
    /// the full name of the state to wait for.
    /// </summary>
    public Dictionary<GameClinicItemId, string> mCharacterClinicStateNames = [];
    public Dictionary<GameClinicItemId, string> mCharacterClinicAniNames = [];
    public Dictionary<GameClinicItemId, int> GameGenerateItemCount = [];
    public Dictionary<GameClinicItemId, int> GameGenerateItemValue = [];
    public Dictionary<GameClinicItemId, bool> ItemCompleteState = [];
    public Dictionary<string, string> dicCharacterAnimAudio = [];

    /// <summary>
    /// True from an accepted request until its booking, which comes before the reaction's closing
    /// animation ends.
    /// </summary>
    public bool isPlaying;
    /// <summary>
    /// Counts accepted requests, so it already includes the treatment that is still playing.
    /// </summary>
    public int itemCompleteCount;
    public bool isPlaingIdle;
    /// <summary>
    /// The state last read by WaitForTime or WaitForState. Read its Length right after the wait,
    /// before another routine writes here.
    /// </summary>
    public StateInfo animatorInfo;
    /// <summary>
    /// Whether the player's doll was shown on entry, so that leaving restores that and does not
    /// simply show it.
    /// </summary>
    public bool characterActiveStatus;
    public bool recordTouch;
    public GameCharacterController? characterController;
    public Transform? characterTrans;
    public StateAnimator? characterAnimator;
    public SoundSource? audioSource;

    /// <summary>
    /// These handles let a new start stop the routine before it, so that two of a kind do not run
    /// together.
    /// </summary>
    private Routine? reaction;
    private Routine? idle;
    private Routine? spray;

    /// <summary>
    /// Eight once InitData has run. It follows the rows there, so adding or removing a row also
    /// moves the point where the patient cheers.
    /// </summary>
    public int TreatmentsToFinish => GameGenerateItemValue.Count;

    protected override void OnRegister()
    {
        base.OnRegister();
        PavoSignals.ClinicPlayAniSignal.AddListener(PlayAni);
        PavoSignals.PlayStandLoopSignal.AddListener(PlayStandLoop);
        PavoSignals.StopPlayStandLoopSignal.AddListener(StopPlayStandLoop);
        PavoSignals.PlaySparyAnimSingal.AddListener(StartPlaySprayAnima);
        PavoSignals.FinishedStarCompleteSignal.AddListener(OnFinishStarCompleteHandler);
        gameData.CurSceneID = GameSceneID.Clinic;
        PavoSignals.GameGenerGiftSignal.AddListener(NextButton);
        if (nextButton != null) nextButton.Active = false;
        if (bubble != null) bubble.Active = false;
        // The old setting is saved before it is changed and is put back in OnUnRegister.
        recordTouch = HostInput.MultiTouch;
        HostInput.MultiTouch = false;
        InitData();
        if (dressController.mCharacterRootTrans.Alive() is { } player)
        {
            characterActiveStatus = player.Object.Active;
            player.Object.Active = false;
        }
    }

    protected override void OnUnRegister()
    {
        PavoSignals.ClinicPlayAniSignal.RemoveListener(PlayAni);
        gameData.InitClinicData();
        HostInput.MultiTouch = recordTouch;
        PavoSignals.PlayStandLoopSignal.RemoveListener(PlayStandLoop);
        PavoSignals.StopPlayStandLoopSignal.RemoveListener(StopPlayStandLoop);
        PavoSignals.PlaySparyAnimSingal.RemoveListener(StartPlaySprayAnima);
        PavoSignals.FinishedStarCompleteSignal.RemoveListener(OnFinishStarCompleteHandler);
        PavoSignals.GameGenerGiftSignal.RemoveListener(NextButton);
        makeupController.Clean();
        // The state machine is detached and the field cleared before she is removed; helpers that
        // still run then find no animator and do nothing.
        if (characterAnimator.Alive() is { } animator) animator.Machine = null;
        characterAnimator = null;
        // The current character must stop pointing at the patient before the next call removes
        // her.
        if (dressController.mCharacterController.Alive() is { } main) dressController.mCurCharacterController = main;
        dressController.RemoveCharacterController(PatientName);
        if (dressController.mCharacterRootTrans.Alive() is { } player) player.Object.Active = characterActiveStatus;
        base.OnUnRegister();
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(InitCharacter());
    }

    /// <summary>
    /// Polled on each update because a voice can start only in a state's first instant.
    /// </summary>
    protected override void OnUpdate() => PlayAnimAudio();

    public override void OnButtonClickById(PavoUIButtonId buttonId)
    {
        Log.Info("ClinicSceneManager: " + buttonId);
        base.OnButtonClickById(buttonId);
    }

    public override void PlayEnd(GameSceneID sceneId)
    {
        base.PlayEnd(sceneId);
        // Ends tweens on the button so that none goes on moving it after the scene's end has been
        // played.
        if (nextButton != null) Tweens.KillAllOf(nextButton);
    }

    public override void NextButton()
    {
        base.NextButton();
        if (nextSceneText != null) nextSceneText.Text = GameLocalization.Get("txt_doctor_go_spa");
        if (bubbleImage != null && bubbleSprite != null) bubbleImage.Sprite = bubbleSprite;
        if (woman != null && womanSprite != null) woman.Sprite = womanSprite;
        // Set after the base call, so the spa stands whatever the base puts in these two fields.
        nextSceneId = GameSceneID.Spa;
        bubbleSceneId = GameSceneID.Spa;
    }

    public void OnFinishStarCompleteHandler()
    {
        // Slides the panel to local height 0 in 0.3 seconds; a missing panel is skipped.
        if (btmTalk.Alive() is { } talk) talk.Transform.LocalMoveYTo(0, 0.3f).SetEase(Ease.Default);
    }

    public void InitData()
    {
        (string State, string Ani) Row(string parameter, string state) => (parameter, "Base Layer." + state);
        // One row per item feeds all the item tables, which keeps their keys the same. Pill, for
        // example, gives the parameter "IsEatPill" and the state "Base Layer.Pill". Corron and
        // Spray share one state.
        var rows = new Dictionary<GameClinicItemId, (string State, string Ani)>
        {
            [GameClinicItemId.Corron] = Row("IsSpray", "Spray"),
            [GameClinicItemId.IceBag] = Row("IsIceBag", "IceBag"),
            [GameClinicItemId.Injector] = Row("IsInjection", "Injection"),
            [GameClinicItemId.Pill] = Row("IsEatPill", "Pill"),
            [GameClinicItemId.Spray] = Row("IsSpray", "Spray"),
            [GameClinicItemId.Stethoscope] = Row("IsStethoscope", "Stethoscope"),
            [GameClinicItemId.Termomete] = Row("IsThermometer", "Thermometer"),
            [GameClinicItemId.Perspective] = Row(ClinicAnimations.IsSmile, "Smile"),
        };
        mCharacterClinicStateNames = rows.ToDictionary(r => r.Key, r => r.Value.State);
        mCharacterClinicAniNames = rows.ToDictionary(r => r.Key, r => r.Value.Ani);
        GameGenerateItemCount = rows.Keys.ToDictionary(id => id, _ => 5);
        GameGenerateItemValue = rows.Keys.ToDictionary(id => id, _ => 13);
        ItemCompleteState = rows.Keys.ToDictionary(id => id, _ => false);
        // Keyed by animation clip name, not by state name, since PlayAnimAudio looks up the clip
        // now playing.
        dicCharacterAnimAudio = new Dictionary<string, string>
        {
            ["clinic_icebag"] = "2.10",
            ["clinic_standby02"] = "2.15",
            ["clinic_injection"] = "2.16",
            ["clinic_win"] = "2.17",
        };
        itemCompleteCount = 0;
    }

    /// <summary>
    /// A clip without a voice gives an empty string, which PlayAnimAudio takes as a cue to stop the
    /// last voice.
    /// </summary>
    public string GetCharacterAnimAudio(string clipName) => dicCharacterAnimAudio.GetValueOrDefault(clipName, "");
}
