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
    public List<Visual> Visuals => visuals;

    /// <summary>Moves on whenever a visual joins or leaves, so a kept drawing order knows to start again.</summary>
    public int Version { get; private set; }

    /// <summary>Fills <paramref name="into"/> with the enabled cameras by depth, then creation order.</summary>
    public void EnabledCamerasByDepth(List<Camera> into)
    {
        into.Clear();
        foreach (var camera in cameras)
        {
            if (!camera.ActiveAndEnabled) continue;
            // Insertion after every camera of lower or equal depth keeps creation order among equals.
            var at = into.Count;
            while (at > 0 && into[at - 1].Depth > camera.Depth) at--;
            into.Insert(at, camera);
        }
    }

    public void Add(Camera camera) => cameras.Add(camera);
    public void Remove(Camera camera) => cameras.Remove(camera);

    public long Add(Visual visual)
    {
        visuals.Add(visual);
        Version++;
        return ++sequence;
    }

    public void Remove(Visual visual)
    {
        if (visuals.Remove(visual)) Version++;
    }
}
