using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Logging;
using Engine.Scene;
using Engine.Tweens;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.BackKey;
using Game.UI.Buttons;
using Game.UI.Modals;
using Game.UI.Views;

namespace Game.UI.Popups;

// The base of the game's larger popups: the content grows in (on unscaled time) and shrinks away; any close request closes it once.
public class PavoPopupBase : GameView, IBackButtonListener
{
    public const string ShowPopupAudio = "showPopupAudio";
    public const string DialogCanvasCameraName = "DialogCanvas Camera";
    public const string NoScaleParent = "PavoPopupBase {0}: no m_ScaleParent to animate, so it shows and closes at once";
    public const string NoFlightCameras = "PavoPopupBase {0}: no UI camera or \"DialogCanvas Camera\" to map its start point, so it grows in place";

    public SceneObject? m_ScaleParent;
    public AppModalView? m_ModaleView;
    public float mNormalAniTime = 0.5f;
    public string m_PopupKey = "";
    [Inject] public SoundManager? soundManagerPop;
    public bool m_NeedAudio = true;
    public Action? onClose;
    public Transform? _StartTransform;
    public Vector3 _StartPosition;
    [Inject] public IBackButtonService? backButtonService;

    private bool _isClosing;
    private bool _hasClosed;
    private bool _hasFlownIn;

    public virtual void SubscribeToBackButtonEvent() => backButtonService?.AddListener(this);

    public virtual void UnSubscribeFromBackButtonEvent() => backButtonService?.RemoveListener(this);

    public virtual bool HandleBackButtonPress() => OnBackButtonPress();

    // For the opener to chain before the popup's first frame.
    public PavoPopupBase StartTransform(Transform? transform)
    {
        _StartTransform = transform;
        return this;
    }

    public virtual void ShowPopup()
    {
        if (m_NeedAudio) soundManagerPop?.PlaySound([ShowPopupAudio], SoundLayer.Main, isLooping: false);
        Object.Active = true;
        ShowAnim();
    }

    // The close button, the close id, the remove signal and the back key all come here; only the first starts the hide.
    // A popup shows once in its life, so the flag is never cleared.
    public virtual void CloseBtnClick()
    {
        if (_isClosing) return;
        _isClosing = true;
        HideAnim();
    }

    protected virtual void Init()
    {
        if (m_ModaleView == null) m_ModaleView = Object.Get<AppModalView>();
    }

    protected virtual void Clean() => m_ModaleView = null;

    protected virtual void ShowAnim()
    {
        if (m_ScaleParent == null)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, NoScaleParent, Object.Name));
            OnShowFinished();
            return;
        }
        var content = m_ScaleParent.Transform;
        content.LocalScale = Vector3.Zero;
        content.ScaleTo(Vector3.One, mNormalAniTime).SetEase(Ease.InOutSine).IgnoreTimeScale().OnComplete(OnShowFinished);
        _hasFlownIn = _StartTransform != null && MapStartPosition(content.Position);
        if (!_hasFlownIn) return;
        var target = content.Position;
        content.Position = _StartPosition;
        content.MoveTo(target, mNormalAniTime).SetEase(Ease.InOutSine);
    }

    protected virtual void OnShowFinished()
    {
    }

    protected virtual void HideAnim()
    {
        if (m_ScaleParent == null)
        {
            ClosePopup();
            return;
        }
        // A close during the show shrinks from wherever the growth has got to.
        Tweens.KillAllOf(m_ScaleParent);
        var content = m_ScaleParent.Transform;
        content.ScaleTo(Vector3.Zero, mNormalAniTime).SetEase(Ease.InOutSine).IgnoreTimeScale().OnComplete(ClosePopup);
        if (_hasFlownIn) content.MoveTo(_StartPosition, mNormalAniTime).SetEase(Ease.InOutSine);
    }

    protected virtual void ClosePopup()
    {
        if (_hasClosed) return;
        _hasClosed = true;
        m_ModaleView.CloseIfOpen();
        PavoSignals.PopupClosedSignal.Dispatch(m_PopupKey);
        onClose?.Invoke();
    }

    protected virtual void OnButtonClickWithButtonId(PavoUIButtonId id)
    {
        if (id == PavoUIButtonId.Popup_Close) CloseBtnClick();
    }

    protected virtual void OnButtonClickWithButtonName(string name)
    {
    }

    // Answers true even while touches are blocked, so the back key goes no further while the popup listens.
    protected virtual bool OnBackButtonPress()
    {
        var main = GameMainController.instance;
        if (main == null || main.GetTouchEnable) CloseBtnClick();
        return true;
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        PavoSignals.pavoUIButtonIdSignal.AddListener(OnButtonClickWithButtonId);
        PavoSignals.pavoUIButtonNameSignal.AddListener(OnButtonClickWithButtonName);
        PavoSignals.PopupRemoveSignal.AddListener(CloseBtnClick);
        SubscribeToBackButtonEvent();
    }

    protected override void RemoveListeners()
    {
        PavoSignals.pavoUIButtonIdSignal.RemoveListener(OnButtonClickWithButtonId);
        PavoSignals.pavoUIButtonNameSignal.RemoveListener(OnButtonClickWithButtonName);
        PavoSignals.PopupRemoveSignal.RemoveListener(CloseBtnClick);
        UnSubscribeFromBackButtonEvent();
        base.RemoveListeners();
    }

    protected override void OnStart()
    {
        base.OnStart();
        Init();
        ShowPopup();
        PavoSignals.PopupShowSignal.Dispatch(m_PopupKey);
    }

    protected override void OnDestroyed()
    {
        Clean();
        base.OnDestroyed();
    }

    // The start point as the UI camera sees it, placed where the dialog canvas camera shows that screen point at the content's depth.
    private bool MapStartPosition(Vector3 contentPosition)
    {
        var uiCamera = GameMainController.UICamera;
        var dialogCamera = SceneObject.FindActive(DialogCanvasCameraName).Alive()?.Get<Camera>();
        if (uiCamera == null || dialogCamera == null)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, NoFlightCameras, Object.Name));
            return false;
        }
        var screen = uiCamera.WorldToScreen(_StartTransform!.Position);
        var depth = dialogCamera.WorldToScreen(contentPosition).Z;
        _StartPosition = dialogCamera.ScreenToWorld(new Vector3(screen.X, screen.Y, depth));
        return true;
    }
}
