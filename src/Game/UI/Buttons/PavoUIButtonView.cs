/*
 * Funnels taps, the back key, hub requests and a timed automatic click into OnButtonClicked, which
 * flips the sprite, invokes the event, dispatches the signals and finally calls the OnClick hook.
 * OnRegister records the resting scale and sprite, adds the listeners and disables the button
 * until the delayed ResumeButtonClick. OnUnRegister removes those listeners again. The
 * enableButton flag gates both the pointer handlers and OnButtonClicked.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Logging;
using Engine.UI;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.BackKey;
using Game.UI.Views;

namespace Game.UI.Buttons;

// The studio button: press scale, click sound, and every click announced on the hub by name, id and the button itself.
public class PavoUIButtonView : GameView, IPointerDown, IPointerUp, IPointerClick, IBackButtonListener
{
    public const string NoImageForToggle = "PavoUIButtonView {0}: a two-sprite toggle without an image; its clicks work, its sprite stays";

    [Inject] public IBackButtonService backButtonService = null!;
    [Inject] public SoundManager soundManager = null!;

    public bool enableButton = true;
    public bool handleBackButton;
    public bool handleClick = true;
    public bool handleScale = true;
    public Vector3 toScale = new(1.1f, 1.1f, 1.1f);
    public Vector3 fromScale = Vector3.One;
    public bool handleEvents;
    public UiEvent targetEvent = new();
    public bool handleButtonSignal = true;
    public string selfButtonName = "NoName";
    public PavoUIButtonId selfButtonId = PavoUIButtonId.None;
    public bool enableSound = true;
    public string soundName = "1.01";
    public bool handleImage;
    public Sprite? toSprite;
    public Sprite? recordSprite;
    public UiImage? selfImage;
    public bool isOn;
    public float disableButtonTime;
    public bool autoWorkClick;
    public float autoWorkTime = 5;

    public virtual void OnPointerDown(PointerData e)
    {
        if (!enableButton) return;
        if (handleClick && handleScale) Transform.LocalScale = toScale;
        // The press hook runs whether or not the button scales; only enableButton holds it back.
        OnButtonPress(true);
    }

    public virtual void OnPointerUp(PointerData e)
    {
        if (!enableButton) return;
        if (handleClick && handleScale) Transform.LocalScale = fromScale;
        OnButtonPress(false);
    }

    // The sound plays even when clicks are not handled; only a tap sounds and cancels the pending automatic click.
    public void OnPointerClick(PointerData e)
    {
        if (!enableButton) return;
        if (enableSound && !string.IsNullOrEmpty(soundName)) soundManager.PlaySound([soundName], SoundLayer.Main, isLooping: false);
        if (!handleClick) return;
        CancelCallLater();
        OnButtonClicked();
    }

    public void OnButtonClicked()
    {
        // Checked again because the back key, the hub requests and the timer arrive here without
        // passing a pointer handler.
        if (!enableButton) return;
        if (handleImage)
        {
            // Flipped before the event and the signals go out, so whoever hears them reads the new
            // state: the first click on a button that was off reports isOn as true.
            isOn = !isOn;
            SetSpriteStatus(isOn);
        }
        if (handleEvents) targetEvent.Invoke();
        if (handleButtonSignal)
        {
            // These three report a click that has happened, while the two Handle signals joined in
            // OnRegister ask for one. Listening to the reporting signals here would make the
            // button answer itself.
            PavoSignals.pavoUIButtonNameSignal.Dispatch(selfButtonName);
            PavoSignals.pavoUIButtonIdSignal.Dispatch(selfButtonId);
            PavoSignals.PavoUIButtonSignal.Dispatch(this);
        }
        OnClick();
    }

    public void SetSpriteStatus(bool on)
    {
        // Without an image only the sprite is skipped; isOn has already changed and the click
        // carries on.
        if (selfImage == null) return;
        selfImage.Sprite = on ? toSprite : recordSprite;
    }

    public void SubscribeToBackButtonEvent() => backButtonService.AddListener(this);

    public void UnSubscribeFromBackButtonEvent() => backButtonService.RemoveListener(this);

    // Answered even while the button is disabled, when nothing else happens.
    public bool HandleBackButtonPress()
    {
        OnButtonClicked();
        return true;
    }

    public void ResumeButtonClick() => enableButton = true;

    /// <summary>
    /// Called by the timer set in OnRegister. A click that falls due while the button is still
    /// disabled is lost, not postponed: with disableButtonTime 10 and autoWorkTime 5 it arrives at
    /// 5 seconds and OnButtonClicked drops it.
    /// </summary>
    public void AutoButtonClick()
    {
        if (handleClick) OnButtonClicked();
    }

    /// <summary>
    /// Every registered button with the requested name answers, including those left at the default
    /// name; an empty request matches none.
    /// </summary>
    public void HandleUIButtonNameEvent(string name)
    {
        if (!string.IsNullOrEmpty(name) && handleButtonSignal && name == selfButtonName) OnButtonClicked();
    }

    public void HandleUIButtonIdEvent(PavoUIButtonId id)
    {
        if (handleButtonSignal && id == selfButtonId) OnButtonClicked();
    }

    protected virtual void OnButtonPress(bool pressed)
    {
    }

    protected virtual void OnClick()
    {
    }

    protected override void OnRegister()
    {
        base.OnRegister();
        // Overwrites any fromScale set beforehand, so a release returns to the scale held at
        // registration, while toScale stays an absolute value.
        fromScale = Transform.LocalScale;
        selfImage = Object.Get<UiImage>();
        recordSprite = selfImage.Alive()?.Sprite;
        if (handleImage && selfImage == null) Log.Warning(string.Format(CultureInfo.InvariantCulture, NoImageForToggle, Object.Name));
        // Has to follow the recording of recordSprite: with isOn false this writes that sprite
        // back, and an unrecorded one would blank the image.
        SetSpriteStatus(isOn);
        PavoSignals.pavoUIButtonHandleNameSignal.AddListener(HandleUIButtonNameEvent);
        PavoSignals.pavoUIButtonHandleIdSignal.AddListener(HandleUIButtonIdEvent);
        if (handleBackButton) SubscribeToBackButtonEvent();
        // From here until ResumeButtonClick runs, taps and hub requests are dropped, although the
        // listeners are already in place.
        enableButton = false;
        CallLater(nameof(ResumeButtonClick), disableButtonTime);
        if (autoWorkClick) CallLater(nameof(AutoButtonClick), autoWorkTime);
    }

    protected override void OnUnRegister()
    {
        if (autoWorkClick) CancelCallLater();
        PavoSignals.pavoUIButtonHandleNameSignal.RemoveListener(HandleUIButtonNameEvent);
        PavoSignals.pavoUIButtonHandleIdSignal.RemoveListener(HandleUIButtonIdEvent);
        // Reads the same flag as OnRegister, so handleBackButton must keep its value while the
        // button is registered, or adding and removing no longer pair up.
        if (handleBackButton) UnSubscribeFromBackButtonEvent();
        base.OnUnRegister();
    }
}
