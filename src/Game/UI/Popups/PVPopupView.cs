/*
 * Runs a button-built popup from its opening to its close. Init points the child buttons at
 * OnButtonClick, and StartShow grows the popup and then calls OnShow. The close button, the close
 * signal and the back key all lead to ClosePopup, whose base starts DelayClose once. DelayClose
 * shrinks the popup, closes the modal view, announces the popup key and ends with OnDelayClose.
 */
using System.Collections;
using System.Numerics;
using Engine.Injection;
using Engine.Routines;
using Engine.Tweens;
using Game.GameCore;
using Game.UI.BackKey;
using Game.UI.Buttons;

namespace Game.UI.Popups;

// The base of the popups built from callback buttons: the whole popup scales in and out on game time.
public class PVPopupView : ModalPopupView, IBackButtonListener
{
    // The main controller is a scene component rather than a binding, so it is looked up when the popup registers.
    public GameMainController? m_MainCtrl;
    public bool AnimationEnable = true;
    public string? mTargetPrefabName;
    [Inject] public IBackButtonService? backButtonService;

    public virtual void SubscribeToBackButtonEvent() => backButtonService?.AddListener(this);

    public virtual void UnSubscribeFromBackButtonEvent() => backButtonService?.RemoveListener(this);

    public virtual bool HandleBackButtonPress() => OnBackButtonPress();

    /// <summary>
    /// Returns the seconds StartShow waits before OnShow, so an override must return the length of
    /// its own animation.
    /// </summary>
    public virtual float Show()
    {
        Transform.LocalScale = Vector3.Zero;
        Object.Active = true;
        Transform.ScaleTo(Vector3.One, AnimationSeconds).SetEase(Ease.InOutSine);
        return AnimationSeconds;
    }

    /// <summary>
    /// DelayClose waits for the returned time; too short a value would close the modal while it is
    /// still shrinking.
    /// </summary>
    public virtual float Hide()
    {
        Transform.ScaleTo(Vector3.Zero, AnimationSeconds).SetEase(Ease.InOutSine);
        return AnimationSeconds;
    }

    protected override void Init()
    {
        // Assigned, not added: this replaces any handler a button had, and buttons created after
        // Init stay unwired.
        foreach (var button in Object.GetAllInChildren<PVButton>()) button.onClick = OnButtonClick;
    }

    protected virtual void OnButtonClick(PVButton button)
    {
        if (button.ButtonID == GameButtonID.Popup_Close) ClosePopup();
    }

    protected virtual void OnDelayClose()
    {
    }

    protected override void PlayStart() => StartRoutine(StartShow());

    // Closes, then lets the older listeners (the scene manager) have the key too.
    protected virtual bool OnBackButtonPress()
    {
        ClosePopup();
        return false;
    }

    protected virtual void OnShow()
    {
    }

    protected override void OnRegister()
    {
        // Set before the base registration, so whatever that triggers can already use the
        // controller.
        m_MainCtrl = GameMainController.instance;
        base.OnRegister();
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        PavoSignals.PVPopupViewCloseSignal.AddListener(ClosePopup);
        SubscribeToBackButtonEvent();
    }

    protected override void RemoveListeners()
    {
        base.RemoveListeners();
        PavoSignals.PVPopupViewCloseSignal.RemoveListener(ClosePopup);
        UnSubscribeFromBackButtonEvent();
    }

    protected override IEnumerator DelayClose()
    {
        m_status = PopupStatus.Close;
        // With animation off nothing is waited for, and the close goes straight through.
        if (AnimationEnable) yield return Wait.Seconds(Hide());
        // A missing or already closed view is passed over, yet the signal and the hook below still
        // run.
        _view.CloseIfOpen();
        PavoSignals.OnPopupClosedSingnal.Dispatch(popupkey);
        OnDelayClose();
    }

    private IEnumerator StartShow()
    {
        if (AnimationEnable)
        {
            yield return Wait.Seconds(Show());
        }
        else
        {
            // OnCreate left the popup inactive at zero scale, so both have to be restored even
            // without an animation.
            Transform.LocalScale = Vector3.One;
            Object.Active = true;
        }
        OnShow();
    }
}
