/*
 * Checks what the desktop reports about itself and its language, and how a camera feed behaves
 * where there is no camera. The language rows switch the culture and then read the static
 * DeviceInfo; the feed test also needs a live host, since the message it looks for is gathered in
 * that host's log.
 */
using Engine.Device;
using Xunit;

namespace Engine.Tests.Device;

public sealed class DeviceInfoTests
{
    [Theory]
    [InlineData("en-US", "en-US", "English")]
    [InlineData("zh-CN", "zh-CN", "Chinese")]
    [InlineData("zh-Hant-TW", "zh-Hant-TW", "Chinese")]
    [InlineData("de-DE", "de-DE", "German")]
    [InlineData("pt-BR", "pt-BR", "Portuguese")]
    [InlineData("ja", "ja", "Japanese")]
    [InlineData("", "en-US", "English")]
    public void The_language_comes_from_the_ui_culture(string culture, string tag, string name)
    {
        using var scope = new CultureScope(culture);

        Assert.Equal(tag, DeviceInfo.LanguageTag);
        Assert.Equal(name, DeviceInfo.LanguageName);
    }

    [Fact]
    public void The_desktop_is_a_device_without_touch_or_cameras()
    {
        Assert.Equal("Desktop", DeviceInfo.Model);
        Assert.False(DeviceInfo.HasTouch);
        Assert.Empty(DeviceInfo.Cameras);
        Assert.False(string.IsNullOrWhiteSpace(DeviceInfo.OperatingSystem));
    }

    [Fact]
    public void A_camera_feed_never_plays_and_stays_at_its_idle_size()
    {
        using var run = new DeviceTestHost(Path.GetTempPath());
        var feed = new CameraFeed("front", 1280, 720, 30);

        feed.Play();
        feed.Play();

        Assert.False(feed.IsPlaying);
        Assert.Equal((16, 16), (feed.Width, feed.Height));
        // Play was called twice, but Assert.Single wants one matching entry, so a feed that logs
        // on each call fails here.
        Assert.Single(run.Log.Entries, e => e.Message.Contains("\"front\"") && e.Message.Contains("no camera"));
        feed.Stop();
        Assert.False(feed.IsPlaying);
    }
}
