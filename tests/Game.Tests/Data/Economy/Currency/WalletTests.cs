/*
 * Pins down the rules of the wallet, CurrencyStateModel: when an amount counts as sufficient, how
 * a list of prices is paid, what is saved and which signals go out. Each test starts from a new
 * world with an empty wallet and fills it through IncreaseCurrency. Signals are captured by
 * recorders or listeners, and the stored row is read back to see the JSON together with its sync
 * status, where 1 means waiting for upload.
 */
using Game.Data.Economy.Currency;
using Game.Data.Records;
using Xunit;

namespace Game.Tests.Data.Economy.Currency;

public class WalletTests
{
    private static GameElementData Soft(int value) => GameElementData.CreateCurrency(CurrenciesType.soft, value);

    [Fact]
    public void An_empty_wallet_holds_not_even_zero_until_the_currency_has_an_entry()
    {
        using var world = new ModelWorld();
        var wallet = world.Get<CurrencyStateModel>();
        var insufficient = world.Record<InsufficientCurrencySignal, CurrencyStateData>();

        // A currency without an entry fails the test even for 0 and announces the shortage. Adding
        // 0 below creates the entry, after which the same question succeeds and sends no further
        // signal.
        Assert.False(wallet.SufficientCurrency(CurrenciesType.soft, 0));
        Assert.Single(insufficient);

        wallet.IncreaseCurrency(CurrenciesType.soft, 0);
        Assert.True(wallet.SufficientCurrency(CurrenciesType.soft, 0));
        Assert.Single(insufficient);
    }

    [Fact]
    public void Adding_a_negative_amount_is_allowed()
    {
        using var world = new ModelWorld();
        var wallet = world.Get<CurrencyStateModel>();
        wallet.IncreaseCurrency(CurrenciesType.soft, 3);

        // Adding has no floor: 3 - 5 leaves -2, and that value is written to the row.
        Assert.True(wallet.IncreaseCurrency(Soft(-5)));

        Assert.Equal(-2, wallet.GetCurrencyAmount(CurrenciesType.soft));
        Assert.Equal((
            "{\"currencies\":[{\"type\":0,\"key\":\"soft\",\"value\":-2}]}", 1), world.Row("currencyState"));
    }

    /// <summary>
    /// Prices of one currency are summed before the test: 15 covers each 10 but not the total of
    /// 20, so nothing is taken, while 25 leaves 5. An empty list counts as paid. The list 30 and
    /// -20 is refused although its sum is only 10, because a negative price is not accepted.
    /// </summary>
    [Theory]
    [InlineData(15, new[] { 10, 10 }, false, 15)]
    [InlineData(20, new[] { 10, 10 }, true, 0)]
    [InlineData(25, new[] { 10, 10 }, true, 5)]
    [InlineData(5, new int[0], true, 5)]
    [InlineData(30, new[] { 30, -20 }, false, 30)]
    public void A_price_list_is_paid_whole_or_not_at_all(int held, int[] prices, bool paid, int left)
    {
        using var world = new ModelWorld();
        var wallet = world.Get<CurrencyStateModel>();
        wallet.IncreaseCurrency(CurrenciesType.soft, held);
        var price = prices.Select(Soft).ToList();

        // The question and the payment must agree; asking first leaves the balance as it was.
        Assert.Equal(paid, wallet.SufficientCurrency(price));
        Assert.Equal(paid, wallet.DecreaseCurrency(price));

        Assert.Equal(left, wallet.GetCurrencyAmount(CurrenciesType.soft));
    }

    [Fact]
    public void Totals_are_tested_per_currency()
    {
        using var world = new ModelWorld();
        var wallet = world.Get<CurrencyStateModel>();
        wallet.IncreaseCurrency(CurrenciesType.soft, 10);
        wallet.IncreaseCurrency(CurrenciesType.hard, 1);

        // Soft is needed twice, 6 + 4 = 10, with hard in between. Each total equals what is held,
        // so both end at 0.
        Assert.True(wallet.DecreaseCurrency([Soft(6), GameElementData.CreateCurrency(CurrenciesType.hard, 1), Soft(4)]));
        // The soft part costs nothing and could be paid, but hard is now at 0 and 1 is asked, so
        // the whole list is refused.
        Assert.False(wallet.DecreaseCurrency([Soft(0), GameElementData.CreateCurrency(CurrenciesType.hard, 1)]));

        Assert.Equal((0, 0), (wallet.GetCurrencyAmount(CurrenciesType.soft), wallet.GetCurrencyAmount(CurrenciesType.hard)));
    }

