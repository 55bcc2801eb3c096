/*
 * Captures a transform subtree as nested snapshots, one per kept node, and answers lookups by node
 * or name without walking the live tree. The constructor first builds the child snapshots, then
 * merges their node and name tables into its own, so each table covers the whole kept subtree.
 * That structure is fixed from then on, while Name, SceneObject and ToString read the live
 * transforms.
 */
using System.Text;
using Engine.Scene;
using Game.Foundation.Collections;

namespace Game.Foundation.SceneObjects;

// A read-only view of a transform subtree as it stood when the snapshot was taken.
public sealed class TreeSnapshot
{
    private readonly Transform _root;
    private readonly DefaultingDictionary<string, TreeSnapshot?> _children = new(null);
    private readonly DefaultingDictionary<Transform, Transform?> _allNodes = new(null);
    private readonly DefaultingDictionary<string, string?> _allNodeNames = new(null);

    public TreeSnapshot(Transform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        _root = root;
        // A later child of the same name replaces the earlier one, whose subtree then stays out.
        foreach (var child in root.GetChildren()) _children[child.Name] = new TreeSnapshot(child);
        _allNodes[root] = root;
        _allNodeNames[root.Name] = root.Name;
        // Goes through the kept snapshots, not the live children, so a replaced child adds nothing
        // here. Each child's tables are already complete, which makes one level of merging enough.
        foreach (var child in Children)
        {
            foreach (var node in child._allNodes.Keys) _allNodes[node] = node;
            foreach (var name in child._allNodeNames.Keys) _allNodeNames[name] = name;
        }
    }

    public Transform Root => _root;

    public SceneObject SceneObject => _root.Object;

    public string Name => _root.Name;

    public IEnumerable<TreeSnapshot> Children => _children.Values.OfType<TreeSnapshot>();

    /// <summary>
    /// Keyed by the name the child had at construction; a later rename shows in Name but not here.
    /// </summary>
    public TreeSnapshot? this[string name] => _children[name];

    public bool Contains(Transform node) => _allNodes[node] != null;

    public bool Contains(string name) => _allNodeNames[name] != null;

    public override string ToString()
    {
        var text = new StringBuilder();
        Dump(this, "", text);
        return text.ToString();
    }

    private static void Dump(TreeSnapshot snapshot, string indent, StringBuilder text)
    {
        text.Append(indent).Append(' ').Append(snapshot.Name).Append('\n');
        foreach (var child in snapshot.Children) Dump(child, indent + "\t", text);
    }
}
