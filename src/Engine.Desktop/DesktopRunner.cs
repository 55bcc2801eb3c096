using Engine.Audio;
using Engine.Core;
using Engine.Runtime;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Runs a host in the Raylib window: one host frame per window frame, paced to the target frame rate, until quit.</summary>
public static class DesktopRunner
{
    public const int ExitQuit = 0;
    public const int ExitNoDisplay = 2;
    public const int ExitNoWindow = 3;

    public static int Run(EngineHost host) => Run(host, new DesktopRunOptions());

    /// <summary>Opens the window, runs frames and closes it; answers the process exit code.</summary>
    public static int Run(EngineHost host, DesktopRunOptions options)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(options);
        ArgumentOutOfRangeException.ThrowIfNegative(options.FrameLimit);

        var reason = DesktopWindow.Open(host.Options.Width, host.Options.Height, options.Hidden);
        if (reason is not null)
        {
            Console.Error.WriteLine(reason);
            return DesktopEnvironment.IsMissingDisplay(reason) ? ExitNoDisplay : ExitNoWindow;
        }
        IAudioOutput? audio = null;
        try
        {
            options.WindowOpened?.Invoke();
            Loop(host, options, () => audio = OpenAudio(host));
        }
        finally
        {
            if (audio is IDisposable device)
            {
                SoundDevice.Output = new NullAudioOutput(() => host.Options.Clock.Now);
                device.Dispose();
            }
            (host.Options.Backend as IDisposable)?.Dispose();
            DesktopWindow.Close();
        }
        return ExitQuit;
    }

    // A host given its own output (a test's recorder) keeps it.
    private static IAudioOutput? OpenAudio(EngineHost host)
    {
        if (host.Options.Audio is not null) return null;
        var audio = DesktopAudio.Open(() => host.Options.Clock.Now);
        SoundDevice.Output = audio;
        return audio;
    }

    private static void Loop(EngineHost host, DesktopRunOptions options, Action openAudio)
    {
        var backend = host.Options.Backend as RaylibBackend;
        var pacer = new FramePacer();
        // Frames are paced here, not by raylib at the end of each frame.
        Raylib.SetTargetFPS(0);
        for (var frame = 1; !host.HasQuit && (options.FrameLimit == 0 || frame <= options.FrameLimit); frame++)
        {
            // Nothing sounds in the first frame, and opening the sound device can take longer than drawing it.
            if (frame == 2) openAudio();
            host.RunFrame();
            if (backend is not null) backend.FinishFrame();
            else EmptyFrame();
            AwaitNextFrame(pacer, host.Options.Input as RaylibInput);
            options.AfterFrame?.Invoke(frame);
        }
    }

    // Input is read again after the wait, so the next frame acts on what the player did up to its start.
    private static void AwaitNextFrame(FramePacer pacer, RaylibInput? input)
    {
        pacer.Wait(HostInfo.TargetFrameRate > 0 ? HostInfo.TargetFrameRate : DesktopWindow.DefaultFrameRate);
        if (input is not null) input.PollAgain();
        else Raylib.PollInputEvents();
    }

    // Raylib polls window events when a frame ends, so a host without this backend still ends one.
    private static void EmptyFrame()
    {
        Raylib.BeginDrawing();
        Raylib.EndDrawing();
    }
}
