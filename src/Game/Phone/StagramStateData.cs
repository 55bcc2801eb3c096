using System.Text;
using Game.Data.Db;

namespace Game.Phone;

// The record of the state row "StagramState": the feed's posts, oldest first.
public class StagramStateData : IStateData
{
    public const string StateName = "StagramState";

    public List<StagramItemData> items = [];

    public string GetStateName() => StateName;

    public override string ToString() => StateName;

    public string ToLogString()
    {
        var text = new StringBuilder("StagramStateData: ");
        foreach (var item in items) text.Append(item).Append('\n');
        return text.ToString();
    }

    // Deep: the copy holds clones of the posts.
    public IStateData Clone() => new StagramStateData { items = [.. items.Select(i => i.Clone())] };
}
