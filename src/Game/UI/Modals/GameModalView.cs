using Engine.Animation;
using Game.UI.Views;

namespace Game.UI.Modals;

// Drives a panel animation beside a modal view: the panel plays in once the modal is open and plays out before it closes.
public class GameModalView : MainView
{
    public const string OPEN_TRIGGER = "openPanel";
    public const string CLOSE_TRIGGER = "closePanel";

    private AppModalView? _appModalView;
    private StateAnimator? _animator;

    // Without an animator no clip event would end the close, so the modal closes at once.
    public void Close()
    {
        if (_animator == null) OnCloseAnimationComplete();
        else _animator.SetTrigger(CLOSE_TRIGGER);
    }

    public void OnCloseAnimationComplete()
    {
        if (_appModalView != null) _appModalView.Close();
    }

    protected override void OnCreate()
    {
        _appModalView = Object.Get<AppModalView>();
        _animator = Object.Get<StateAnimator>();
        base.OnCreate();
    }

    protected override void AddListeners()
    {
        if (_appModalView == null) return;
        _appModalView.OpenCompleteEvent += PlayOpenPanel;
    }

    protected override void RemoveListeners()
    {
        if (_appModalView == null) return;
        _appModalView.OpenCompleteEvent -= PlayOpenPanel;
    }

    protected override void OnUnRegister()
    {
        RemoveListeners();
        base.OnUnRegister();
    }

    private void PlayOpenPanel()
    {
        if (_animator != null) _animator.SetTrigger(OPEN_TRIGGER);
    }
}
