/*
 * Holds the wallet as a list of keyed amounts under the state name "currencyState";
 * CurrencyStateModel reads a key missing from the list as a balance of 0.
 */
using Game.Data.Db;
using Game.Data.Records;
using Game.Foundation.Collections;

namespace Game.Data.Economy.Currency;

public class CurrencyStateData : IStateData
{
    public const string StateName = "currencyState";

    public List<GameElementData> currencies = [];

    public string GetStateName() => StateName;
    public IStateData Clone() => new CurrencyStateData { currencies = currencies.CloneAll() };
    public string ToLogString() => "CurrencyStateData: Currencies:" + currencies.ArrayString();
}
