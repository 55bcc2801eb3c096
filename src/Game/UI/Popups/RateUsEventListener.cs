using Engine.Injection;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.UI.Popups;

// Handlers for rate-us buttons wired by event rather than by id.
public class RateUsEventListener : GameView
{
    [Inject] public RateUsCloseSignal? rateUsClose;
    [Inject] public SoundManager? soundManager;

    public void RateUsClose() => Report();

    public void RateUsLater() => Report();

    public void RateUsNow() => Report();

    private void Report()
    {
        RateUsClick.Play(soundManager);
        rateUsClose?.Dispatch();
    }
}
