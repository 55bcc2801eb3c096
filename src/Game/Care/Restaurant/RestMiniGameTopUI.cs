/*
 * Turns signals from the food games into changes of the frame around them, so a game can drive it
 * without holding its objects. OnRegister and OnUnRegister add and remove the same set of
 * handlers. Plain handlers switch an object on or off; the bars, the hand and the circle also run
 * tweens, which are killed when the view goes. ChangeStep works the other way round: it sends the
 * chosen direction to the game and locks stepping for a moment.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Maths;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.GameCore;
using Game.UI.Views;

namespace Game.Care.Restaurant;

// A food game's frame over its view: the OK button, the hand tips, the sliding ingredient bars and the step buttons,
// all driven by the games' signals.
public class RestMiniGameTopUI : GameView
{
    public const float BarSlide = 200;
    public const float BarSeconds = 0.4f;
    public const float StepLockSeconds = 0.8f;
    public const float CircleSeconds = 0.5f;

    /// <summary>
    /// From and To are local positions of CommonHand, and Seconds is the time of one pass. A type
    /// without an entry, such as EggClick, gets no motion.
    /// </summary>
    public static readonly IReadOnlyDictionary<RestaurantTipType, (Vector2 From, Vector2 To, float Seconds, LoopMode Loop)> MovingTips =
        new Dictionary<RestaurantTipType, (Vector2, Vector2, float, LoopMode)>
        {
            // Restart repeats a one-way stroke; the cheese tip alone uses PingPong and runs back
            // and forth.
            [RestaurantTipType.SaladCutHorizontal] = (new(-120, 0), new(120, 0), 1, LoopMode.Restart),
            [RestaurantTipType.SaladCutVertical] = (new(0, 100), new(0, -100), 1, LoopMode.Restart),
            [RestaurantTipType.SaladCheeseLeftRight] = (new(-80, 30), new(110, 30), 1, LoopMode.PingPong),
            [RestaurantTipType.SaladSauceLeft] = (new(220, 80), new(-50, -80), 1, LoopMode.Restart),
            [RestaurantTipType.SaladDecorateLeftDown] = (new(250, 180), new(-30, -50), 1, LoopMode.Restart),
            [RestaurantTipType.SaladDragLeft] = (new(320, 135), new(76, 6), 2, LoopMode.Restart),
            [RestaurantTipType.BananaPeelCutDown] = (new(0, 150), new(0, -150), 1.5f, LoopMode.Restart),
            [RestaurantTipType.JuiceDrag] = (new(250, 180), new(-38, -34), 1.5f, LoopMode.Restart),
        };

    [Inject] public GameData gameData = null!;

    public SceneObject? ArrowTip;
    public SceneObject? BtnOK;
    public SceneObject? DownHandTip;
    public SceneObject? ClickHandTip;
    /// <summary>
    /// A bar's place in this array is the index that RestaurantGameShowDragItemSignal carries.
    /// </summary>
    public SceneObject[] DragMenus = [];
    public SceneObject? CommonHand;
    public SceneObject? JuiceCircle;
    public SceneObject? btnPrev;
    public SceneObject? btnNext;
    /// <summary>
    /// The button pressed last, held until LockStep ends; while it is set, it locks both
    /// directions.
    /// </summary>
    public SceneObject? activeBtn;

    protected override void OnRegister()
    {
        base.OnRegister();
        PavoSignals.RestaurantGameShowOKSignal.AddListener(ShowOk);
        PavoSignals.RestaurantGameHideOKSignal.AddListener(HideOk);
        PavoSignals.RestaurantGameHideArrowTipSignal.AddListener(HideArrow);
        PavoSignals.RestaurantGameShowHideDownHandTipSignal.AddListener(ShowHideDownHand);
        PavoSignals.RestaurantGameShowDragItemSignal.AddListener(ShowDragItemHander);
        PavoSignals.RestaurantGameHideDragItemSignal.AddListener(HideDragItems);
        PavoSignals.RestaurantCommonTip.AddListener(CommonTipHandler);
        PavoSignals.RestaurantGameChangePrevNextBtnVisibleSignal.AddListener(PrevNextHandler);
    }

    protected override void OnUnRegister()
    {
        // The hand and circle tweens loop without end, so they have to be killed here rather than
        // left to finish.
        foreach (var bar in DragMenus) if (bar != null) Tweens.KillAllOf(bar);
        if (CommonHand != null) Tweens.KillAllOf(CommonHand);
        if (JuiceCircle != null) Tweens.KillAllOf(JuiceCircle);
        CommonHand = null;
        ClickHandTip = null;
        PavoSignals.RestaurantGameShowOKSignal.RemoveListener(ShowOk);
        PavoSignals.RestaurantGameHideOKSignal.RemoveListener(HideOk);
        PavoSignals.RestaurantGameHideArrowTipSignal.RemoveListener(HideArrow);
        PavoSignals.RestaurantGameShowHideDownHandTipSignal.RemoveListener(ShowHideDownHand);
        PavoSignals.RestaurantGameShowDragItemSignal.RemoveListener(ShowDragItemHander);
        PavoSignals.RestaurantGameHideDragItemSignal.RemoveListener(HideDragItems);
        PavoSignals.RestaurantCommonTip.RemoveListener(CommonTipHandler);
        PavoSignals.RestaurantGameChangePrevNextBtnVisibleSignal.RemoveListener(PrevNextHandler);
        base.OnUnRegister();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The OK button stays hidden until a game sends RestaurantGameShowOKSignal, as the salad
        // does when a decoration lands.
        HideOk();
    }

    public void ChangeStep(bool isnext)
    {
        // A press on either button within StepLockSeconds of the last one is ignored, as is one
        // while the juice is moving.
        if (activeBtn != null || gameData.isJuiceMoving) return;
        activeBtn = isnext ? btnNext : btnPrev;
        StartRoutine(LockStep());
        PavoSignals.RestaurantGameChangeStepSignal.Dispatch(isnext);
    }

    // The pressed button stays hidden; the game shows it again when the step allows.
    private IEnumerator LockStep()
    {
        if (activeBtn != null) activeBtn.Active = false;
        yield return Wait.Seconds(StepLockSeconds);
        activeBtn = null;
    }

    public void ShowDragItemHander(int index)
    {
        for (var i = 0; i < DragMenus.Length; i++)
        {
            if (DragMenus[i] == null) continue;
            // The bar at index is shown and the others are hidden, so an index outside the array,
            // such as -1, hides them all.
            DragMenus[i].Active = i == index;
            if (i != index) continue;
            var bar = DragMenus[i].Transform;
            var home = bar.LocalPosition.X;
            Tweens.KillAllOf(DragMenus[i]);
            // The bar jumps BarSlide to the side and slides back to where it stood: with home at
            // 100 it starts at 300 and reaches 100 after 0.4 seconds.
            bar.LocalPosition += new Vector3(BarSlide, 0, 0);
            bar.LocalMoveXTo(home, BarSeconds).SetEase(Ease.Default);
        }
    }

    private void HideDragItems()
    {
        foreach (var bar in DragMenus)
        {
            if (bar == null || !bar.Active) continue;
            var target = bar;
            var home = bar.Transform.LocalPosition.X;
            // The bar slides from home to home + 200. The callback takes the 200 off again as it
            // hides the bar, so the next ShowDragItemHander reads the right home.
            bar.Transform.LocalMoveXTo(home + BarSlide, BarSeconds).SetEase(Ease.Default).OnComplete(() =>
            {
                if (target == null) return;
                target.Transform.LocalPosition -= new Vector3(BarSlide, 0, 0);
                target.Active = false;
            });
        }
    }

    public void CommonTipHandler(RestaurantTipType type, bool isShow)
    {
        // The tips share one hand, so a hide for any type hides it. The old endless loop must be
        // killed, or it would pull against the next tip's motion.
        if (CommonHand != null)
        {
            CommonHand.Active = isShow;
            Tweens.KillAllOf(CommonHand);
        }
        if (type == RestaurantTipType.EggClick)
        {
            if (ClickHandTip != null) ClickHandTip.Active = isShow;
            return;
        }
        // This stands before the isShow check so that hiding the juice tip also stops the circle.
        if (type == RestaurantTipType.JuiceDrag) Circle(isShow);
        if (!isShow || !MovingTips.TryGetValue(type, out var tip) || CommonHand == null) return;
        CommonHand.Transform.LocalPosition = new Vector3(tip.From, 0);
        CommonHand.Transform.LocalMoveTo(new Vector3(tip.To, 0), tip.Seconds).SetEase(Ease.Default).SetLoops(-1, tip.Loop);
    }

    private void Circle(bool isShow)
    {
        if (JuiceCircle == null) return;
        JuiceCircle.Active = isShow;
        Tweens.KillAllOf(JuiceCircle);
        var image = JuiceCircle.Get<UiImage>().Alive();
        if (!isShow || image == null) return;
        // A killed fade leaves the alpha wherever it was; starting from 1 makes the pulse run the
        // full way to 0.
        image.Color = image.Color.WithAlpha(1);
        image.FadeTo(0, CircleSeconds).SetEase(Ease.Default).SetLoops(-1, LoopMode.PingPong);
    }

    public void PrevNextHandler(int index, bool isShow)
    {
        // Index 0 means the previous button and any other value the next one. The button is made
        // clickable again even when it is being hidden.
        var button = index == 0 ? btnPrev : btnNext;
        if (button == null) return;
        button.Active = isShow;
        var clickable = button.Get<UiButton>();
        if (clickable != null) clickable.Interactable = true;
    }

    private void ShowOk() => SetActive(BtnOK, true);

    private void HideOk() => SetActive(BtnOK, false);

    private void HideArrow() => SetActive(ArrowTip, false);

    private void ShowHideDownHand(bool isShow) => SetActive(DownHandTip, isShow);

    private static void SetActive(SceneObject? target, bool active)
    {
        if (target != null) target.Active = active;
    }
}
