using System.Diagnostics;
using Engine.Core;
using Engine.Logging;

namespace Engine.Runtime;

/// <summary>Application facts and requests: platform, build, frame rate, focus, quitting, opening addresses.</summary>
public static class HostInfo
{
    private static readonly string[] OpenableSchemes = ["http", "https", "mailto"];

    private static HostInfoState State => EngineHost.Current.State<HostInfoState>();

    public static HostPlatform Platform => HostPlatform.DesktopPlayer;

    /// <summary>The platform's resource folder name.</summary>
    public static string PlatformName => "Desktop";

    public static bool IsEditor => false;
    public static bool IsPlaying => true;
    public static bool IsDebugBuild => EngineHost.Current.Options.DebugBuild;

    public static string Identifier { get => State.Identifier; set => State.Identifier = value; }
    public static string ProductName { get => State.ProductName; set => State.ProductName = value; }
    public static string Version { get => State.Version; set => State.Version = value; }

    public static bool IsFocused => State.IsFocused;
    public static bool IsPaused => State.IsPaused;

    /// <summary>Frames per second the runner paces to; -1 means 60.</summary>
    public static int TargetFrameRate { get => State.TargetFrameRate; set => State.TargetFrameRate = value; }

    public static bool RunInBackground { get => State.RunInBackground; set => State.RunInBackground = value; }
    public static Reachability InternetReachability => State.InternetReachability;

    /// <summary>Lets the current frame finish, then quits once.</summary>
    public static void Quit() => State.QuitRequested = true;

    /// <summary>Opens an http, https or mailto address with the host's opener: the system opener without a shell unless the host brings its own.</summary>
    public static bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !OpenableSchemes.Contains(uri.Scheme))
        {
            Log.Warning($"OpenUrl refused: {url}");
            return false;
        }
        if (EngineHost.Current.Options.UrlOpener is { } opener) return opener(url);
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"OpenUrl failed for {url}: {e.Message}");
            return false;
        }
    }
}
