using System.Text;
using Engine.Core;
using Engine.Scene;

namespace Game.Foundation.SceneObjects;

public static class TransformExtensions
{
    public static Transform GetRoot(this Transform node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return node.Root;
    }

    // The child count is read at every step, so children added or removed meanwhile show.
    public static IEnumerable<Transform> GetChildren(this Transform node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return Children(node);
    }

    // The node itself, or with recursive the first match of a depth-first search in child index order.
    public static Transform? FindNode(this Transform node, string name, bool recursive)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(name);
        if (node.Name == name) return node;
        if (!recursive) return null;
        for (var i = 0; i < node.ChildCount; i++)
        {
            var found = node.GetChild(i).FindNode(name, true);
            if (found != null) return found;
        }
        return null;
    }

    // One line per node from the root down, each indented by one tab per level.
    public static string GetPath(this Transform node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var chain = new List<Transform>();
        for (var at = node; at != null; at = at.Parent) chain.Add(at);
        chain.Reverse();
        var text = new StringBuilder();
        for (var level = 0; level < chain.Count; level++) text.Append('\t', level).Append(chain[level].Name).Append('\n');
        return text.ToString();
    }

    // Pre-order with each node's children from the last to the first; children are read when the walk passes their parent.
    public static IEnumerable<Transform> SelectSubtree(this Transform node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return Walk(node);
    }

    public static IEnumerable<Transform> DFS(this Transform node) => node.SelectSubtree();

    // The host removes the children at the end of the frame.
    public static Transform RemoveAllChildren(this Transform node)
    {
        ArgumentNullException.ThrowIfNull(node);
        for (var i = 0; i < node.ChildCount; i++) EngineObject.Destroy(node.GetChild(i).Object);
        return node;
    }

    // Copies local pose pairwise, descending only where both nodes have as many children.
    public static void AlignLocalTo(this Transform node, Transform other)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(other);
        var targets = new Stack<Transform>([node]);
        var sources = new Stack<Transform>([other]);
        while (targets.Count > 0)
        {
            var target = targets.Pop();
            var source = sources.Pop();
            target.LocalPosition = source.LocalPosition;
            target.LocalRotation = source.LocalRotation;
            target.LocalScale = source.LocalScale;
            if (target.ChildCount != source.ChildCount) continue;
            for (var i = 0; i < target.ChildCount; i++)
            {
                targets.Push(target.GetChild(i));
                sources.Push(source.GetChild(i));
            }
        }
    }

    public static IEnumerable<T> GetComponentnsInSubtree<T>(this Transform node) where T : class
    {
        ArgumentNullException.ThrowIfNull(node);
        return node.SelectSubtree().SelectMany(at => at.Object.GetAll<T>());
    }

    private static IEnumerable<Transform> Children(Transform node)
    {
        for (var i = 0; i < node.ChildCount; i++) yield return node.GetChild(i);
    }

    private static IEnumerable<Transform> Walk(Transform start)
    {
        var pending = new Stack<Transform>([start]);
        while (pending.Count > 0)
        {
            var node = pending.Pop();
            yield return node;
            for (var i = 0; i < node.ChildCount; i++) pending.Push(node.GetChild(i));
        }
    }
}
