using Engine.Core;
using Engine.Runtime;

namespace Engine.Graphics;

/// <summary>Builds each frame's draw list in the draw-list phase and has the backend execute and present it in the present phase.</summary>
public sealed class FrameRenderer(IRenderBackend backend) : IFrameSystem
{
    private readonly IRenderBackend backend = backend ?? throw new ArgumentNullException(nameof(backend));

    /// <summary>The list of the last frame built.</summary>
    public DrawList List { get; } = new();

    /// <summary>What the backend draws of it: the list itself, or only what changed on the screen since the last frame.</summary>
    internal DrawList Drawn { get; } = new();

    private bool Draws => backend is not SkiaBackend { DrawsFrames: false };

    public void RunPhase(FramePhase phase)
    {
        if (phase == FramePhase.DrawList)
        {
            FrameBuilder.Build(List);
            HeldLayers.Apply(List, ScreenInfo.Width, ScreenInfo.Height);
            StraightTargets.Apply(List, ScreenInfo.Width, ScreenInfo.Height);
            if (Draws) ScreenDamage.Apply(List, Drawn, backend, ScreenInfo.Width, ScreenInfo.Height);
            else ScreenDamage.Forget();
        }
        else if (phase == FramePhase.Present)
        {
            // The window resizes itself; the software screen follows the host's screen size here.
            if (backend is SkiaBackend software && (software.Width != ScreenInfo.Width || software.Height != ScreenInfo.Height))
                software.Resize(ScreenInfo.Width, ScreenInfo.Height);
            if (Draws) backend.Execute(Drawn);
            backend.Present();
            if (EngineHost.Current.TryGetState<PendingReleases>(out var releases)) releases!.Flush(backend);
        }
    }
}
