using System.Collections;
using System.Numerics;
using Game.UI.Modals;
using Game.UI.Views;

namespace Game.UI.Popups;

// The life of a popup inside a modal view: built hidden and shrunk (the modal view activates it when it opens), plays
// its opening on its first frame, and closes once; each kind says how it opens and what its close does.
public abstract class ModalPopupView : GameView
{
    // Only Close is ever set: a popup never reopens once it closes.
    public enum PopupStatus
    {
        Non = 0,
        Show = 1,
        Close = 2,
    }

    public const float AnimationSeconds = 0.5f;

    public string popupkey = "";
    public PopupStatus m_status = PopupStatus.Non;

    protected AppModalView? _view;

    public virtual void ClosePopup()
    {
        if (m_status == PopupStatus.Close) return;
        HardClose();
    }

    public void HardClose()
    {
        m_status = PopupStatus.Close;
        PlayEnd();
        StartRoutine(DelayClose());
    }

    protected abstract void Init();

    protected abstract void PlayStart();

    protected virtual void PlayEnd()
    {
    }

    protected abstract IEnumerator DelayClose();

    protected override void OnCreate()
    {
        base.OnCreate();
        _view = Object.Get<AppModalView>();
        Init();
        Transform.LocalScale = Vector3.Zero;
        Object.Active = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        PlayStart();
    }

    // A popup pushed to the background while it closed comes back still closing.
    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (m_status == PopupStatus.Close) HardClose();
    }
}
