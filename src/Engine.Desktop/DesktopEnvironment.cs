using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>Decides whether this machine can open the Raylib window, and says why not.</summary>
public static class DesktopEnvironment
{
    public const string NoDisplayMessage =
        "No display: neither DISPLAY nor WAYLAND_DISPLAY is set, so no window can open. " +
        "Run inside a desktop session, or headless under Xvfb (xvfb-run -a).";

    /// <summary>Null when a window can open here; otherwise the reason, for the user.</summary>
    public static string? WhyNoWindow() => WhyNoWindow(
        Environment.GetEnvironmentVariable("DISPLAY"),
        Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"),
        RuntimeInformation.ProcessArchitecture,
        RuntimeInformation.IsOSPlatform(OSPlatform.Linux));

    internal static string? WhyNoWindow(string? display, string? waylandDisplay, Architecture architecture, bool isLinux)
    {
        if (!isLinux || architecture != Architecture.X64) return NoNativeLibraryMessage(architecture, isLinux);
        if (string.IsNullOrEmpty(display) && string.IsNullOrEmpty(waylandDisplay)) return NoDisplayMessage;
        return null;
    }

    /// <summary>True when the reason is a missing display rather than a missing native library.</summary>
    public static bool IsMissingDisplay(string reason) => reason == NoDisplayMessage;

    private static string NoNativeLibraryMessage(Architecture architecture, bool isLinux) =>
        $"No native window library for this machine ({(isLinux ? "Linux" : RuntimeInformation.OSDescription)}, " +
        $"{architecture.ToString().ToLowerInvariant()}): the Raylib library this build ships runs on Linux x64 only.";
}