    [Theory]
    [InlineData(GameElementType.Item)]
    [InlineData(GameElementType.State)]
    public void A_cost_that_is_no_currency_is_refused(GameElementType type)
    {
        using var world = new ModelWorld();
        var wallet = world.Get<CurrencyStateModel>();
        wallet.IncreaseCurrency(CurrenciesType.soft, 50);
        // The key names a held currency and 50 would cover the 10, so only the element's type can
        // cause the refusal.
        var cost = new GameElementData(type, "soft", 10);

        Assert.False(wallet.SufficientCurrency(cost));
        Assert.False(wallet.SufficientCurrency([cost]));
        // The valid price comes first, so the unchanged 50 below shows that the list is checked
        // before anything is taken.
        Assert.False(wallet.DecreaseCurrency([Soft(1), cost]));

        Assert.Equal(50, wallet.GetCurrencyAmount(CurrenciesType.soft));
        Assert.Contains(world.Data.Errors, e => e.Message.StartsWith("CurrencyStateModel - refused a price", StringComparison.Ordinal));
    }

    [Fact]
    public void Taking_more_than_held_changes_nothing_dispatches_nothing_and_still_saves()
    {
        using var world = new ModelWorld();
        var wallet = world.Get<CurrencyStateModel>();
        wallet.IncreaseCurrency(CurrenciesType.soft, 15);
        // The increase left the row outdated. Setting it back to updated means that a 1 at the end
        // can only come from the decrease.
        world.Db.SetSyncStatus(Game.Data.Db.SyncStatus.Outdated, Game.Data.Db.SyncStatus.Updated);
        var decreasing = world.Record<CurrencyDecreasingSignal, GameElementData>();
        var updates = world.Record<UpdateCurrencySignal, CurrencyStateData>();

        // This returns true although 20 exceeds the 15 held and nothing is taken, so the result
        // does not tell whether the price was paid.
        Assert.True(wallet.DecreaseCurrency(CurrenciesType.soft, 20));

        Assert.Equal(15, wallet.GetCurrencyAmount(CurrenciesType.soft));
        Assert.Empty(decreasing);
        Assert.Empty(updates);
        Assert.Equal(1, world.Row("currencyState").Sync);
    }

    [Fact]
    public void Each_change_announces_the_amount_before_and_the_wallet_after()
    {
        using var world = new ModelWorld();
        var wallet = world.Get<CurrencyStateModel>();
        var events = new List<string>();
        // The listeners read the wallet while the signal is being handled. That shows the order:
        // the increasing and decreasing signals go out before the amount changes, and the update
        // signal afterwards.
        world.Get<CurrencyIncreasingSignal>().AddListener(a => events.Add($"+{a.value} (held {wallet.GetCurrencyAmount(a.key)})"));
        world.Get<CurrencyDecreasingSignal>().AddListener(a => events.Add($"-{a.value} (held {wallet.GetCurrencyAmount(a.key)})"));
        world.Get<UpdateCurrencySignal>().AddListener(d => events.Add($"now {d.currencies[0].value}"));

        wallet.IncreaseCurrency(CurrenciesType.soft, 8);
        wallet.DecreaseCurrency(CurrenciesType.soft, 3);

        Assert.Equal(["+8 (held 0)", "now 8", "-3 (held 8)", "now 5"], events);
    }

    [Fact]
    public void The_wallet_keeps_its_own_copy_of_a_paid_amount()
    {
        using var world = new ModelWorld();
        var wallet = world.Get<CurrencyStateModel>();
        var reward = Soft(25);

        wallet.IncreaseCurrency([reward]);
        // Changing the caller's object after the payment must not reach the wallet, otherwise a
        // reused reward could alter the balance.
        reward.value = 1000;

        Assert.Equal(25, wallet.GetCurrencyAmount(CurrenciesType.soft));
        Assert.Equal(25, wallet.GetCurrency(CurrenciesType.soft)!.value);
    }

    /// <summary>
    /// Here an element of type Item passes like a currency, as only key and amount count; inventory
    /// restrictions are stricter. Holding exactly the needed 10 is enough, 11 is not.
    /// </summary>
    [Theory]
    [InlineData(GameElementType.Currency, 10, true)]
    [InlineData(GameElementType.Item, 10, true)]
    [InlineData(GameElementType.Currency, 11, false)]
    public void A_currency_restriction_compares_the_amount_whatever_its_type(GameElementType type, int needed, bool met)
    {
        using var world = new ModelWorld();
        var wallet = world.Get<CurrencyStateModel>();
        wallet.IncreaseCurrency(CurrenciesType.soft, 10);

        Assert.Equal(met, wallet.VerifyRestriction(new GameElementData(type, "soft", needed)));
        Assert.Equal(0, wallet.GetCurrencyAmount("never-held"));
    }
}
