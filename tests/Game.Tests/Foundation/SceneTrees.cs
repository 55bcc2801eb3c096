using Engine.Scene;

namespace Game.Tests.Foundation;

// Builds small object trees for the tree tests; a host must be current.
public static class SceneTrees
{
    public static Transform Node(string name, params Transform[] children)
    {
        var node = new SceneObject(name).Transform;
        foreach (var child in children) child.SetParent(node, false);
        return node;
    }

    // R with children A (child A1) and B.
    public static Transform Sample() => Node("R", Node("A", Node("A1")), Node("B"));

    public static Transform At(this Transform root, string path) => root.Find(path)!;

    public static string[] Names(this IEnumerable<Transform> nodes) => [.. nodes.Select(n => n.Name)];
}
