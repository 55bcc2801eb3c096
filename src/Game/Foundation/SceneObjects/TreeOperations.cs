using Engine.Core;
using Engine.Scene;

namespace Game.Foundation.SceneObjects;

public static class TreeOperations
{
    // The copy keeps the host's clone mark in its name unless keepName asks for the source's exact name.
    public static Transform? Clone(Transform? node, bool keepName)
    {
        if (node == null) return null;
        var copy = EngineObject.Instantiate(node.Object);
        if (keepName) copy.Name = node.Name;
        return copy.Transform;
    }
}
