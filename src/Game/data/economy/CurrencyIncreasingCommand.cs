using Engine.Injection;
using Engine.Signals;
using Game.data.records;

namespace Game.data.economy;

// Kept as the hook where the analytics of a currency change belong; it changes nothing itself.
public class CurrencyIncreasingCommand : Command
{
    [Inject] public GameElementData amount = null!;
    [Inject] public Game.publishing.AnalyticsService analyticsService = null!;

    public override void Execute() { }
}
