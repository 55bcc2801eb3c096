/*
 * Seeds one event into the shipped database and checks that EventConfigModel answers for it by id,
 * including the order of its prizes and the conversion of its end date.
 */
using Game.Data.Events;
using Game.Data.Records;
using Game.Online.Events;
using Game.Online.Server;
using Xunit;

namespace Game.Tests.Data.Events;

public class EventConfigTests
{
    /// <summary>
    /// The prize item is the same each time, so value alone shows the order.
    /// </summary>
    private static EventPrizeData Prize(int value) => new() { prize = GameElementData.CreateItem("cup", 1), value = value };

    [Fact]
    public void Events_answer_by_id_and_sort_their_prizes()
    {
        var end = new DateTime(2024, 4, 1, 18, 0, 0);
        using var world = new EconomyWorld(seed => seed.Config(new EventConfigData
        {
            id = "spring", levels = ["1", "2"], endTime = end,
            rankPrizes = [Prize(3), Prize(1), Prize(2)], progressionPrizes = [Prize(10), Prize(30), Prize(20)],
        }));
        var events = world.Get<EventConfigModel>();

        Assert.True(events.EventExists("spring"));
        Assert.False(events.EventExists("winter"));
        // The two lists sort in opposite directions: rank prizes ascending, progression prizes
        // descending. Both are seeded out of order so that an unsorted answer fails.
        Assert.Equal([1, 2, 3], events.GetRankPrizes("spring").Select(p => p.value));
        Assert.Equal([30, 20, 10], events.GetProgressionPrizes("spring").Select(p => p.value));
        Assert.Equal(["1", "2"], events.GetLevels("spring"));
        // The seed sets no restrictions, and the answer is an empty list rather than null.
        Assert.Empty(events.GetRestrictions("spring"));
        Assert.Equal(end, world.Get<ServerTime>().ToLocal(events.GetEventEndDate("spring")));
    }
}
