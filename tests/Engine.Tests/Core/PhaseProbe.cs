using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>A frame system that runs a check in every phase it is called for and keeps what it saw.</summary>
public sealed class PhaseProbe(Func<FramePhase, string?>? look = null) : IFrameSystem
{
    public List<(FramePhase Phase, string? Seen)> Calls { get; } = [];

    public void RunPhase(FramePhase phase) => Calls.Add((phase, look?.Invoke(phase)));
}
