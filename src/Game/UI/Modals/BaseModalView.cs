/*
 * Links a modal's contents to the AppModalView on the same object. The end of opening registers
 * this view with the back button service and dispatches modalOpenedSignal; the end of closing
 * removes it and dispatches modalClosedSignal. A back press calls CloseModalView and so takes the
 * view's normal closing path. A step whose service or signal was not injected is skipped.
 */
using Engine.Injection;
using Game.UI.BackKey;
using Game.UI.Views;

namespace Game.UI.Modals;

// Modal contents that answer the back key from the end of their opening to the end of their closing, and announce both.
public class BaseModalView : GameView, IBackButtonListener
{
    [Inject] public IBackButtonService? backButtonService;
    [Inject] public ModalClosedSignal? modalClosedSignal;
    [Inject] public ModalOpenedSignal? modalOpenedSignal;

    protected AppModalView? _appModalView;

    public virtual void SubscribeToBackButtonEvent() => backButtonService?.AddListener(this);

    public virtual void UnSubscribeFromBackButtonEvent() => backButtonService?.RemoveListener(this);

    public virtual bool HandleBackButtonPress()
    {
        CloseModalView();
        return true;
    }

    public void CloseModalView()
    {
        var view = Object.Get<AppModalView>();
        if (view != null) view.Close();
    }

    public virtual string GetId() => Object.Name;

    protected override void OnCreate()
    {
        // Looked up before base.OnCreate, because AddListeners hooks nothing while the field is
        // null.
        _appModalView = Object.Get<AppModalView>();
        base.OnCreate();
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        if (_appModalView == null) return;
        // Handlers run in the order they are added, so the back button is registered before
        // modalOpenedSignal goes out.
        _appModalView.OpenCompleteEvent += SubscribeToBackButtonEvent;
        _appModalView.OpenCompleteEvent += OnModalOpenComplete;
        // A modal closed while opening raises this event without an OpenCompleteEvent before it.
        _appModalView.CloseCompleteEvent += UnSubscribeFromBackButtonEvent;
        _appModalView.CloseCompleteEvent += OnModalCloseComplete;
    }

    protected override void RemoveListeners()
    {
        if (_appModalView != null)
        {
            _appModalView.OpenCompleteEvent -= SubscribeToBackButtonEvent;
            _appModalView.OpenCompleteEvent -= OnModalOpenComplete;
            _appModalView.CloseCompleteEvent -= UnSubscribeFromBackButtonEvent;
            _appModalView.CloseCompleteEvent -= OnModalCloseComplete;
        }
        base.RemoveListeners();
    }

    protected virtual void OnModalOpenComplete() => modalOpenedSignal?.Dispatch(GetId());

    protected virtual void OnModalCloseComplete() => modalClosedSignal?.Dispatch(GetId());
}
