using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>A connection of our own to the X server, held while the window opens.</summary>
/// <remarks>
/// An X server resets when its last client leaves, and a connection made during the reset is refused. Raylib does not
/// survive a window that cannot reach its display: it goes on into GL calls through stale or empty entry points and
/// the process dies. So the display is reached first, tried again while it refuses, and held until the window's own
/// connection is up, which keeps the server from resetting in between.
/// </remarks>
internal sealed partial class X11Hold : IDisposable
{
    private const string Library = "libX11.so.6";
    private const int Attempts = 30;
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    private nint display;

    private X11Hold(nint display) => this.display = display;

    /// <summary>The held connection to the display named by DISPLAY, or null with the reason when none can be made.</summary>
    public static X11Hold? Open(out string? reason)
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        reason = null;
        if (string.IsNullOrEmpty(name))
        {
            reason = "The window could not open: it needs an X display, and DISPLAY is not set (a Wayland session needs XWayland).";
            return null;
        }
        try
        {
            for (var attempt = 1; attempt <= Attempts; attempt++)
            {
                var opened = XOpenDisplay(name);
                if (opened != 0) return new X11Hold(opened);
                if (attempt < Attempts) Thread.Sleep(Pause);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            reason = $"The window could not open: the X11 client library could not be loaded ({e.Message}); install libx11-6.";
            return null;
        }
        reason = $"The window could not open: the X display \"{name}\" does not answer (is the X server or Xvfb running?).";
        return null;
    }

    public void Dispose()
    {
        if (display == 0) return;
        _ = XCloseDisplay(display);
        display = 0;
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
