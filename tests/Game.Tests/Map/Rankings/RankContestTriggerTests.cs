/*
 * Tests the rule in RankPrefabView.ContestsDue that decides whether a return to the game triggers
 * country contests, given the closing time and the current time.
 */
using Game.Map.Rankings;
using Xunit;

namespace Game.Tests.Map.Rankings;

// The country contests of a return: due after more than three hours away or on another calendar day.
public sealed class RankContestTriggerTests
{
    /// <summary>
    /// Exactly three hours is not enough on the same day (10:00 to 13:00), but it is across
    /// midnight, where the new date decides: 23:00 to 02:00 is due. The last row keeps day number
    /// and clock time and changes just the month.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10 22:00", "2026-03-11 01:30", true)]
    [InlineData("2026-01-31 23:00", "2026-02-01 02:00", true)]
    [InlineData("2026-12-31 23:30", "2027-01-01 00:10", true)]
    [InlineData("2026-03-10 10:00", "2026-03-10 12:00", false)]
    [InlineData("2026-03-10 10:00", "2026-03-10 13:00", false)]
    [InlineData("2026-03-10 10:00", "2026-03-10 13:30", true)]
    [InlineData("2026-03-10 10:00", "2026-04-10 10:00", true)]
    public void Contests_are_due_after_three_hours_or_on_another_date(string closed, string now, bool due) =>
        Assert.Equal(due, RankPrefabView.ContestsDue(DateTime.Parse(closed, System.Globalization.CultureInfo.InvariantCulture),
            DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void A_close_time_in_the_future_runs_none_and_says_so()
    {
        using var host = new Engine.Testing.HeadlessHost();
        // The dates differ here too, so the check for a future closing time has to win over the
        // date rule.
        Assert.False(RankPrefabView.ContestsDue(new DateTime(2026, 3, 11, 9, 0, 0), new DateTime(2026, 3, 10, 9, 0, 0)));
        Assert.Contains(host.Log, l => l.Message.Contains("after now", StringComparison.Ordinal) && l.Message.Contains("no country contests", StringComparison.Ordinal));
    }
}
