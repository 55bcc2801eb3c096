/*
 * Scales its own transform while pressed, and sends CloseBornGameSignal on a click or an accepted
 * back press. It closes nothing itself: ClinicMeachinView listens for that signal and runs the
 * closing. The back key is listened for from OnRegister until OnUnRegister.
 */
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Input;
using Engine.Tweens;
using Game.GameCore;
using Game.UI.BackKey;
using Game.UI.Views;

namespace Game.Care.Clinic;

// The bone panel's close button: it swells under the finger, and a click or the back key shuts the panel.
public class ClinicCloseBoneGameView : GameView, IPointerDown, IPointerUp, IPointerClick, IBackButtonListener
{
    public const float PressedScale = 1.1f;
    public const float PressSeconds = 0.1f;

    [Inject] public IBackButtonService backButtonService = null!;

    protected override void OnRegister()
    {
        base.OnRegister();
        SubscribeToBackButtonEvent();
    }

    public void SubscribeToBackButtonEvent() => backButtonService.AddListener(this);

    public void UnSubscribeFromBackButtonEvent() => backButtonService.RemoveListener(this);

    protected override void OnUnRegister()
    {
        UnSubscribeFromBackButtonEvent();
        base.OnUnRegister();
    }

    public void OnPointerDown(PointerData e) => Transform.ScaleTo(new Vector3(PressedScale), PressSeconds);

    public void OnPointerUp(PointerData e) => Transform.ScaleTo(Vector3.One, PressSeconds);

    public void OnPointerClick(PointerData e) => PavoSignals.CloseBornGameSignal.Dispatch();

    public bool HandleBackButtonPress()
    {
        // Returns false when the parent is gone or inactive in the tree, so a button inside a
        // hidden panel sends no close signal and does not claim the key press.
        if (Transform.Parent.Alive() is not { } parent || !parent.Object.ActiveInTree) return false;
        PavoSignals.CloseBornGameSignal.Dispatch();
        return true;
    }
}
