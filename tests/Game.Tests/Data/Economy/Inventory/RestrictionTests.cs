/*
 * Checks how RestrictionVerifier judges lists of GameElementData against the models of a real
 * EconomyWorld. One test feeds the progress record and asks about a single state restriction; the
 * other mixes currency, item and unknown types, and reads the failures from
 * RestrictionsNotMetSignal.
 */
using Game.Data.Economy.Currency;
using Game.Data.Economy.Inventory;
using Game.Data.Progress;
using Game.Data.Records;
using Xunit;

namespace Game.Tests.Data.Economy.Inventory;

public class RestrictionTests
{
    [Theory]
    [InlineData("topScore", 100, 100, true)]
    [InlineData("topScore", 100, 99, false)]
    [InlineData("wins", 2, 2, true)]
    [InlineData("wins", 2, 1, false)]
    [InlineData("losses", 1, 0, false)]
    public void A_state_restriction_asks_the_progress_record(string key, int needed, int held, bool met)
    {
        using var world = new EconomyWorld();
        var progress = world.Get<ProgressStateModel>();
        progress.ReportScore(key == "topScore" ? held : 0, false);
        // The losses row reaches neither branch, so that restriction is compared with a count
        // nobody has raised. Equality is enough to pass: 2 wins meet a need of 2.
        if (key == "wins") progress.IncreaseProgress("wins", held);

        Assert.Equal(met, world.Get<RestrictionVerifier>().VerifyRestrictions([GameElementData.CreateState(key, needed)]));
    }

    [Fact]
    public void Every_unmet_restriction_is_announced_in_order_and_unknown_types_count_as_met()
    {
        using var world = new EconomyWorld();
        world.Get<CurrencyStateModel>().IncreaseCurrency(CurrenciesType.soft, 5);
        var unmet = world.Record<RestrictionsNotMetSignal, List<GameElementData>>();
        var soft = GameElementData.CreateCurrency(CurrenciesType.soft, 10);
        var item = GameElementData.CreateItem("skates", 1);
        var odd = new GameElementData((GameElementType)9, "x", 1);

        Assert.True(world.Get<RestrictionVerifier>().VerifyRestrictions([]));
        Assert.True(world.Get<RestrictionVerifier>().VerifyRestrictions([odd]));
        Assert.False(world.Get<RestrictionVerifier>().VerifyRestrictions([soft, odd, item]));

        // Each dispatch adds one list, so a single entry shows that both passing calls stayed
        // silent and that the failing call announced its two misses together.
        Assert.Equal(["soft", "skates"], Assert.Single(unmet).Select(r => r.key));
    }
}
