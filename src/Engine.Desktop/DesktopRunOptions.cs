namespace Engine.Desktop;

/// <summary>How <see cref="DesktopRunner"/> runs: a hidden window and a frame limit serve tests and tools.</summary>
/// <param name="FrameLimit">Frames to run before returning; 0 runs until the host quits.</param>
/// <param name="AfterFrame">Called after each frame with its number from 1, on the host thread.</param>
/// <param name="WindowOpened">Called once the window is open, before the first frame, on the host thread.</param>
public sealed record DesktopRunOptions(bool Hidden = false, int FrameLimit = 0, Action<int>? AfterFrame = null, Action? WindowOpened = null)
{
    /// <summary>Set to 1, the run shows one frame, prints <see cref="FirstFrameLine"/> and ends: start-up timers read it.</summary>
    public const string FirstFrameOnlyVariable = "SKATER_FIRST_FRAME_ONLY";

    public const string FirstFrameLine = "first frame presented";

    /// <summary>The usual run, or the single timed frame when <see cref="FirstFrameOnlyVariable"/> asks for it.</summary>
    public static DesktopRunOptions FromEnvironment() =>
        Environment.GetEnvironmentVariable(FirstFrameOnlyVariable) == "1"
            ? new DesktopRunOptions(FrameLimit: 1, AfterFrame: _ => Console.Out.WriteLine(FirstFrameLine))
            : new DesktopRunOptions();
}
