using Engine.Injection;
using Game.Kernel.Commands;
using Game.UI.Popups;

namespace Game.GameCore;

public class GameShowRateUsCommand : GameCommand
{
    [Inject] public RateUsCloseSignal rateUsClose = null!;

    // Until the rate-us rules and the game record arrive the prompt is never due, so the caller hears the close at once.
    public override void Execute() => rateUsClose.Dispatch();
}
