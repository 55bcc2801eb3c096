/*
 * Checks how the desktop runner starts and ends: its exit codes and messages when no window can
 * open, the order of its callbacks when one does, and when the sound device replaces the first
 * output. Failing starts go through RunWith, which changes the display variables and the error
 * stream for one run and puts them back. Tests that need a real window skip themselves where none
 * can open, and the last one uses DesktopWindow without the runner.
 */
using System.Runtime.InteropServices;
using App;
using Engine.Audio;
using Engine.Desktop;
using Engine.Input;

namespace Desktop.Tests;

// In the window collection because it changes process-wide environment variables and the error stream.
[Collection(WindowCollection.Name)]
public class DesktopRunnerTests
{
    /// <summary>
    /// Picks the expected result: elsewhere the runner gives the platform as its reason before it
    /// looks for a display.
    /// </summary>
    private static bool NativeLibraryShips => RuntimeInformation.IsOSPlatform(OSPlatform.Linux) && RuntimeInformation.ProcessArchitecture == Architecture.X64;

    [Fact]
    public void Without_a_display_the_runner_says_why_and_exits_with_its_code()
    {
        var opened = false;
        var (code, error) = RunWith(display: null, () => opened = true);

        Assert.Equal(NativeLibraryShips ? DesktopRunner.ExitNoDisplay : DesktopRunner.ExitNoWindow, code);
        Assert.Contains(NativeLibraryShips ? "No display" : "Linux x64 only", error);
        Assert.False(opened, "the work for an open window ran without one");
    }

    // The program registers its content there, while the drawing library loads beside the window's opening.
    [SkippableFact]
    public void The_work_for_an_open_window_runs_once_with_the_window_open_before_the_first_frame()
    {
        WindowSupport.RequireWindow();
        var seen = new List<string>();
        using var host = AppHost.Create(new RaylibBackend(), new NullInputSource());
        // Both callbacks write to one list, so the assertion checks their order as well as their
        // number. Frames count from 1.
        var options = new DesktopRunOptions(Hidden: true, FrameLimit: 2, AfterFrame: frame => seen.Add($"frame {frame}"),
            WindowOpened: () => seen.Add($"window ready: {Raylib_cs.Raylib.IsWindowReady()}"));

        Assert.Equal(DesktopRunner.ExitQuit, DesktopRunner.Run(host, options));
        Assert.Equal(["window ready: True", "frame 1", "frame 2"], seen);
    }

    [SkippableFact]
    public void A_display_that_does_not_answer_ends_the_run_with_its_reason_and_the_process_lives_on()
    {
        Skip.IfNot(NativeLibraryShips, "The window library ships for Linux x64 only.");
        const string nobody = ":4242";
        // The socket file shows that a server may answer on this display number, which would
        // defeat the test.
        Skip.If(File.Exists("/tmp/.X11-unix/X4242"), "An X server listens on " + nobody + ".");

        var (code, error) = RunWith(nobody);

        Assert.Equal(DesktopRunner.ExitNoWindow, code);
        Assert.Contains("The window could not open", error);
    }

    // Nothing sounds in the first frame, and opening the sound device can take longer than drawing it.
    [SkippableFact]
    public void The_sound_device_opens_once_the_first_frame_is_shown()
    {
        WindowSupport.RequireWindow();
        using var host = AppHost.Create(new RaylibBackend(), new NullInputSource());
        var outputs = new List<IAudioOutput>();
        var options = new DesktopRunOptions(Hidden: true, FrameLimit: 2, AfterFrame: _ => outputs.Add(SoundDevice.Output),
            WindowOpened: () => outputs.Add(SoundDevice.Output));

        DesktopRunner.Run(host, options);

        // The entries are the output at window opening, after frame 1 and after frame 2. The first
        // two must be the same object, so the device opens only after the first frame's callback.
        Assert.Equal(3, outputs.Count);
        Assert.Same(outputs[0], outputs[1]);
        Assert.NotSame(outputs[1], outputs[2]);
    }

    /// <summary>
    /// Both display variables are replaced, since a Wayland display left in place would count as a
    /// display. The change is process-wide, so no other test may run beside it.
    /// </summary>
    private static (int Code, string Error) RunWith(string? display, Action? windowOpened = null)
    {
        var saved = (Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        var error = Console.Error;
        var captured = new StringWriter();
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            Console.SetError(captured);
            using var host = AppHost.Create(new RaylibBackend(), new NullInputSource());
            // The captured text is read before the host is disposed, so whatever disposal writes
            // is not in it.
            return (DesktopRunner.Run(host, new DesktopRunOptions(WindowOpened: windowOpened)), captured.ToString());
        }
        finally
        {
            Console.SetError(error);
            // A variable that was unset was saved as null, and setting null removes it again.
            Environment.SetEnvironmentVariable("DISPLAY", saved.Item1);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", saved.Item2);
        }
    }

    [SkippableFact]
    public void A_window_opened_after_a_hidden_one_is_shown()
    {
        WindowSupport.RequireWindow();
        try
        {
            // Open returns null on success, otherwise a reason.
            Assert.Null(DesktopWindow.Open(64, 64, hidden: true));
            // Proves that the first window really was hidden; without this the last check could
            // pass with nothing to carry over.
            Assert.True(Raylib_cs.Raylib.IsWindowState(Raylib_cs.ConfigFlags.HiddenWindow));
            DesktopWindow.Close();
            Assert.Null(DesktopWindow.Open(64, 64, hidden: false));
            Assert.False(Raylib_cs.Raylib.IsWindowState(Raylib_cs.ConfigFlags.HiddenWindow), "the window stayed hidden");
        }
        finally
        {
            // Closes the window also when an assertion throws, so it doesn't stay open for the
            // tests that follow.
            DesktopWindow.Close();
        }
    }
}
