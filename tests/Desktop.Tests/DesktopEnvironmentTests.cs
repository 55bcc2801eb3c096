/*
 * Checks the reasons given for not opening a window, and that the key table pairs engine and
 * raylib keys one to one.
 */
using System.Runtime.InteropServices;
using Engine.Desktop;

namespace Desktop.Tests;

public class DesktopEnvironmentTests
{
    [Theory]
    [InlineData(":0", null, Architecture.X64, true, null)]
    [InlineData(null, "wayland-0", Architecture.X64, true, null)]
    [InlineData(null, null, Architecture.X64, true, "No display")]
    [InlineData("", "", Architecture.X64, true, "No display")]
    [InlineData(":0", null, Architecture.Arm64, true, "linux, arm64")]
    [InlineData(null, null, Architecture.Arm64, true, "arm64")]
    [InlineData(":0", null, Architecture.X64, false, "Linux x64 only")]
    public void Says_why_no_window_can_open(string? display, string? wayland, Architecture arch, bool linux, string? reasonPart)
    {
        // Display, architecture and platform are passed in, so each row gives the same result on
        // every machine. An empty display name counts as none, and on arm64 the architecture is
        // named even when the display is missing too.
        var reason = DesktopEnvironment.WhyNoWindow(display, wayland, arch, linux);
        if (reasonPart is null) Assert.Null(reason);
        else Assert.Contains(reasonPart, reason, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Every_engine_key_has_its_own_raylib_key()
    {
        var keys = Enum.GetValues<Engine.Input.Key>().Where(k => k != Engine.Input.Key.None).ToList();
        var mapped = RaylibKeys.Pairs.Select(p => p.Key).ToList();
        // Comparing sorted lists catches a key that is missing as well as one listed twice.
        Assert.Equal(keys.Order(), mapped.Order());
        Assert.Equal(mapped.Count, RaylibKeys.Pairs.Select(p => p.Raylib).Distinct().Count());
        // The reverse lookup must lead back to the same engine key.
        Assert.All(RaylibKeys.Pairs, p => Assert.Equal(p.Key, RaylibKeys.ToKey(p.Raylib)));
    }
}
