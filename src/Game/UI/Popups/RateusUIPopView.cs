/*
 * Plays the scale animation of the rate-us prompt in both directions. Registration starts the
 * appearing one; a call to either disappear method starts the other, whose callback closes the
 * modal once the helper invokes it.
 */
using Engine.Resources;
using Engine.Scene;
using Game.UI.Modals;
using Game.UI.Views;

namespace Game.UI.Popups;

// The rate-us prompt's pop: in as it registers, away before its modal closes.
public class RateusUIPopView : GameView
{
    public bool handleDisappear = true;
    public bool ignoreTimeScale = true;
    public SceneObject? uiScaleParent;
    public SceneObject? grayBgObj;

    private bool _isDisappearing;

    public void AppearSelfView() => PopupScale.Appear(grayBgObj, uiScaleParent, ignoreTimeScale);

    /// <summary>
    /// Does nothing when handleDisappear is off, whereas DisappearSelfView ignores that switch.
    /// </summary>
    public void DisappearPopupView()
    {
        if (handleDisappear) DisappearSelfView();
    }

    public void DisappearSelfView() =>
        PopupScale.Disappear(ref _isDisappearing, grayBgObj, uiScaleParent, ignoreTimeScale, () => Object.Get<AppModalView>().CloseIfOpen());

    protected override void OnRegister()
    {
        base.OnRegister();
        // The fallback has to come before AppearSelfView, which passes uiScaleParent to the
        // animation.
        if (uiScaleParent == null) uiScaleParent = Object;
        AppearSelfView();
    }

    protected override void OnUnRegister()
    {
        ResourceLibrary.UnloadUnused();
        base.OnUnRegister();
    }
}
