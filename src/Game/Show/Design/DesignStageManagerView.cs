/*
 * Runs the design step of the show from entry to the Next button. OnDanceStep shows or hides the
 * panel and, on entry, dispatches the first category, which returns through OnCategorySelected to
 * BuildPanel. When the new panel has slid in, HintRoutine waits and may point a hand at an item.
 * An item tap arrives as checkDesignStageOverSignal, and OnStageOver then cancels the hint and
 * pops Next. The hint depends on needShowTip and _hintDelayOver, which the signal handlers change
 * while the routine is waiting.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Logging;
using Engine.Resources;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Game.GameCore;
using Game.UI.Views;

namespace Game.Show.Design;

// The stage design panel: category tabs opening item panels that slide in, the hint hand on the second and later
// shows, and the Next button that pops up at the first item tap.
public class DesignStageManagerView : GameView
{
    public const string FirstPanel = "UIPrefabs/Show_Items_decoration";
    public const string StageEvent = "Competition_Stage_Design";
    public const float PanelSlideSeconds = 0.2f;
    public const float NextGrowSeconds = 1;
    public const float NextScale = 0.9f;
    public const int HintHand = 4;

    [Inject] public GameData gameData = null!;
    [Inject] public GameRecordStateModel recordStateModel = null!;
    [Inject] public GamePluginManager pluginManager = null!;

    public SceneObject? targetUIParent;
    public Vector3 showPos = Vector3.Zero;
    public Vector3 hidePos = new(400, 0, 0);
    public float itemsShowPosX = -190;
    public bool isSelfStep;
    public SceneObject? targetItemsParent;
    public SceneObject? targetHomeButton;
    public SceneObject? targetNextButton;
    public Template? particleEffect;
    /// <summary>
    /// True between the start and end events of one stay in the step, so each is sent once even if
    /// the step signal repeats.
    /// </summary>
    public bool isProcessingFlurry;
    /// <summary>
    /// The path whose tab does nothing when tapped; empty means any tab builds its panel.
    /// </summary>
    public string curName = "";
    public bool needShowTip;
    public float showTimeDelay = 3;

    private Routine? _hint;
    /// <summary>
    /// Set to true to cut short the wait of a running HintRoutine.
    /// </summary>
    private bool _hintDelayOver;
    /// <summary>
    /// Once an item is tapped in this step it stays true for the life of the view, leaving the step
    /// included.
    /// </summary>
    private bool _nextEarned;

    protected override void OnRegister()
    {
        base.OnRegister();
        if (targetUIParent == null) targetUIParent = Object;
        targetUIParent.Transform.LocalPosition = hidePos;
        // Starts from the closed state by the same path that leaving the step takes.
        OnDanceStep(DanceStep.None);
        if (targetNextButton != null) targetNextButton.Active = false;
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        PavoSignals.processDanceStepSignal.AddListener(OnDanceStep);
        gameData.curDanceCategorySelectSignal.AddListener(OnCategorySelected);
        gameData.checkDesignStageOverSignal.AddListener(OnStageOver);
    }

    protected override void RemoveListeners()
    {
        PavoSignals.processDanceStepSignal.RemoveListener(OnDanceStep);
        gameData.curDanceCategorySelectSignal.RemoveListener(OnCategorySelected);
        gameData.checkDesignStageOverSignal.RemoveListener(OnStageOver);
        base.RemoveListeners();
    }

    private void OnDanceStep(DanceStep step)
    {
        isSelfStep = step == DanceStep.DesignStage;
        if (targetUIParent.Alive() is { } panelParent) panelParent.Transform.LocalPosition = isSelfStep ? showPos : hidePos;
        // Ends a pending wait at any step change; the routine then checks for itself whether a
        // hint is still wanted.
        _hintDelayOver = true;
        ShowNext(isSelfStep && _nextEarned);
        if (isSelfStep)
        {
            // Must be set before the dispatch below, which builds the panel whose finished slide
            // reads it.
            needShowTip = true;
            SetHomeX(80);
            gameData.curDanceCategorySelectSignal.Dispatch(DanceStep.DesignStage, FirstPanel);
            if (isProcessingFlurry) return;
            isProcessingFlurry = true;
            pluginManager.ShowSceneStartDurationFlurry(StageEvent, false);
            pluginManager.SceneEntryRecord(StageEvent, false);
            pluginManager.StartSceneEntryFlurry(gameData.mClickEnteySceneType, false, StageEvent);
            return;
        }
        needShowTip = false;
        if (targetItemsParent.Alive() is { } panel) EngineObject.Destroy(panel);
        targetItemsParent = null;
        // Without this the next entry would find FirstPanel equal to curName, and
        // OnCategorySelected would return without building the panel.
        curName = "";
        SetHomeX(step == DanceStep.Start ? 80 : -90);
        if (!isProcessingFlurry) return;
        isProcessingFlurry = false;
        pluginManager.ShowSceneEndDurationFlurry(StageEvent, false);
    }

    private void SetHomeX(float x)
    {
        if (targetHomeButton.Alive() is { } home) home.Transform.LocalPosition = home.Transform.LocalPosition with { X = x };
    }

    private void OnCategorySelected(DanceStep step, string name)
    {
        if (step != DanceStep.DesignStage || string.IsNullOrEmpty(name) || name == curName) return;
        // The tab of the first panel stays quiet; after a switch a tap on the open tab builds its panel again.
        var firstOpen = targetItemsParent.Alive() == null;
        BuildPanel(name);
        if (firstOpen) curName = name;
    }

    private void BuildPanel(string path)
    {
        if (targetItemsParent.Alive() is { } old)
        {
            // The hand may be pointing at an item of the panel about to go.
            gameData.hideFeedTipHandSignal.Dispatch(HintHand);
            EngineObject.Destroy(old);
            targetItemsParent = null;
            curName = "";
        }
        var template = ResourceLibrary.Load<Template>(path);
        // The old panel is already gone here, so a path that does not load leaves the step without
        // one.
        if (template == null) return;
        SceneObject panel;
        try
        {
            panel = EngineObject.Instantiate(template, Transform);
        }
        catch (InvalidOperationException e)
        {
            Log.Error("DesignStageManagerView: the item panel " + path + " could not be made: " + e.Message);
            return;
        }
        targetItemsParent = panel;
        panel.Transform.SetAsFirstSibling();
        panel.Transform.LocalPosition = new Vector3(80, 0, 0);
        panel.Transform.LocalScale = Vector3.One;
        // Slides from x 80 to itemsShowPosX, by default 270 units in 0.2 seconds. The flag is read
        // at the end because an item tap or a step change may come during the slide. Stopping the
        // earlier routine keeps a single hint waiting when tabs are switched quickly.
        panel.Transform.LocalMoveXTo(itemsShowPosX, PanelSlideSeconds).OnComplete(() =>
        {
            if (!needShowTip) return;
            StopRoutine(_hint);
            _hint = StartRoutine(HintRoutine());
        });
    }

    private IEnumerator HintRoutine()
    {
        _hintDelayOver = false;
        // The wait ends at showTimeDelay, when a handler sets the flag, or when Next is up; the
        // conditions are then tested again, as only the first of these should lead to a hint.
        var until = Clocks.FrameTime + showTimeDelay;
        while (!_hintDelayOver && Clocks.FrameTime < until && targetNextButton.Alive()?.Active != true) yield return null;
        if (!needShowTip || !isSelfStep || targetNextButton.Alive()?.Active == true) yield break;
        var grid = targetItemsParent.Alive() is { } open && open.Transform.ChildCount > 0 ? open.Transform.GetChild(0) : null;
        // After one completed show the hand points at the third item, after two or more at the
        // first, and before that at none. A grid with only two items has no index 2, so it gets no
        // hint.
        var index = recordStateModel.ShowCompleteTimes switch { 1 => 2, >= 2 => 0, _ => -1 };
        if (grid == null || index < 0 || grid.ChildCount <= index) yield break;
        var target = grid.GetChild(index).Position;
        gameData.showFeedTipHandSignal.Dispatch(HintHand, false, [target, target]);
    }

    // The stage's Next belongs to this step alone: a player coming back to a dressed stage finds it up again.
    private void ShowNext(bool shown)
    {
        if (targetNextButton.Alive() is not { } next) return;
        // The pulse loops without end, so it must be killed before the scale is reset or it would
        // go on changing it.
        Tweens.KillAllOf(next);
        next.Active = shown;
        next.Transform.LocalScale = Vector3.One;
        if (shown) next.Transform.ScaleTo(NextScale, NextGrowSeconds).SetLoops(-1, LoopMode.PingPong);
    }

    // Every item tap pops the Next button again.
    private void OnStageOver()
    {
        // Stays false until the step is entered again, so panels opened after the first item tap
        // bring no hint.
        needShowTip = false;
        _hintDelayOver = true;
        // Outside the step the signal only cancels the hint; Next is neither shown nor earned.
        if (!isSelfStep || targetNextButton.Alive() is not { } next) return;
        _nextEarned = true;
        next.Active = true;
        next.Transform.LocalScale = Vector3.Zero;
        if (particleEffect != null)
        {
            var burst = EngineObject.Instantiate(particleEffect, next.Transform.Parent);
            // The layout places a UI burst by its anchored position, so it takes the button's before the layout runs.
            if (burst.Transform is Engine.UI.UiRect rect && next.Transform is Engine.UI.UiRect button) rect.AnchoredPosition = button.AnchoredPosition;
            burst.Transform.Position = next.Transform.Position;
            burst.Layer = next.Layer;
            burst.Transform.LocalScale = Vector3.One;
        }
        // Drops the growth or pulse left from an earlier tap, so two tweens do not drive one
        // scale. The button then springs from 0 to 0.9 in a second and swings between 0.9 and 1.
        Tweens.KillAllOf(next);
        next.Transform.ScaleTo(NextScale, NextGrowSeconds).SetEase(Ease.OutElastic).OnComplete(() =>
            next.Transform.ScaleTo(1, NextGrowSeconds).SetLoops(-1, LoopMode.PingPong));
    }
}
