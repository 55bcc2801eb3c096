/*
 * Answers a click on the sample shop button by playing the click sound once and dispatching the
 * request signal; it opens no modal itself, so whatever is bound to that signal has to do so.
 */
using Engine.Injection;
using Game.Data.Economy.Currency;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Data.Store;

// A sample shop button: the template binds its button to OnClick.
public class ExampleShopButtonView : GameView
{
    [Inject] public SoundManager soundManager = null!;
    [Inject] public ExampleRequestOpenShopSignal exampleRequestOpenShopSignal = null!;
    [Inject] public UpdateCurrencySignal updateCurrencySignal = null!;
    [Inject] public CurrencyStateModel currencyStateModel = null!;

    public void OnClick()
    {
        soundManager.PlaySound(SoundMapping.Map.GeneralButtonClick, SoundLayer.Main, isLooping: false);
        exampleRequestOpenShopSignal.Dispatch();
    }
}
