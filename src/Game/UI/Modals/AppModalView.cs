/*
 * Takes a modal through Closed, Opening, Open and Closing; Open and Close hand over to the virtual
 * OnOpen and OnClose. Those complete at once here, while AnimatorModalView starts an animation and
 * calls OnOpenComplete or OnCloseComplete when it ends. The completion steps set the state before
 * raising their event, so handlers see the final one.
 */
using Engine.Scene;

namespace Game.UI.Modals;

// The small state machine on every modal's root: shows and hides it and reports when opening and closing are complete.
public class AppModalView : Component
{
    public enum States
    {
        Closed = 0,
        Opening = 1,
        Open = 2,
        Closing = 3,
    }

    private States _state;
    private bool _isInBackground;

    public event Action CloseCompleteEvent = () => { };
    public event Action OpenCompleteEvent = () => { };
    public event Action OpenEvent = () => { };

    public States State
    {
        get => _state;
        set => _state = value;
    }

    public bool IsOpen => _state != States.Closed;

    // An object the pool hands out again opens in front, whatever it was when it last closed.
    public void Open()
    {
        if (_state is States.Opening or States.Open) return;
        _isInBackground = false;
        // Comes before the state turns Opening: AnimatorModalView starts its opening when enabled
        // in that state, so the other order could start it twice.
        Object.Active = true;
        _state = States.Opening;
        OpenEvent();
        OnOpen();
    }

    public void Close()
    {
        switch (_state)
        {
            case States.Closing:
                return;
            case States.Opening:
                // Closed while still opening, the modal skips OnClose and with it any closing
                // animation.
                OnCloseComplete();
                return;
        }
        _state = States.Closing;
        // A modal in the background is inactive, so no closing animation is awaited.
        if (_isInBackground) OnCloseComplete();
        else OnClose();
    }

    public virtual void MoveToBackground()
    {
        // The modal is being hidden, so a close in progress ends now instead of waiting for its
        // animation.
        if (_state == States.Closing)
        {
            OnCloseComplete();
            return;
        }
        _isInBackground = true;
        Object.Active = false;
    }

    public virtual void RetunToForeground()
    {
        if (_state == States.Closing) return;
        _isInBackground = false;
        Object.Active = true;
    }

    protected virtual void OnOpen() => OnOpenComplete();

    protected virtual void OnOpenComplete()
    {
        _state = States.Open;
        OpenCompleteEvent();
    }

    protected virtual void OnClose() => OnCloseComplete();

    protected virtual void OnCloseComplete()
    {
        _state = States.Closed;
        Object.Active = false;
        CloseCompleteEvent();
    }
}
