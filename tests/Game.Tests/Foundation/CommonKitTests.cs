/*
 * Tests the static helper kit: count ranges, time titles, conversion between epoch seconds and
 * dates, screenshots and sprite lookup. The kit calls take no clock, zone or scene as arguments,
 * so a test that depends on these creates a HeadlessHost first and keeps it alive in a using until
 * the assertions are done.
 */
using Engine.Testing;
using Game.Foundation;
using Xunit;

namespace Game.Tests.Foundation;

public class CommonKitTests
{
    /// <summary>
    /// Lower bounds are inclusive and upper ones exclusive: 99 is still "&lt;100", while 100 opens
    /// "100-500". Negative counts fall into the first range and the last has no upper end.
    /// </summary>
    [Theory]
    [InlineData(-5, "<100")]
    [InlineData(99, "<100")]
    [InlineData(100, "100-500")]
    [InlineData(500, "500-1000")]
    [InlineData(4499, "4000-4500")]
    [InlineData(4500, "4500-5000")]
    [InlineData(4999, "4500-5000")]
    [InlineData(5000, "5000+")]
    public void GetCountRange_puts_a_bound_in_the_upper_bucket(int count, string expected) =>
        Assert.Equal(expected, CommonKit.GetCountRange(count));

    private static HeadlessHost At(DateTime now) => new(new HeadlessOptions { WallClock = now, Zone = TimeZoneInfo.Utc });

    /// <summary>
    /// Gives whole seconds since the epoch as text, the form GetTimeTitle takes. No offset is
    /// applied, which fits because At sets the zone to UTC.
    /// </summary>
    private static string Seconds(DateTime time) => ((long)(time - DateTime.UnixEpoch).TotalSeconds).ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Theory]
    [InlineData("2024-06-15 09:05", "9:05")]
    [InlineData("2024-06-14 22:30", "06-14")]
    [InlineData("2024-03-15 09:05", "03-15")]
    public void GetTimeTitle_compares_month_and_day_within_the_year(string when, string expected)
    {
        // "Now" is 15 June, 18:00. 22:30 on the 14th is under 24 hours ago yet shows as a date,
        // and 15 March shares just the day number, so month and day must both match for a clock
        // time.
        using var host = At(new DateTime(2024, 6, 15, 18, 0, 0));
        var time = DateTime.Parse(when, System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal(expected, CommonKit.GetTimeTitle(Seconds(time)));
    }

    [Fact]
    [UseCulture("en-US")]
    public void GetTimeTitle_of_last_year_gives_the_short_date()
    {
        using var host = At(new DateTime(2024, 6, 15, 18, 0, 0));

        // The format is the culture's short date, hence the fixed en-US on this test.
        Assert.Equal("12/31/2023", CommonKit.GetTimeTitle(Seconds(new DateTime(2023, 12, 31, 8, 0, 0))));
    }

    [Fact]
    public void StringConverToDateTime_counts_seconds_from_the_local_epoch_and_empty_text_is_the_epoch_itself()
    {
        using var host = new HeadlessHost(new HeadlessOptions { WallClock = new DateTime(2024, 1, 1), Zone = TimeZoneInfo.CreateCustomTimeZone("plus2", TimeSpan.FromHours(2), "plus2", "plus2") });

        // At UTC+2 the epoch is 02:00 local time, and 60 seconds more make 02:01. Empty text skips
        // the zone shift and gives midnight.
        Assert.Equal(new DateTime(1970, 1, 1, 2, 1, 0), CommonKit.StringConverToDateTime("60"));
        Assert.Equal(new DateTime(1970, 1, 1), CommonKit.StringConverToDateTime(""));
        Assert.Equal(60, CommonKit.ConvertDateTime(new DateTime(1970, 1, 1, 2, 1, 0)));
        Assert.Throws<FormatException>(() => CommonKit.StringConverToDateTime("soon"));
    }
}

public class ScreenShotTests
{
    [Fact]
    public void GetScreenShot_at_half_ratio_of_a_1280_by_720_screen_is_640_by_360_and_needs_a_main_camera()
    {
        using var host = new HeadlessHost();
        // No camera exists yet, so the result is null rather than an exception.
        Assert.Null(CommonKit.GetScreenShot(0.5f));
        var camera = new Engine.Scene.SceneObject("Main Camera") { Tag = Engine.Scene.Tags.MainCamera }.Add<Engine.Graphics.Camera>();
        host.Step();

        var shot = CommonKit.GetScreenShot(0.5f)!;
        // With an explicit camera the ratio shapes the picture instead of scaling it: the height
        // stays 720 and the width is 720 * 0.5 = 360.
        var strip = CommonKit.GetScreenShot(0.5f, camera);

        Assert.Equal((640, 360), (shot.Width, shot.Height));
        Assert.Equal((360, 720), (strip.Width, strip.Height));
    }
}

public class SetSpriteTests
{
    [Fact]
    public void SetSprite_puts_the_named_sprite_into_the_image_and_a_missing_one_changes_nothing()
    {
        using var host = new HeadlessHost();
        var star = Engine.Art.ArtKit.Sprite(8, 8, c => c.Clear(Engine.Maths.Color.Yellow));
        Engine.Resources.ResourceLibrary.Register("sprite/star", () => star);
        var image = Engine.Scene.SceneObject.CreateUi("Icon").Add<Engine.UI.UiImage>();

        // The sprite was registered as "sprite/star" but is asked for as "star", so SetSprite
        // supplies the prefix.
        CommonKit.SetSprite(image, "star");
        CommonKit.SetSprite(image, "no_such_sprite");

        Assert.Same(star, image.Sprite);
    }
}
