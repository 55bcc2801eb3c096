using Engine.Core;
using Engine.Runtime;

namespace Game.Kernel.Application;

// The host's two clocks, read in one place so that code off a host (tools, plain tests) reads 0.
internal static class HostTime
{
    // Game time at the start of the current frame.
    public static float FrameTime => EngineHost.CurrentOrNull == null ? 0 : Clocks.FrameTime;

    // Unscaled seconds since the host started, read at the moment of the call.
    public static float RealTime => EngineHost.CurrentOrNull == null ? 0 : Clocks.RealTime;
}
