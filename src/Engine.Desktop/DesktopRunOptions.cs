namespace Engine.Desktop;

/// <summary>How <see cref="DesktopRunner"/> runs: a hidden window and a frame limit serve tests and tools.</summary>
/// <param name="FrameLimit">Frames to run before returning; 0 runs until the host quits.</param>
/// <param name="AfterFrame">Called after each frame with its number from 1, on the host thread.</param>
public sealed record DesktopRunOptions(bool Hidden = false, int FrameLimit = 0, Action<int>? AfterFrame = null);
