/*
 * Drives the dance design screen from processDanceStepSignal. Entering DesignDance builds the card
 * row, slides the panels in and may start the tap hint; any other step slides them out and
 * destroys the row. A chosen card arrives through initDanceListItemDataSignal: Flight moves a copy
 * to the slot, then signals the slot to fill itself and asks for a check. CheckProgramme answers
 * that check, also sent after drags and deletes, by comparing the filled slots with those
 * registered and switching the Next button. The programme itself lives in GameData.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Resources;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Foundation.SceneObjects;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Show.Dance;

// The dance design screen: the card row built anew at each entry, the eight slots, the card flight into a slot, the
// first-run tap hint and the Next button that only catches touches with all eight slots filled.
public class DesignDanceManagerView : GameView
{
    public const string SkillListPath = "UIPrefabs/skillListParent";
    public const string DanceEvent = "Competition_Dance_Design";
    public const float RowSeconds = 0.2f;
    public const float FlightSeconds = 0.3f;
    public const float NextGrowSeconds = 1;
    public const int NextHand = 3;
    public const string ArrowLeftName = "ArrawLeft";
    public const string ArrowRightName = "ArrawRight";
    public const float BackFromCorner = 75;
    public const float NextFromCorner = 80;

    [Inject] public GameData gameData = null!;
    [Inject] public GameRecordStateModel recordStateModel = null!;
    [Inject] public GamePluginManager pluginManager = null!;
    [Inject] public GameMainController mainController = null!;
    [Inject] public SoundManager soundManager = null!;

    public bool isSelfStep;
    public Transform? danceListParent;
    public SceneObject? skillListParent;
    public Transform? buttonsParent;
    public Transform? processParent;
    /// <summary>
    /// Height of the slot row when shown; the card row uses the same value negated, so the two sit
    /// at 325 and -325, or at 450 and -450 when hidden.
    /// </summary>
    public float showPosY = 325;
    public float hidePosY = 450;
    public SceneObject? secondStep;
    public Transform? secondHandParent;
    public SceneObject? tipShield;
    public Transform? effectParent;
    public Template? particleEffect;
    public Transform? topLeftAnchor;
    public Transform? topRightAnchor;
    public SceneObject? backButton;
    public SceneObject? nextButton;
    public SceneObject? disableNextButton;
    public UiScroll? skillScrollRect;
    /// <summary>
    /// True between the start and end records of the design step, so that each start is paired with
    /// one end.
    /// </summary>
    public bool isProcessingFlurry;

    protected override void OnRegister()
    {
        base.OnRegister();
        // Half of each vertical shift of the safe area is taken off the shown height: a shift of
        // 40 turns 325 into 305. It takes effect at the next step change.
        if (Object.GetInParents<Game.UI.SafeArea.SafeAreaPanel>().Alive() is { } safe) safe.Repositioned += r => showPosY += -0.5f * r.Y;
        SetShown(secondStep, false);
        gameData.curDanceListIndex = 0;
        // Starts out of view so that the first entry has somewhere to slide from.
        if (danceListParent != null) danceListParent.LocalPosition = danceListParent.LocalPosition with { Y = hidePosY };
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The corner buttons keep their distance from the screen's corners whatever the screen's width; the corners
        // are where they are only once the canvas has been laid out.
        UiCanvas.ForceUpdateAll();
        if (backButton.Alive() is { } back)
        {
            if (topLeftAnchor.Alive() is { } left) back.Transform.Position = back.Transform.Position with { X = left.TransformPoint(new Vector3(BackFromCorner, 0, 0)).X };
            // Until a show has been completed the back button is shrunk to nothing rather than
            // deactivated.
            if (recordStateModel.ShowCompleteTimes <= 0) back.Transform.LocalScale = Vector3.Zero;
        }
        var nextParent = nextButton.Alive()?.Transform.Parent;
        // The holder is moved, not the button, whose own scale is animated by CheckProgramme.
        if (nextParent.Alive() is { } holder && topRightAnchor.Alive() is { } right)
            holder.Position = holder.Position with { X = right.TransformPoint(new Vector3(-NextFromCorner, 0, 0)).X };
        // Puts the screen in its hidden state until a real step is signalled.
        OnDanceStep(DanceStep.None);
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        PavoSignals.processDanceStepSignal.AddListener(OnDanceStep);
        gameData.initDanceListItemDataSignal.AddListener(OnCardFlight);
        gameData.checkDesignDanceOverSignal.AddListener(CheckProgramme);
    }

    protected override void RemoveListeners()
    {
        PavoSignals.processDanceStepSignal.RemoveListener(OnDanceStep);
        gameData.initDanceListItemDataSignal.RemoveListener(OnCardFlight);
        gameData.checkDesignDanceOverSignal.RemoveListener(CheckProgramme);
        base.RemoveListeners();
    }

    public void ArrawLeftButtonClicked() => Jump(-1);

    public void ArrawRighttButtonClicked() => Jump(1);

    private void Jump(float by)
    {
        // The scroll position runs from 0 to 1, so a jump of one whole unit ends at either end of
        // the row: 0.4 becomes 1 or 0.
        if (skillScrollRect != null) skillScrollRect.HorizontalPosition = Math.Clamp(skillScrollRect.HorizontalPosition + by, 0, 1);
    }

    private void OnDanceStep(DanceStep step)
    {
        isSelfStep = step == DanceStep.DesignDance;
        // Must come before the slide below, which moves the new row, and before the scroll
        // position is reset.
        if (isSelfStep) BuildCardRow();
        var target = isSelfStep ? showPosY : hidePosY;
        skillListParent.Alive()?.Transform.LocalMoveYTo(-target, RowSeconds);
        // The buttons travel with the slots but 300 lower: 25 when shown and 150 when hidden.
        buttonsParent.Alive()?.LocalMoveYTo(target - 300, RowSeconds);
        danceListParent.Alive()?.LocalMoveYTo(target, RowSeconds);
        // The progress panel is the exception: it shows while the dance plays, not while it is
        // designed.
        processParent.Alive()?.LocalMoveYTo(step == DanceStep.PlayDance ? showPosY : hidePosY, RowSeconds);
        if (isSelfStep)
        {
            // A repeated DesignDance signal rebuilds the row but does not record a second start.
            if (!isProcessingFlurry)
            {
                if (recordStateModel.AppVersion != gameData.version && !recordStateModel.showSceneCompleteNEW)
                    pluginManager.LogEvent("Old_Users_FirstTimeFlow_Competition_Design_Completed");
                isProcessingFlurry = true;
                pluginManager.ShowSceneStartDurationFlurry(DanceEvent, false);
                pluginManager.SceneEntryRecord(DanceEvent, false);
                pluginManager.StartSceneEntryFlurry(gameData.mClickEnteySceneType, false, DanceEvent);
            }
            // Cards are numbered from 0, so -1 matches none of them; the same holds for the -100
            // sent when the dance starts.
            gameData.curDanceSkillSelectSignal.Dispatch(-1);
            if (skillScrollRect != null) skillScrollRect.HorizontalPosition = 0;
            if (recordStateModel.ShowTeachStep == 0) StartRoutine(TapHint());
            return;
        }
        // The row is made afresh at the next entry, so it is not kept while hidden.
        if (skillListParent.Alive() is { } row) EngineObject.Destroy(row);
        skillListParent = null;
        gameData.hideFeedTipHandSignal.Dispatch(NextHand);
        if (isProcessingFlurry)
        {
            isProcessingFlurry = false;
            pluginManager.ShowSceneEndDurationFlurry(DanceEvent, false);
        }
        gameData.IsTeachStep = false;
        if (step != DanceStep.PlayDance) return;
        gameData.curDanceSkillIndex = -100;
        gameData.curDanceSkillSelectSignal.Dispatch(-100);
    }

    private void BuildCardRow()
    {
        if (skillListParent.Alive() is { } old) EngineObject.Destroy(old);
        var template = ResourceLibrary.Load<Template>(SkillListPath);
        if (template == null) return;
        // The row's builder gives its cards the show's skating type, so they register with it.
        var row = EngineObject.Instantiate(template, Transform);
        row.Transform.SiblingIndex = 4;
        // Placed at the hidden height, from which OnDanceStep slides it in.
        row.Transform.LocalPosition = new Vector3(0, -hidePosY, 0);
        row.Transform.LocalScale = Vector3.One;
        skillListParent = row;
        Arrow(row, ArrowLeftName, ArrawLeftButtonClicked);
        Arrow(row, ArrowRightName, ArrawRighttButtonClicked);
        skillScrollRect = row.GetInChildren<UiScroll>(includeInactive: true);
        if (skillScrollRect == null) return;
        // Takes the safe area's width where there is one, otherwise the full design width.
        var width = Object.GetInParents<Game.UI.SafeArea.SafeAreaPanel>().Alive()?.Transform is UiRect safe ? safe.Rect.Width : Game.Art.ArtSizes.Screen.X;
        if (skillScrollRect.Transform is UiRect scroll) scroll.SizeDelta = scroll.SizeDelta with { X = width };
        if (skillScrollRect.Transform.Find("Background").Alive() is UiRect back) back.SizeDelta = back.SizeDelta with { X = width + 100 };
        if (row.GetInChildren<UiGrid>(includeInactive: true).Alive() is { } grid && grid.Transform is UiRect gridRect)
        {
            var n = grid.Transform.ChildCount;
            // Sixteen cards of 104 with fifteen gaps of 16 and 40 spare come to 1664 + 240 + 40 =
            // 1944.
            var gridWidth = grid.CellSize.X * n + grid.Spacing.X * (n - 1) + 40;
            gridRect.SizeDelta = gridRect.SizeDelta with { X = gridWidth };
            // The grid's pivot is on its right edge, so moving it by its own width puts its left
            // edge at the parent's origin. The scroll position is then set again, as the content's
            // size has changed.
            grid.Transform.LocalPosition = new Vector3(gridWidth, 0, 0);
        }
        skillScrollRect.HorizontalPosition = 0;
    }

    // The row's arrow buttons call this view, as its template cannot name it.
    private static void Arrow(SceneObject row, string name, Action clicked)
    {
        // A row without a node of this name, or without the button on it, is left as it is.
        var button = row.Transform.FindNode(name, true).Alive()?.Object.Get<Game.UI.Buttons.PavoUIButtonView>();
        button.Alive()?.targetEvent.AddListener(clicked);
    }

    /// <summary>
    /// Points a hand at the first card until ShowTeachStep leaves 0, which happens outside this
    /// routine. The shield is up and the grid's own image takes no touches for that time; both are
    /// put back at the end.
    /// </summary>
    private IEnumerator TapHint()
    {
        gameData.IsTeachStep = true;
        SetShown(tipShield, true);
        yield return Wait.Seconds(0.3f);
        var grid = skillListParent.Alive()?.GetInChildren<UiGrid>(includeInactive: true);
        var gridImage = grid.Alive()?.Object.Get<UiImage>();
        if (gridImage.Alive() is { } catcher) catcher.RaycastTarget = false;
        SetShown(secondStep, true);
        // With no row or no cards there is nothing to point at, and the hand is not switched on.
        var first = grid != null && grid.Transform.ChildCount > 0 ? grid.Transform.GetChild(0) : null;
        if (secondHandParent != null && first != null) secondHandParent.Object.Active = true;
        while (recordStateModel.ShowTeachStep == 0)
        {
            // The rows are still sliding in when the hint begins: the hand keeps to the card, not to where it started.
            if (secondHandParent != null && first.Alive() is { } card && card.Object.Alive() != null) secondHandParent.Position = Middle(card);
            yield return null;
        }
        SetShown(secondStep, false);
        if (secondHandParent != null) secondHandParent.Object.Active = false;
        // The shield stays above its siblings for one more frame before it goes.
        tipShield.Alive()?.Transform.SetAsLastSibling();
        yield return null;
        SetShown(tipShield, false);
        gameData.IsTeachStep = false;
        if (gridImage.Alive() is { } image) image.RaycastTarget = true;
    }

    // A card's pivot may sit on its edge; the hand points at its middle.
    private static System.Numerics.Vector3 Middle(Transform card)
    {
        if (card is not UiRect rect) return card.Position;
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their mean is the centre: 0, 0 and 104, 104
        // give 52, 52.
        return (corners[0] + corners[2]) / 2;
    }

    private void OnCardFlight(DesignDanceEffectData data)
    {
        // Either end may have been destroyed before the signal arrives; no flight starts and the
        // slot stays as it was.
        if (data.fromTrans.Alive() == null || data.toTrans.Alive() == null) return;
        StartRoutine(Flight(data));
    }

    private IEnumerator Flight(DesignDanceEffectData data)
    {
        // A copy flies, so the card itself stays in the row; without an effect parent it is placed
        // under this screen.
        var copy = EngineObject.Instantiate(data.fromTrans!.Object, effectParent != null ? effectParent : Transform);
        copy.Transform.Position = data.fromTrans.Position;
        copy.Transform.LocalScale = Vector3.One;
        data.fromTrans = copy.Transform;
        // The slot's position is read once here, so the copy does not follow a slot that moves
        // during the flight.
        copy.Transform.MoveTo(data.toTrans!.Position, FlightSeconds);
        yield return Wait.Seconds(FlightSeconds);
        // The slot writes its move into designDanceDataArray while handling this, so the check
        // below has to come after it. The slot is filled even if the step has changed meanwhile;
        // only the check is skipped.
        gameData.initDanceListItemSignal.Dispatch(data.targetIndex, data.targetImage, data.targetAnimIndex, data.isAdvanced);
        EngineObject.Destroy(copy);
        if (isSelfStep) gameData.checkDesignDanceOverSignal.Dispatch();
    }

    // The Next button catches touches only with every slot filled.
    private void CheckProgramme()
    {
        // Empty slots hold -1 and move numbers start at 0.
        var filled = gameData.designDanceDataArray.Count(m => m >= 0);
        if (nextButton.Alive() is not { } next) return;
        var button = next.Get<Game.UI.Buttons.PavoUIButtonView>();
        if (filled != gameData.listAvailableDanceItem.Count)
        {
            // The endless pulse may have left the button at, say, 1.06, so it is stopped before
            // the scale is reset.
            Tweens.KillAllOf(next);
            next.Transform.LocalScale = Vector3.One;
            if (button != null) button.enableButton = false;
            // The two buttons swap by scale: this one at full size marks the programme as
            // incomplete, and it shrinks to zero once all slots are filled.
            if (disableNextButton != null) disableNextButton.Transform.LocalScale = Vector3.One;
            gameData.hideFeedTipHandSignal.Dispatch(NextHand);
            return;
        }
        if (button != null) button.enableButton = true;
        next.Transform.LocalScale = Vector3.Zero;
        if (disableNextButton != null) disableNextButton.Transform.LocalScale = Vector3.Zero;
        if (particleEffect != null && next.Transform.ChildCount > 0)
        {
            var burst = EngineObject.Instantiate(particleEffect, next.Transform.GetChild(0));
            burst.Layer = next.Layer;
            burst.Transform.LocalScale = new Vector3(2);
        }
        // Both points are the button's own position.
        gameData.showFeedTipHandSignal.Dispatch(NextHand, false, [next.Transform.Position, next.Transform.Position]);
        // A check on a programme that is already full, such as after swapping two slots, comes
        // through here again; the old pulse must end or it would work against the new growth.
        Tweens.KillAllOf(next);
        // Grows from 0 to 1 with a bounce and only then begins pulsing between 1 and 1.1 without
        // end, until a later check stops it.
        next.Transform.ScaleTo(1, NextGrowSeconds).SetEase(Ease.OutElastic).OnComplete(() =>
            next.Transform.ScaleTo(1.1f, NextGrowSeconds).SetLoops(-1, LoopMode.PingPong));
        soundManager.PlaySound(CustomSoundMapping.Map.EffectToComplete, SoundLayer.Main, false);
        if (!mainController.isGuideOver) pluginManager.LogEvent("FirstTimeFlow_14_Competition_Dance_Design_V_Enabled");
    }

    private static void SetShown(SceneObject? target, bool shown)
    {
        if (target.Alive() is { } alive) alive.Active = shown;
    }
}
