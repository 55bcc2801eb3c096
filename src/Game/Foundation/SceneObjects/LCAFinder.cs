using Engine.Scene;
using Game.Foundation.Collections;

namespace Game.Foundation.SceneObjects;

// Lowest common ancestors over an Euler tour of a tree taken at construction.
public sealed class LCAFinder
{
    private readonly List<int> _eulerianPath = [];
    private readonly List<Transform> _nodes = [];
    private readonly Transform _root;
    private readonly DefaultingDictionary<Transform, NodeRegistry?> _nodeIndex = new(null);

    public LCAFinder(Transform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        _root = root;
        _nodes.Add(root);
        Tour(0);
    }

    public Transform Root => _root;

    public IEnumerable<Transform> EulerianPath => _eulerianPath.Select(index => _nodes[index]);

    // Nodes are numbered in pre-order, so the smallest number met between two first visits is their ancestor.
    public Transform? FindLCA(Transform a, Transform b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        var first = _nodeIndex[a];
        var second = _nodeIndex[b];
        if (first is null || second is null) return null;
        if (ReferenceEquals(a, b)) return a;
        var lo = Math.Min(first.firstVisitIndex, second.firstVisitIndex);
        var hi = Math.Max(first.firstVisitIndex, second.firstVisitIndex);
        var smallest = _eulerianPath.GetRange(lo, hi - lo).Min();
        return _nodes[smallest];
    }

    // Folds pairwise from the first node; once a pair has no ancestor the answer stays none.
    public Transform? FindLCA(Transform[] nodes)
    {
        ArgumentNullException.ThrowIfNull(nodes);
        if (nodes.Length == 0) return null;
        Transform? result = nodes[0];
        for (var i = 1; i < nodes.Length && result != null; i++) result = FindLCA(result, nodes[i]);
        return result;
    }

    private void Tour(int index)
    {
        var node = _nodes[index];
        _nodeIndex[node] = new NodeRegistry(node, _eulerianPath.Count);
        _eulerianPath.Add(index);
        foreach (var child in node.GetChildren())
        {
            _nodes.Add(child);
            Tour(_nodes.Count - 1);
            _eulerianPath.Add(index);
        }
    }
}
