namespace Game.kernel;

// The host's frame time, read in one place so that code off a host (tools, plain tests) reads 0.
internal static class HostTime
{
    public static float FrameTime => 0;
}
