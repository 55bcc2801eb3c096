/*
 * Runs the effect panel from three signals that the view hears between AddListeners and
 * RemoveListeners. PlayDance itself opens nothing: it marks the step as running, while another
 * step destroys the open button panel and, unless it is None, slides the view out to hidePos.
 * Sliding in comes from showEffectUISingal; once the slide is over, the trails tab is dispatched
 * through the category signal, and the view hears that signal itself and builds the button panel.
 * curName and targetItemsParent hold the name and object of the panel opened last, and leaving the
 * step clears both.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Resources;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Game.GameCore;
using Game.UI.Views;

namespace Game.Show.Effects;

// The effect panel of the performance: it slides in when the dance proper begins, opens the button panel of a tab,
// and shows once per game record, at the first performance, a hint at its first button.
public class PlayDanceManagerView : GameView
{
    public const string TrailsPanel = "UIPrefabs/Show_Effect_Trails";
    public const string ShowEvent = "Competition_Show";
    public const float SlideSeconds = 0.2f;
    /// <summary>
    /// Longer than SlideSeconds, so the hint looks for its button once the new panel has finished
    /// sliding: 0.3 s against 0.2 s.
    /// </summary>
    public const float HintDelay = 0.3f;
    public const float HintSeconds = 6;
    public static readonly Vector3 PanelStart = new(80, 0, 0);
    public static readonly Vector3 HandOffset = new(20, -60, 0);

    [Inject] public GameData gameData = null!;
    [Inject] public GameRecordStateModel recordStateModel = null!;
    [Inject] public GameMainController mainController = null!;
    [Inject] public GamePluginManager pluginManager = null!;

    public SceneObject? targetUIParent;
    public Vector3 showPos = Vector3.Zero;
    public Vector3 hidePos = new(400, 0, 0);
    public float itemsShowPosX = -200;
    public bool isSelfStep;
    public SceneObject? targetItemsParent;
    public string curName = "";
    public SceneObject? pauseButtonObj;
    public SceneObject? secondTipObj;
    public SceneObject? handParent;
    public bool isProcessingFlurry;

    protected override void OnRegister()
    {
        base.OnRegister();
        if (targetUIParent.Alive() == null) targetUIParent = Object;
        Shown(secondTipObj, false);
        Shown(handParent, false);
        targetUIParent!.Transform.LocalPosition = hidePos;
        // None brings the fields and the pause button to their idle state without sliding the
        // view, which the line above has just put at hidePos.
        ProcessDanceStepEvent(DanceStep.None);
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        PavoSignals.processDanceStepSignal.AddListener(ProcessDanceStepEvent);
        gameData.showEffectUISingal.AddListener(OnShowEffectUI);
        gameData.curDanceCategorySelectSignal.AddListener(OnCategorySelected);
    }

    protected override void RemoveListeners()
    {
        PavoSignals.processDanceStepSignal.RemoveListener(ProcessDanceStepEvent);
        gameData.showEffectUISingal.RemoveListener(OnShowEffectUI);
        gameData.curDanceCategorySelectSignal.RemoveListener(OnCategorySelected);
        base.RemoveListeners();
    }

    public void ProcessDanceStepEvent(DanceStep step)
    {
        isSelfStep = step == DanceStep.PlayDance;
        if (pauseButtonObj.Alive() is { } pause)
            pause.Transform.LocalMoveTo(pause.Transform.LocalPosition with { X = isSelfStep ? 75 : -90 }, SlideSeconds);
        if (isSelfStep)
        {
            // A second PlayDance while the step is running must not open its records twice; the
            // flag is cleared below, where the matching end is sent.
            if (isProcessingFlurry) return;
            isProcessingFlurry = true;
            pluginManager.ShowSceneStartDurationFlurry(ShowEvent, false);
            pluginManager.SceneEntryRecord(ShowEvent, false);
            pluginManager.StartSceneEntryFlurry(gameData.mClickEnteySceneType, false, ShowEvent);
            return;
        }
        if (isProcessingFlurry)
        {
            isProcessingFlurry = false;
            pluginManager.ShowSceneEndDurationFlurry(ShowEvent, false);
        }
        if (targetItemsParent.Alive() is { } open) Destroy(open);
        targetItemsParent = null;
        curName = "";
        if (targetUIParent.Alive() is { } panel && step != DanceStep.None) panel.Transform.LocalMoveTo(hidePos, SlideSeconds);
    }

    private void OnShowEffectUI()
    {
        targetUIParent.Alive()?.Transform.LocalMoveTo(showPos, SlideSeconds);
        CallLater(nameof(OpenTrails), SlideSeconds);
    }

    public void OpenTrails() => gameData.curDanceCategorySelectSignal.Dispatch(DanceStep.PlayDance, TrailsPanel);

    private void OnCategorySelected(DanceStep step, string name)
    {
        if (step != DanceStep.PlayDance || string.IsNullOrEmpty(name) || name == curName) return;
        // Remembered so that the same tab dispatched again returns above instead of rebuilding its
        // open panel; leaving the step clears it and lets the name through again.
        curName = name;
        if (targetItemsParent.Alive() is { } open)
        {
            // The old panel may still be sliding in; its tween is stopped before the object it
            // moves is destroyed.
            Tweens.KillAllOf(open);
            Destroy(open);
        }
        targetItemsParent = null;
        var template = ResourceLibrary.Load<Template>(name);
        if (template == null) return;
        SceneObject made;
        try
        {
            made = EngineObject.Instantiate(template, Transform, keepWorldPose: false);
        }
        catch (InvalidOperationException e)
        {
            Engine.Logging.Log.Error("PlayDanceManagerView: the panel " + name + " could not be made: " + e.Message);
            return;
        }
        targetItemsParent = made;
        made.Transform.SetAsFirstSibling();
        made.Transform.LocalPosition = PanelStart;
        made.Transform.LocalScale = Vector3.One;
        made.Transform.LocalMoveTo(PanelStart with { X = itemsShowPosX }, SlideSeconds);
        // The first performance ever, guided or not, points the buttons out: the programme is short.
        if (recordStateModel.showSceneDanceEffectTipShowed) return;
        // Marked before the routine starts, so a second tab opened during the hint's delay does
        // not start another hint.
        recordStateModel.showSceneDanceEffectTipShowed = true;
        StartRoutine(EffectHint());
    }

    // The hand points at the first button of the panel open by then; with none open it stays hidden.
    private IEnumerator EffectHint()
    {
        yield return Wait.Seconds(HintDelay);
        Shown(secondTipObj, true);
        // Looked up after the delay, since the player may have changed tab by then: the first
        // child of the panel's first child is its top button, and a missing or empty panel gives
        // null.
        var first = targetItemsParent.Alive() is { } alive && alive.Transform.ChildCount > 0 && alive.Transform.GetChild(0).ChildCount > 0
            ? alive.Transform.GetChild(0).GetChild(0)
            : null;
        Shown(handParent, first != null);
        // Placed once it is laid out, its fingertip just under the button.
        yield return null;
        // TransformVector(UnitX).X is how long one local unit is in the world, so the offset
        // scales with the interface: at 0.5 the hand lands 10 right of the button and 30 below it.
        // Both objects are checked again because they may have been destroyed during the frame
        // just waited for.
        if (handParent.Alive() is { } hand && first.Alive() != null) hand.Transform.Position = first!.Position + HandOffset * first.TransformVector(Vector3.UnitX).X;
        gameData.IsTeachStep = true;
        // The wait ends at whichever comes first: other code clearing IsTeachStep, or HintSeconds
        // passing.
        var startedAt = Clocks.FrameTime;
        while (gameData.IsTeachStep && Clocks.FrameTime - startedAt < HintSeconds) yield return null;
        gameData.IsTeachStep = false;
        Shown(secondTipObj, false);
        Shown(handParent, false);
    }

    private static void Shown(SceneObject? target, bool shown)
    {
        if (target.Alive() is { } alive) alive.Active = shown;
    }
}
