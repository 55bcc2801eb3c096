using Engine.Animation;

namespace Game.UI.Modals;

// A modal view whose opening and closing end with the animation events at the ends of its open and close clips.
public class AnimatorModalView : AppModalView
{
    public const string DefaultOpenTrigger = "open";
    public const string DefaultCloseTrigger = "close";

    public string _openTrigger = DefaultOpenTrigger;
    public string _closeTrigger = DefaultCloseTrigger;

    private StateAnimator? _animator;

    public void Open(string trigger)
    {
        _openTrigger = trigger;
        Open();
    }

    public void Close(string trigger)
    {
        _closeTrigger = trigger;
        Close();
    }

    // A clip event that arrives after the view has moved on (closed while opening) changes nothing.
    public void OnOpenAnimationComplete()
    {
        if (State == States.Opening) OnOpenComplete();
    }

    public void OnCloseAnimationComplete()
    {
        if (State == States.Closing) OnCloseComplete();
    }

    protected override void OnCreate() => _animator = Object.Get<StateAnimator>();

    // Sent back while opening and brought to the front again: the animator restarted, so the opening does too.
    protected override void OnEnabled()
    {
        if (State == States.Opening) OnOpen();
    }

    // Without an animator no clip event will ever come, so the step completes at once.
    protected override void OnOpen()
    {
        if (_animator == null) OnOpenComplete();
        else _animator.SetTrigger(_openTrigger);
    }

    protected override void OnClose()
    {
        if (_animator == null) OnCloseComplete();
        else _animator.SetTrigger(_closeTrigger);
    }
}
