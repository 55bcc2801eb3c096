using Engine.Core;

namespace Engine.Graphics;

/// <summary>Builds each frame's draw list in the draw-list phase and has the backend execute and present it in the present phase.</summary>
public sealed class FrameRenderer(IRenderBackend backend) : IFrameSystem
{
    private readonly IRenderBackend backend = backend ?? throw new ArgumentNullException(nameof(backend));

    /// <summary>The list of the last frame built.</summary>
    public DrawList List { get; } = new();

    public void RunPhase(FramePhase phase)
    {
        if (phase == FramePhase.DrawList) FrameBuilder.Build(List);
        else if (phase == FramePhase.Present)
        {
            backend.Execute(List);
            backend.Present();
        }
    }
}
