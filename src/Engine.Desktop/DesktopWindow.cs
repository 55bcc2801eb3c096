using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Opens and closes the one Raylib window of the process.</summary>
public static class DesktopWindow
{
    public const string Title = "Skater Star";
    public const int DefaultFrameRate = 60;

    /// <summary>Opens the resizable window; answers null when it opened, else why not.</summary>
    public static string? Open(int width, int height, bool hidden)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var reason = DesktopEnvironment.WhyNoWindow();
        if (reason is not null) return reason;
        // Raylib's window needs a display that answers: without one it crashes rather than failing.
        using var display = X11Hold.Open(out reason);
        if (display is null) return reason;
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            RasterThreads.Prefer();
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (hidden ? ConfigFlags.HiddenWindow : 0));
            Raylib.InitWindow(width, height, Title);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return $"The native Raylib library could not be loaded: {e.Message}";
        }
        if (!Raylib.IsWindowReady())
            return "The window could not open: no usable X11 or OpenGL (install the X11 client and Mesa GL libraries).";
        // Raylib keeps the flags of an earlier window of the process, so one opened hidden would hide every later one.
        if (!hidden && Raylib.IsWindowState(ConfigFlags.HiddenWindow)) Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        // Escape is the game's back key; it must never close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(DefaultFrameRate);
        GlfwButtonEvents.Attach();
        return null;
    }

    public static void Close()
    {
        GlfwButtonEvents.Detach();
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
