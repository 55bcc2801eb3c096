/*
 * Connects the rate-us prompt to the shared button-id signal for as long as the view is
 * registered. An id that belongs to the prompt plays the click, dispatches the optional close
 * signal and then closes the modal on this object. The toggle takes a separate path that plays the
 * click and leaves the popup open.
 */
using Engine.Core;
using Engine.Injection;
using Engine.UI;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Buttons;
using Game.UI.Modals;
using Game.UI.Views;

namespace Game.UI.Popups;

// The rate-us prompt closes on its three buttons' ids; the never-show box only clicks here.
public class RateusPopView : GameView
{
    [Inject] public SoundManager? soundManager;
    [Inject] public RateUsCloseSignal? rateUsClose;
    public UiToggle? NeverShowToggle;

    public void processButtonClick(PavoUIButtonId id)
    {
        // The signal also carries ids of buttons elsewhere, so without this filter a click on one
        // of those would close the prompt.
        if (id is not (PavoUIButtonId.RateUs_Close or PavoUIButtonId.RateUs_Later or PavoUIButtonId.RateUs_RateNow)) return;
        RateUsClick.Play(soundManager);
        CloseRateusPopup();
    }

    public void CloseRateusPopup()
    {
        rateUsClose?.Dispatch();
        Object.Get<AppModalView>().CloseIfOpen();
    }

    protected override void OnRegister()
    {
        base.OnRegister();
        PavoSignals.pavoUIButtonIdSignal.AddListener(processButtonClick);
        NeverShowToggle.Alive()?.OnValueChanged.AddListener(OnNeverShowChanged);
    }

    protected override void OnUnRegister()
    {
        // The signal is static and outlives the view; a listener left on it would be called after
        // the view is gone.
        PavoSignals.pavoUIButtonIdSignal.RemoveListener(processButtonClick);
        NeverShowToggle.Alive()?.OnValueChanged.RemoveAllListeners();
        base.OnUnRegister();
    }

    private void OnNeverShowChanged(bool isOn) => RateUsClick.Play(soundManager);
}
