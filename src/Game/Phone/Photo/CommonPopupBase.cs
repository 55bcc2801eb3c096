/*
 * Runs a popup's opening and closing as routines around Show and Hide, which start a scale tween
 * and return how long to wait for it. The close button and the back key set ClosePopupByCloseBtn
 * before calling ClosePopup, while the close signal in gameData calls it without that mark.
 * DelayClose then hides and closes the view, sends the closed signals and runs delayCallBack.
 * SetTouchEable brackets both animations but is empty here, so a subclass has to override it to
 * block input.
 */
using Engine.Core;
using System.Collections;
using System.Numerics;
using Engine.Injection;
using Engine.Runtime;
using Engine.Tweens;
using Game.GameCore;
using Game.UI.BackKey;
using Game.UI.Popups;

namespace Game.Phone.Photo;

// A modal popup that grows in and shrinks out on real time, closes by its "ClosePopup" button or the back key, and
// runs one action after it has closed.
public class CommonPopupBase : ModalPopupView, IBackButtonListener
{
    public const string CloseButtonName = "ClosePopup";

    [Inject] public GameData gameData = null!;
    [Inject] public IBackButtonService backButtonService = null!;

    public Action? delayCallBack;
    public bool ClosePopupByCloseBtn;

    protected override void AddListeners()
    {
        base.AddListeners();
        // The signal is shared through gameData, so one dispatch reaches every popup that is
        // listening, not just the top one.
        gameData.mPopupViewCloseSignal.AddListener(ClosePopup);
        SubscribeToBackButtonEvent();
    }

    protected override void RemoveListeners()
    {
        gameData.mPopupViewCloseSignal.RemoveListener(ClosePopup);
        UnSubscribeFromBackButtonEvent();
        base.RemoveListeners();
    }

    public virtual void SubscribeToBackButtonEvent() => backButtonService.AddListener(this);

    public virtual void UnSubscribeFromBackButtonEvent() => backButtonService.RemoveListener(this);

    public virtual bool HandleBackButtonPress() => OnBackButtonPress();

    protected override void Init()
    {
        // Only buttons active at this moment are wired, so one that is activated later needs its
        // onClick set separately. The assignment replaces a handler set before.
        foreach (var button in Object.GetAllInChildren<CommonButtonBase>())
            if (button.Object.Active) button.onClick = OnButtonClick;
    }

    public virtual void OnButtonClick(CommonButtonBase button)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (button.ButtonName != CloseButtonName) return;
        ClosePopupByCloseBtn = true;
        ClosePopup();
    }

    public virtual void OnDelayClose()
    {
        // The field is cleared before the call, so the action runs once, and a new one that it
        // sets is kept.
        var callback = delayCallBack;
        delayCallBack = null;
        callback?.Invoke();
    }

    protected override void PlayStart()
    {
        gameData.mPopupViewOpenSignal.Dispatch();
        StartRoutine(Opening());
    }

    // Answered as handled, so the scene below does not also take the key and leave.
    public virtual bool OnBackButtonPress()
    {
        ClosePopupByCloseBtn = true;
        ClosePopup();
        return true;
    }

    /// <summary>
    /// An override must return the length of its own animation, because Opening waits that long
    /// before OnShow and before touch returns.
    /// </summary>
    public virtual float Show()
    {
        // Set before the object becomes active, so the popup does not appear at full size before
        // it grows.
        Transform.LocalScale = Vector3.Zero;
        Object.Active = true;
        Transform.ScaleTo(1, AnimationSeconds).SetEase(Ease.InOutSine).IgnoreTimeScale();
        return AnimationSeconds;
    }

    public virtual float Hide()
    {
        Transform.ScaleTo(0, AnimationSeconds).SetEase(Ease.InOutSine).IgnoreTimeScale();
        return AnimationSeconds;
    }

    public virtual void OnShow()
    {
    }

    public virtual void SetTouchEable(bool flag)
    {
    }

    protected override IEnumerator DelayClose()
    {
        m_status = PopupStatus.Close;
        SetTouchEable(false);
        yield return WaitReal(Hide());
        // The view closes before the signals and the callback, so a listener that opens another
        // popup runs after this one has closed.
        _view.Alive()?.Close();
        gameData.mPopupClosedSingnal.Dispatch(popupkey);
        // An extra signal besides the general one; despite its name it also follows a close by the
        // back key, which sets the same flag.
        if (ClosePopupByCloseBtn) gameData.mPopupClosedByClickCloseBtn.Dispatch(popupkey);
        OnDelayClose();
        SetTouchEable(true);
    }

    private IEnumerator Opening()
    {
        SetTouchEable(false);
        yield return WaitReal(Show());
        OnShow();
        SetTouchEable(true);
    }

    // Unscaled time frame by frame: the popups run while the game is paused.
    protected static IEnumerator WaitReal(float seconds)
    {
        for (var waited = 0f; waited < seconds; waited += Clocks.UnscaledDelta) yield return null;
    }
}
