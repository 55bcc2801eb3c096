/*
 * Covers how ServerTime reads date texts and decides that a new day has come. The reading tests
 * run one expected moment through TryToLocal under several device cultures, while the day tests
 * set the current time with Set and then ask IsNewDay about a stored text.
 */
using Engine.Testing;
using Game.Online.Server;
using Game.Tests.Foundation;
using Xunit;

namespace Game.Tests.Online.Server;

// Saved dates are ISO 8601 now; older saves hold the device's own date form, which must not be read month first.
public sealed class ServerTimeTests : IDisposable
{
    /// <summary>
    /// Day and month are both at most 12, so a swapped reading still parses, as 3 April, and only
    /// the comparison reveals it.
    /// </summary>
    private static readonly DateTime FourthOfMarch = new(2024, 3, 4, 10, 0, 0);

    /// <summary>
    /// With the zone fixed to UTC, texts ending in Z keep their hour on whatever machine runs the
    /// tests.
    /// </summary>
    private readonly HeadlessHost _host = new(new HeadlessOptions { Zone = TimeZoneInfo.Utc });

    public void Dispose() => _host.Dispose();

    private static void ReadsFourthOfMarch(string text)
    {
        Assert.True(new ServerTime().TryToLocal(text, out var time), text);
        Assert.Equal(FourthOfMarch, time);
    }

    [Theory]
    [UseCulture("de-DE")]
    [InlineData("04.03.2024 10:00:00")]
    [InlineData("2024-03-04T10:00:00Z")]
    [InlineData("2024-03-04T10:00:00.0000000Z")]
    public void A_german_device_reads_its_old_day_first_text(string text) => ReadsFourthOfMarch(text);

    [Theory]
    [UseCulture("en-GB")]
    [InlineData("04/03/2024 10:00:00")]
    [InlineData("2024-03-04T10:00:00Z")]
    public void A_british_device_reads_its_old_day_first_text(string text) => ReadsFourthOfMarch(text);

    [Theory]
    [UseCulture("en-US")]
    [InlineData("3/4/2024 10:00:00 AM")]
    [InlineData("03/04/2024 10:00:00")]
    [InlineData("2024-03-04T10:00:00Z")]
    public void An_american_device_reads_its_old_month_first_text(string text) => ReadsFourthOfMarch(text);

    [Theory]
    [InlineData("")]
    [InlineData("not a date")]
    public void Text_that_is_no_date_is_refused(string text) => Assert.False(new ServerTime().TryToLocal(text, out _));

    // A day begins at 6:00; with exactly one whole day since the stored time, the hour 6 itself is not yet a new day.
    [Theory]
    [InlineData("2024-03-03T06:00:00Z", "2024-03-04T07:00:00Z", true)]
    [InlineData("2024-03-03T06:00:00Z", "2024-03-04T06:59:59Z", false)]
    [InlineData("2024-03-03T06:00:00Z", "2024-03-04T05:00:00Z", false)]
    [InlineData("2024-03-03T05:00:00Z", "2024-03-04T08:00:00Z", true)]
    [InlineData("2024-03-03T06:00:01Z", "2024-03-04T23:00:00Z", false)]
    [InlineData("2024-03-03T10:00:00Z", "2024-03-04T09:00:00Z", false)]
    [InlineData("2024-03-02T06:00:00Z", "2024-03-04T05:00:00Z", true)]
    [InlineData("2024-03-04T06:00:00Z", "2024-03-04T23:00:00Z", false)]
    [InlineData("not a date", "2024-03-04T23:00:00Z", false)]
    [InlineData("", "2024-03-04T23:00:00Z", false)]
    public void A_new_day_needs_a_whole_day_to_the_start_of_today_and_then_an_hour_past_six(string lastStoredDay, string now, bool expected)
    {
        var clock = new ServerTime();
        clock.Set(now);

        // Stored 3 March 10:00 is only 20 hours before 6:00 on the 4th, so 09:00 gives false.
        // Stored 2 March 6:00 is two whole days before it, so even 05:00 gives true. With exactly
        // one day, 6:59:59 fails and 7:00 passes.
        Assert.Equal(expected, clock.IsNewDay(lastStoredDay));
    }
}
