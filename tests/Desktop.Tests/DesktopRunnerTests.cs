using System.Runtime.InteropServices;
using App;
using Engine.Desktop;
using Engine.Input;

namespace Desktop.Tests;

// In the window collection because it changes process-wide environment variables and the error stream.
[Collection(WindowCollection.Name)]
public class DesktopRunnerTests
{
    [Fact]
    public void Without_a_display_the_runner_says_why_and_exits_with_its_code()
    {
        var saved = (Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        var error = Console.Error;
        var captured = new StringWriter();
        int code;
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", null);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            Console.SetError(captured);
            using var host = AppHost.Create(new RaylibBackend(), new NullInputSource());
            code = DesktopRunner.Run(host);
        }
        finally
        {
            Console.SetError(error);
            Environment.SetEnvironmentVariable("DISPLAY", saved.Item1);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", saved.Item2);
        }

        var nativeLibraryShips = RuntimeInformation.IsOSPlatform(OSPlatform.Linux) && RuntimeInformation.ProcessArchitecture == Architecture.X64;
        Assert.Equal(nativeLibraryShips ? DesktopRunner.ExitNoDisplay : DesktopRunner.ExitNoWindow, code);
        Assert.Contains(nativeLibraryShips ? "No display" : "Linux x64 only", captured.ToString());
    }

    [SkippableFact]
    public void A_window_opened_after_a_hidden_one_is_shown()
    {
        WindowSupport.RequireWindow();
        try
        {
            Assert.Null(DesktopWindow.Open(64, 64, hidden: true));
            Assert.True(Raylib_cs.Raylib.IsWindowState(Raylib_cs.ConfigFlags.HiddenWindow));
            DesktopWindow.Close();
            Assert.Null(DesktopWindow.Open(64, 64, hidden: false));
            Assert.False(Raylib_cs.Raylib.IsWindowState(Raylib_cs.ConfigFlags.HiddenWindow), "the window stayed hidden");
        }
        finally
        {
            DesktopWindow.Close();
        }
    }
}
