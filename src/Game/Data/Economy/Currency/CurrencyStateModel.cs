/*
 * Keeps the player's wallet: it reads balances, adds amounts and takes prices. A payment first
 * passes SufficientCurrency, which refuses anything but a non-negative currency amount and then
 * asks Holds about the balance. The overloads taking a currency and a value wrap both in an
 * element, and the list overloads pass each entry to the single-amount method. A change runs in a
 * fixed order: the increasing or decreasing signal is announced, the entry changes, the update
 * signal is announced with the wallet state, and Save runs last.
 */
using Engine.Injection;
using Engine.Logging;
using Game.Data.Models;
using Game.Data.Records;

namespace Game.Data.Economy.Currency;

public class CurrencyStateModel : StateModel<CurrencyStateData>
{
    [Inject] public CurrencyIncreasingSignal currencyIncreasingSignal = null!;
    [Inject] public CurrencyDecreasingSignal currencyDecreasingSignal = null!;
    [Inject] public UpdateCurrencySignal updateCurrencySignal = null!;
    [Inject] public InsufficientCurrencySignal insufficientCurrencySignal = null!;

    private List<GameElementData> Wallet => Data.currencies;

    /// <summary>
    /// Hands out a clone, so callers change a balance through the model and not through this
    /// result; null when the wallet has no such entry.
    /// </summary>
    public GameElementData? GetCurrency(CurrenciesType key) => Wallet.Find(c => c.key == key.ToString())?.Clone();

    public int GetCurrencyAmount(CurrenciesType key) => GetCurrencyAmount(key.ToString());

    public int GetCurrencyAmount(string key) => Wallet.Find(c => c.key == key)?.value ?? 0;

    public bool IncreaseCurrency(CurrenciesType key, int value) => IncreaseCurrency(GameElementData.CreateCurrency(key, value));

    public bool IncreaseCurrency(GameElementData amount)
    {
        ArgumentNullException.ThrowIfNull(amount);
        Announce(() => currencyIncreasingSignal.Dispatch(amount));
        Wallet.Increase(amount);
        Announce(() => updateCurrencySignal.Dispatch(Data));
        return Save();
    }

    /// <summary>
    /// Each entry is announced and saved by the single-amount overload; the result is that of the
    /// final Save, which also runs for an empty list.
    /// </summary>
    public bool IncreaseCurrency(List<GameElementData> currencyAmounts)
    {
        ArgumentNullException.ThrowIfNull(currencyAmounts);
        foreach (var amount in currencyAmounts) IncreaseCurrency(amount);
        return Save();
    }

    public bool DecreaseCurrency(CurrenciesType key, int value) => DecreaseCurrency(GameElementData.CreateCurrency(key, value));

    /// <summary>
    /// Without sufficient funds nothing is taken or announced, but Save still runs, so the result
    /// tells how the save went and not whether the price was paid.
    /// </summary>
    public bool DecreaseCurrency(GameElementData amount)
    {
        ArgumentNullException.ThrowIfNull(amount);
        if (SufficientCurrency(amount))
        {
            // Holds has just found an entry with this key, even for a price of 0, so the index is
            // valid.
            var entry = Wallet[Wallet.GetIndex(amount.key)];
            Announce(() => currencyDecreasingSignal.Dispatch(amount));
            // The operator's result is discarded, so this step relies on the operator changing
            // entry itself.
            _ = entry - amount;
            Announce(() => updateCurrencySignal.Dispatch(Data));
        }
        return Save();
    }

    // A price is paid whole or not at all: the totals per currency are tested before anything is taken.
    public bool DecreaseCurrency(List<GameElementData> currencyAmounts)
    {
        ArgumentNullException.ThrowIfNull(currencyAmounts);
        if (!SufficientCurrency(currencyAmounts)) return false;
        // Each call repeats the funds check on its own amount; it passes because the totals tested
        // above cover the whole list.
        foreach (var amount in currencyAmounts) DecreaseCurrency(amount);
        return Save();
    }

    public bool SufficientCurrency(CurrenciesType key, int value) => SufficientCurrency(GameElementData.CreateCurrency(key, value));

    public bool SufficientCurrency(GameElementData amount)
    {
        ArgumentNullException.ThrowIfNull(amount);
        // The price check comes first, so a refused price is logged and never reaches Holds or its
        // signal.
        return IsCurrencyPrice(amount) && Holds(amount.key, amount.value);
    }

    /// <summary>True when the wallet holds the sum of the list for every currency in it; an empty list passes.</summary>
    public bool SufficientCurrency(List<GameElementData> currencyAmounts)
    {
        ArgumentNullException.ThrowIfNull(currencyAmounts);
        // Stops at the first entry that is no currency price, so only that one is logged.
        if (!currencyAmounts.TrueForAll(IsCurrencyPrice)) return false;
        // Entries of the same currency are summed: with 100 soft held, prices of 60 and 60 soft
        // total 120 and fail, though each alone would pass. The sum is a long, so large int
        // amounts do not overflow it.
        var totals = new List<(string Key, long Total)>();
        foreach (var amount in currencyAmounts)
        {
            var index = totals.FindIndex(t => t.Key == amount.key);
            if (index < 0) totals.Add((amount.key, amount.value));
            else totals[index] = (amount.key, totals[index].Total + amount.value);
        }
        return totals.TrueForAll(t => Holds(t.Key, t.Total));
    }

    /// <summary>
    /// Only reads the balance and dispatches no signal; an absent currency counts as 0, so a
    /// restriction of 0 passes without an entry.
    /// </summary>
    public bool VerifyRestriction(GameElementData restriction)
    {
        ArgumentNullException.ThrowIfNull(restriction);
        return GetCurrencyAmount(restriction.key) >= restriction.value;
    }

    public int GetIndex(string key) => Wallet.GetIndex(key);

    public int GetIndex(GameElementData amount) => Wallet.GetIndex(amount);

    /// <summary>
    /// Unlike GetCurrencyAmount, this tells an absent entry from a balance of 0: without an entry
    /// even an amount of 0 fails.
    /// </summary>
    private bool Holds(string key, long amount)
    {
        var entry = Wallet.Find(c => c.key == key);
        if (entry is not null) return entry.value >= amount;
        insufficientCurrencySignal.Dispatch(Data);
        return false;
    }

    // An item or state cost, or a negative one, cannot be paid from the wallet; passing it would hand the item out free.
    private static bool IsCurrencyPrice(GameElementData amount)
    {
        if (amount.type == GameElementType.Currency && amount.value >= 0) return true;
        Log.Error($"CurrencyStateModel - refused a price that is not a currency amount: {amount}");
        return false;
    }
}
