/*
 * Adds gesture recognisers and finger watches to its own scene object as it registers, and passes
 * what they report to PavoSignals. Tap, drag, pinch, swipe and two-finger drag are checked against
 * EnableGesture in their handlers; finger positions skip that check. The switch arrives over the
 * hub too, so other code need not hold this controller.
 */
using System.Numerics;
using Engine.Injection;
using Engine.Input;
using Game.UI.Modals;
using Game.UI.Views;

namespace Game.GameCore;

// Turns the touches of the screen into the hub's gesture signals. A modal or the switch suspends the gestures;
// fingers put down and lifted always go through, so whoever waits for a lift is never left waiting.
public class PavoTouchGestureController : GameView
{
    [Inject] public IModalityManager modalityManager = null!;

    public bool m_EnableGestures = true;

    /// <summary>
    /// The recognisers are null until OnRegister adds them, hence the null checks in OnUnRegister.
    /// </summary>
    private TapGesture? _tap;
    private SwipeGesture? _swipe;
    private DragGesture? _drag;
    private DragGesture? _twoFingerDrag;
    private PinchGesture? _pinch;
    private FingerDownWatch? _down;
    private FingerUpWatch? _up;

    /// <summary>
    /// Read afresh for each event, so a modal opened in mid-drag cuts off the drag events that
    /// follow, and this class sends no closing event in their place.
    /// </summary>
    public bool EnableGesture => m_EnableGestures && !modalityManager.IsModalPresent;

    protected override void OnRegister()
    {
        base.OnRegister();
        PavoSignals.EnableTouchGestureSignal.AddListener(OnEnableTouchGesture);
        _tap = Object.Add<TapGesture>();
        _swipe = Object.Add<SwipeGesture>();
        _drag = Object.Add<DragGesture>();
        // A second DragGesture on the same object, set apart by its finger count and its own
        // handler.
        _twoFingerDrag = Object.Add<DragGesture>();
        _twoFingerDrag.Fingers = 2;
        _pinch = Object.Add<PinchGesture>();
        // Added with the others, though nothing in the game listens to a long press.
        Object.Add<HoldGesture>();
        _down = Object.Add<FingerDownWatch>();
        _up = Object.Add<FingerUpWatch>();
        _tap.Tapped += OnTap;
        _drag.Dragged += OnDrag;
        _pinch.Pinched += OnPinch;
        _swipe.Swiped += OnSwipe;
        _twoFingerDrag.Dragged += OnTwoFingerDrag;
        _down.Down += OnDown;
        _up.Up += OnUp;
    }

    protected override void OnUnRegister()
    {
        PavoSignals.EnableTouchGestureSignal.RemoveListener(OnEnableTouchGesture);
        if (_tap != null) _tap.Tapped -= OnTap;
        if (_drag != null) _drag.Dragged -= OnDrag;
        if (_pinch != null) _pinch.Pinched -= OnPinch;
        if (_swipe != null) _swipe.Swiped -= OnSwipe;
        if (_twoFingerDrag != null) _twoFingerDrag.Dragged -= OnTwoFingerDrag;
        base.OnUnRegister();
    }

    /// <summary>
    /// Only the forwarding stops; the recognisers stay in place and subscribed. Passing true does
    /// not override an open modal.
    /// </summary>
    private void OnEnableTouchGesture(bool enable) => m_EnableGestures = enable;

    private void OnTap(TapEvent e)
    {
        if (EnableGesture) PavoSignals.TapGestureSignal.Dispatch(e);
    }

    private void OnDrag(DragEvent e)
    {
        if (EnableGesture) PavoSignals.DragGestureSignal.Dispatch(e);
    }

    private void OnPinch(PinchEvent e)
    {
        if (EnableGesture) PavoSignals.PinchGestureSignal.Dispatch(e);
    }

    private void OnSwipe(SwipeEvent e)
    {
        if (EnableGesture) PavoSignals.SwipeGestureSignal.Dispatch(e);
    }

    private void OnTwoFingerDrag(DragEvent e)
    {
        if (EnableGesture) PavoSignals.TwoFingerDragGestureSignal.Dispatch(e);
    }

    private void OnDown(Vector2 position) => PavoSignals.DownEventSignal.Dispatch(position);

    private void OnUp(Vector2 position) => PavoSignals.UpEventSignal.Dispatch(position);
}
