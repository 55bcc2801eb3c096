/*
 * Turns a click or the back key into the same close signal, and swells the button while it is
 * pressed. It listens for the back key from registration until it is unregistered, not just while
 * the panel shows, so the handler has to check for itself whether the panel is open.
 */
using System.Numerics;
using Engine.Injection;
using Engine.Input;
using Engine.Tweens;
using Game.GameCore;
using Game.UI.BackKey;
using Game.UI.Views;

namespace Game.Salons.Hair;

// The bug panel's close button, also reached by the back key while the panel is open.
public class HairSalonCloseBugPanelView : GameView, IBackButtonListener, IPointerDown, IPointerUp, IPointerClick
{
    public const float PressedScale = 1.1f;
    public const float PressSeconds = 0.1f;

    [Inject] public IBackButtonService backButtonService = null!;

    public bool useAnimation = true;

    protected override void OnRegister()
    {
        base.OnRegister();
        SubscribeToBackButtonEvent();
    }

    protected override void OnUnRegister()
    {
        UnSubscribeFromBackButtonEvent();
        base.OnUnRegister();
    }

    public void SubscribeToBackButtonEvent() => backButtonService.AddListener(this);

    public void UnSubscribeFromBackButtonEvent() => backButtonService.RemoveListener(this);

    public void OnPointerDown(PointerData e)
    {
        if (useAnimation) Transform.ScaleTo(PressedScale, PressSeconds);
    }

    public void OnPointerUp(PointerData e)
    {
        if (!useAnimation) return;
        // The press tween is killed before the scale is reset, or a quick tap would leave it still
        // growing the button.
        Tweens.KillAllOf(Object);
        Transform.LocalScale = Vector3.One;
    }

    public void OnPointerClick(PointerData e) => PavoSignals.SalonCloseBactrtiaPanleSignal.Dispatch();

    public bool HandleBackButtonPress()
    {
        var parent = Transform.Parent;
        // With the parent missing or inactive the press is answered with false and no signal goes
        // out.
        if (parent == null || !parent.Object.ActiveInTree) return false;
        PavoSignals.SalonCloseBactrtiaPanleSignal.Dispatch();
        return true;
    }
}
