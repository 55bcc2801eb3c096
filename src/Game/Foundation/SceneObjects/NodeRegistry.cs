using Engine.Scene;

namespace Game.Foundation.SceneObjects;

public sealed class NodeRegistry(Transform transform, int firstVisitIndex)
{
    public readonly Transform transform = transform;

    // Where the node first appears in the Euler tour.
    public readonly int firstVisitIndex = firstVisitIndex;
}
