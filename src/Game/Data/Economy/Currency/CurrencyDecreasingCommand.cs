using Engine.Injection;
using Engine.Signals;
using Game.Data.Records;

namespace Game.Data.Economy.Currency;

// Kept as the hook where the analytics of a currency change belong; it changes nothing itself.
public class CurrencyDecreasingCommand : Command
{
    [Inject] public GameElementData amount = null!;
    [Inject] public Game.Publishing.Analytics.AnalyticsService analyticsService = null!;

    public override void Execute() { }
}
