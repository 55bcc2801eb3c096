/*
 * Shows a popup by scaling its content in and takes it away by scaling it out. OnStart gathers the
 * loose UI parts, announces the opening and starts the growth; DisappearSelfView shrinks the
 * content and then calls ClosePopup. ClosePopup announces the close by id and by name before it
 * destroys or closes anything.
 */
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.UI.Modals;

namespace Game.UI.Popups;

// A simple popup with an id and a name: it pops in, announces its opening and closing, and removes itself or closes its modal.
public class PavoUIPopupView : Component
{
    public PavoUIPopupId popupId;
    public string popupName = "";
    public bool handleDisappear = true;
    public bool ignoreTimeScale = true;
    public SceneObject? uiScaleParent;
    public SceneObject? grayBgObj;
    public SceneObject[] reparentUis = [];
    public UiEvent events = new();
    public SceneObject? popupRoot;

    private bool _isDisappearing;

    public void AppearSelfView() => PopupScale.Appear(grayBgObj, uiScaleParent, ignoreTimeScale);

    public void DisappearPopupView()
    {
        // With handleDisappear off this request is ignored, while DisappearSelfView still works
        // when called directly.
        if (handleDisappear) DisappearSelfView();
    }

    /// <summary>
    /// The flag goes by reference so that PopupScale can set it and ignore later calls.
    /// </summary>
    public void DisappearSelfView() => PopupScale.Disappear(ref _isDisappearing, grayBgObj, uiScaleParent, ignoreTimeScale, ClosePopup);

    public void ClosePopup()
    {
        PavoSignals.pavoPopupOpenIdSignal.Dispatch(popupId, false);
        PavoSignals.pavoPopupOpenNameSignal.Dispatch(popupName, false);
        events.Invoke();
        if (popupRoot != null) Destroy(popupRoot);
        var view = Object.Get<AppModalView>();
        // No modal view on this object means no modal to close, so the object removes itself.
        if (view == null)
        {
            Destroy(Object);
            return;
        }
        view.CloseIfOpen();
    }

    protected override void OnCreate()
    {
        // By default the whole object is both what scales and what is destroyed.
        if (uiScaleParent == null) uiScaleParent = Object;
        if (popupRoot == null) popupRoot = Object;
    }

    protected override void OnStart()
    {
        // Done before AppearSelfView sets the content to zero scale, since a world pose can't be
        // kept under a zero-scaled parent. Moved parts then grow with the content.
        foreach (var ui in reparentUis)
            if (ui != null && uiScaleParent != null) ui.Transform.SetParent(uiScaleParent.Transform, keepWorldPose: true);
        PavoSignals.pavoPopupOpenIdSignal.Dispatch(popupId, true);
        PavoSignals.pavoPopupOpenNameSignal.Dispatch(popupName, true);
        AppearSelfView();
    }

    protected override void OnDestroyed() => ResourceLibrary.UnloadUnused();
}
