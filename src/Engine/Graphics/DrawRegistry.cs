using Engine.Core;

namespace Engine.Graphics;

/// <summary>The host's cameras and visuals in creation order, so a frame finds them without walking the scene tree.</summary>
internal sealed class DrawRegistry
{
    private readonly List<Camera> cameras = [];
    private readonly List<Visual> visuals = [];
    private long sequence;

    public static DrawRegistry Current => EngineHost.Current.State<DrawRegistry>();

    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<Visual> Visuals => visuals;

    public void Add(Camera camera) => cameras.Add(camera);
    public void Remove(Camera camera) => cameras.Remove(camera);

    public long Add(Visual visual)
    {
        visuals.Add(visual);
        return ++sequence;
    }

    public void Remove(Visual visual) => visuals.Remove(visual);
}
