using Engine.Desktop;

namespace Desktop.Tests;

/// <summary>Window tests share the one Raylib window of the process, so they never run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}

internal static class WindowSupport
{
    /// <summary>Skips the calling test, saying why, when this machine cannot open the window.</summary>
    public static void RequireWindow()
    {
        var reason = DesktopEnvironment.WhyNoWindow();
        if (reason is not null) Console.WriteLine($"Window test skipped: {reason}");
        Skip.If(reason is not null, reason);
    }

    /// <summary>Screenshots go beside the test data when a data folder is set, else into the test output.</summary>
    public static string ScreenshotPath(string name)
    {
        var data = Environment.GetEnvironmentVariable("SKATER_DATA_DIR");
        var root = string.IsNullOrEmpty(data) ? AppContext.BaseDirectory : data;
        return Path.Combine(root, "screenshots", name + ".png");
    }
}
