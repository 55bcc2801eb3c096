/*
 * Splits the popup's work in stages: registration changes the record, start looks up the scene
 * objects and begins the effect routine, and End closes the popup and reports it. The record holds
 * the new star count and skill by the time anything is shown, so the earlier values are kept in
 * fields for the display. A scene-end signal stops the effect and goes straight to End, whose flag
 * lets the closing steps run once.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Maths;
using Engine.Particles;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Scenes.Sound;
using Game.UI.Modals;
using Game.UI.Views;

namespace Game.GameCore.Rewards;

// The finished-star popup: a star falls and flies into the star bar, then the raised skill's icon flies into the
// skill panel. The record takes the star and the skill gain before anything moves, so a popup cut short loses nothing.
public partial class GameFinishedStarView : GameView
{
    public const string StarImageName = "Image_Star";
    public const string GlowName = "GiftLighting";
    public const string ShineName = "Particle System - Star";
    public const string BarStarName = "star";

    [Inject] public SoundManager soundManager = null!;
    [Inject] public GameData gameData = null!;
    [Inject] public GameRecordStateModel gameRecord = null!;
    [Inject] public IModalityManager modalityManager = null!;
    [Inject] public GamePluginManager pluginManager = null!;
    [Inject] public GameMainController mainController = null!;

    public SceneObject? flyStarUI;
    public SceneObject? progressBarUI;
    public SceneObject? profileUI;
    public List<SceneObject> profileIcons = [];
    public List<UiImage> profileFillUIs = [];
    public List<UiLabel> levelTexts = [];
    public List<SceneObject> flyIconUIs = [];
    public List<ParticleEmitter> profileParticles = [];
    public Color changeColor = new(0.6f, 0.6f, 0.6f, 1);
    public SceneObject? shiledImage;

    public SceneObject? starUI;
    public Camera? uiCamera;
    public Camera? popupUICamera;
    public Vector3 recordScale = Vector3.One;
    public int curStarNum;
    public SceneObject? flyIconUI;
    public Routine? effectCoro;

    // What the first step of the routine notes about the raised skill.
    private SceneObject? targetIcon;
    private UiImage? targetFill;
    private UiLabel? targetLevelText;
    private int levelBefore;
    private float progressBefore;
    /// <summary>
    /// Old progress plus the gain, kept apart from the progress Raise returns and not wrapped or
    /// clamped here: 0.8 with a gain of 0.3 is held as 1.1.
    /// </summary>
    private float progressAfter;
    private bool ended;

    protected override void OnRegister()
    {
        base.OnRegister();
        foreach (var icon in flyIconUIs) icon.Transform.LocalPosition = new Vector3(0, 1000, 0);
        gameData.endSceneSignal.AddListener(onEndSceneEvent);
        if (shiledImage != null) shiledImage.Active = false;
        // Must be read before the next line raises the count. With 4 of 5 stars this keeps 4 while
        // the record becomes 5; at 5 of 5 both stay 5.
        curStarNum = gameRecord.currentStar;
        gameRecord.currentStar = Math.Clamp(gameRecord.currentStar + 1, 0, gameRecord.maxStar);
        gameData.AddSceneFinishStar(gameData.CurSceneID);
        RaiseSkill();
    }

    protected override void OnUnRegister()
    {
        gameData.endSceneSignal.RemoveListener(onEndSceneEvent);
        base.OnUnRegister();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Only an active bar is found. Without one, uiCamera stays null and recordScale keeps its
        // default of one.
        starUI = SceneObject.FindActive(GameGoldMoveView.TargetName);
        uiCamera = starUI.Alive()?.GetInParents<UiCanvas>().Alive()?.RootCanvas.Camera;
        if (starUI != null) recordScale = starUI.Transform.LocalScale;
        popupUICamera = Object.GetInParents<UiCanvas>().Alive()?.RootCanvas.Camera;
        // Comes after the lookups because they fill the fields the effect depends on.
        ShowStarEffect();
    }

    public void ShowStarEffect()
    {
        // A second call replaces the running effect, so two routines don't run side by side.
        if (effectCoro != null) StopRoutine(effectCoro);
        effectCoro = StartRoutine(ProcessEffect());
    }

    public void onEndSceneEvent(GameSceneID sceneId)
    {
        // The scene id is not compared: whichever scene ends, the popup ends with it and no bubble
        // is opened.
        gameData.endSceneSignal.RemoveListener(onEndSceneEvent);
        if (effectCoro != null) StopRoutine(effectCoro);
        End(withBubble: false);
    }

    public void onStarClicked()
    {
        var button = flyStarUI.Alive()?.Get<UiButton>();
        if (button != null) EngineObject.Destroy(button);
    }

    // The gain is written before the popup's first wait; the routine only shows it.
    private void RaiseSkill()
    {
        // A scene without a skill leaves the three before and after fields at zero and logs
        // nothing. Otherwise the old level and progress are read before Raise, because the gain
        // depends on the old level and Raise changes the record.
        var skill = ProfileSkills.SkillOf(gameData.CurSceneID);
        if (skill == ProfileSkills.None) return;
        var (level, progress) = ProfileSkills.Read(gameRecord, skill);
        var gain = ProfileSkills.Gain(level, gameData.CurSceneID, gameData.GymCrtGrade);
        var (newLevel, newProgress) = ProfileSkills.Raise(gameRecord, skill, gain);
        pluginManager.LogEvent(ProfileSkills.SkillsEvent, ProfileSkills.EventNames[skill], ProfileSkills.EventValue(newLevel, newProgress));
        (levelBefore, progressBefore, progressAfter) = (level, progress, progress + gain);
    }

    private void End(bool withBubble)
    {
        if (ended) return;
        ended = true;
        if (withBubble) gameData.OpenBubbleAni.Dispatch();
        // A popup held by a modal has to close through it; one without a modal destroys its own
        // object. The completion signal follows in both cases.
        var modal = Object.Get<AppModalView>();
        if (modal != null) modal.Close();
        else EngineObject.Destroy(Object);
        PavoSignals.FinishedStarCompleteSignal.Dispatch();
    }
}
