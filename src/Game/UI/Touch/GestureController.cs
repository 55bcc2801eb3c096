/*
 * Turns pointer movement into OnSwipeEvent, polling the input on each update by the path that
 * suits the platform. On the mouse path a press stores the first position, later updates pass the
 * pointer to OnTouchMove, and the release resets the state. _isDrag is the latch that limits a
 * press to one swipe, so it must be cleared before another can be reported.
 */
using System.Numerics;
using Engine.Input;
using Engine.Logging;
using Engine.Runtime;
using Engine.Scene;
using Game.Foundation;

namespace Game.UI.Touch;

// Reports one swipe per press once the pointer has moved further than the threshold.
public class GestureController : Component
{
    /// <summary>
    /// In the same units as the positions, and movement must exceed it: a distance of exactly 0.05
    /// is not a swipe.
    /// </summary>
    public float dragThreshold = 0.05f;
    public Vector3 _firstTouchPos;
    public Vector3 _lastTouchPosition;
    public bool _isDrag;
    public bool _isMouseDown;

    // Nothing fills it, so the touch path reports no swipe.
    public List<Vector3> touchPositions = [];

    /// <summary>
    /// Starts with an empty handler, so Swipe can raise it without a null check when nobody
    /// listens.
    /// </summary>
    public event Action OnSwipeEvent = () => { };

    protected override void OnStart() => Reset();

    public void Reset() => (_isDrag, _isMouseDown) = (false, false);

    protected override void OnUpdate()
    {
        if (HostInfo.Platform.TakesTouchInput()) TouchPath();
        else MousePath();
    }

    private void MousePath()
    {
        var pointer = new Vector3(HostInput.MousePosition, 0);
        if (!_isMouseDown)
        {
            if (!HostInput.MousePressed(0)) return;
            _firstTouchPos = pointer;
            _isMouseDown = true;
            // The update that sees the press only stores the start; distance is measured from the
            // next one.
            return;
        }
        if (!HostInput.MouseHeld(0))
        {
            Reset();
            return;
        }
        OnTouchMove(pointer);
    }

    private void TouchPath()
    {
        for (var i = 0; i < HostInput.TouchCount; i++)
        {
            if (HostInput.GetTouch(i).Phase != TouchPhase.Ended || touchPositions.Count == 0) continue;
            (_firstTouchPos, _lastTouchPosition) = (touchPositions[0], touchPositions[^1]);
            Log.Info("Last touch pos: " + _lastTouchPosition + " , first touch pos: " + _firstTouchPos);
            var moved = _lastTouchPosition - _firstTouchPos;
            // Compares each axis by itself, unlike OnTouchMove: a move of (0.04, 0.04) stays under
            // 0.05 here, though its length is about 0.057.
            if (MathF.Abs(moved.X) <= dragThreshold && MathF.Abs(moved.Y) <= dragThreshold) continue;
            Log.Info("Gesture Controller : Swipe Detected");
            Swipe();
        }
    }

    public void OnTouchBegin(Vector3 position) => _firstTouchPos = position;

    public void OnTouchMove(Vector3 position)
    {
        if (_isDrag || Vector3.Distance(position, _firstTouchPos) <= dragThreshold) return;
        _isDrag = true;
        Log.Info("GestureController.OnBeginDrag");
        Swipe();
    }

    public void OnTouchEnd(Vector3 position) => _isDrag = false;

    public void OnDrag()
    {
    }

    public void OnEndDrag()
    {
    }

    private void Swipe()
    {
        Log.Info("Swipe detected");
        OnSwipeEvent();
    }
}
