using Game.Data.Db;

namespace Game.Phone;

// The record of the state row "StagramState": the feed's posts, oldest first.
public class StagramStateData : IStateData
{
    public const string StateName = "StagramState";

    public List<StagramItemData> items = [];

    public string GetStateName() => StateName;

    public override string ToString() => StateName;

    public string ToLogString() => StateName;

    public IStateData Clone() => new StagramStateData { items = items.ConvertAll(i => i.Clone()) };
}
