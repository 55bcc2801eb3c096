using Engine.Core;

namespace Engine.Graphics;

/// <summary>Destroyed textures and targets whose backend copies wait for the frame to be presented: a list executed in this
/// frame, or kept from the last one, may still name them, and a backend that draws late (the desktop's batch) may still sample them.</summary>
internal sealed class PendingReleases
{
    private readonly List<EngineObject> waiting = [];

    public static void Add(EngineObject destroyed)
    {
        if (EngineHost.CurrentOrNull is { Options.Backend: not null } host) host.State<PendingReleases>().waiting.Add(destroyed);
    }

    /// <summary>Hands every waiting release to the backend; called once the frame is presented.</summary>
    public void Flush(IRenderBackend backend)
    {
        if (waiting.Count == 0) return;
        foreach (var o in waiting)
        {
            if (o is Texture32 texture) backend.Release(texture);
            else if (o is RenderTarget target) backend.Release(target);
        }
        waiting.Clear();
    }
}
