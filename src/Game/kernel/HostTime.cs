using Engine.Core;
using Engine.Runtime;

namespace Game.kernel;

// The host's frame time, read in one place so that code running off a host (tools, plain tests) reads 0.
internal static class HostTime
{
    public static float FrameTime => EngineHost.CurrentOrNull is null ? 0 : Clocks.FrameTime;
}
