using Engine.Scene;

namespace Game.Foundation.SceneObjects;

public static class TreeVisitor
{
    // Pre-order, children in index order; the visitor's answer does not stop the walk.
    public static void Visit(Transform node, Func<Transform, bool> visitor)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(visitor);
        visitor(node);
        foreach (var child in node.GetChildren()) Visit(child, visitor);
    }
}
