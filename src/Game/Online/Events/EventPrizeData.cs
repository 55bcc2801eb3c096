/*
 * Pairs a prize element with a value; Clone goes through the prize's own Clone instead of copying
 * the reference.
 */
using Game.Data.Records;

namespace Game.Online.Events;

public class EventPrizeData
{
    public GameElementData prize = GameElementData.CreateItem("", 0);
    public int value;

    public EventPrizeData Clone() => new() { prize = prize.Clone(), value = value };

    public override string ToString() => $"[EventPrizeData: ItemId={prize}, Value={value}]";
}
