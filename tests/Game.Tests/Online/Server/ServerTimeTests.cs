using Engine.Testing;
using Game.Online.Server;
using Game.Tests.Foundation;
using Xunit;

namespace Game.Tests.Online.Server;

// Saved dates are ISO 8601 now; older saves hold the device's own date form, which must not be read month first.
public sealed class ServerTimeTests : IDisposable
{
    private static readonly DateTime FourthOfMarch = new(2024, 3, 4, 10, 0, 0);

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
}
