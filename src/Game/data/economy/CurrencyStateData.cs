/*
 * Holds the currency amounts as a list of elements under the state name currencyState. Clone
 * passes the list through CloneAll rather than handing the same reference to the new record.
 */
using Game.data.db;
using Game.data.records;
using Game.foundation;

namespace Game.data.economy;

public class CurrencyStateData : IStateData
{
    public const string StateName = "currencyState";

    public List<GameElementData> currencies = [];

    public string GetStateName() => StateName;
    public IStateData Clone() => new CurrencyStateData { currencies = currencies.CloneAll() };
    public string ToLogString() => "CurrencyStateData: Currencies:" + currencies.ArrayString();
}
