using System.Numerics;
using Engine.Core;

namespace Engine.Scene;

using Scene = Engine.Scenes.Scene;

public partial class Transform
{
    private readonly List<Transform> children = [];
    private Transform? parent;

    public Transform? Parent => parent;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    public int ChildCount => children.Count;

    /// <summary>The children in sibling order, to read only; the list itself, so walks run every frame enumerate it without allocating.</summary>
    internal List<Transform> Children => children;

    /// <summary>The children as they are now, for walks whose calls may add, remove or reorder them.</summary>
    internal PooledCopy<Transform> CopyChildren() => new(children);

    public Transform GetChild(int index)
    {
        ThrowIfDead();
        if ((uint)index >= (uint)children.Count) throw new ArgumentOutOfRangeException(nameof(index));
        return children[index];
    }

    /// <summary>True for the transform itself and any transform below <paramref name="ancestor"/>.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        ArgumentNullException.ThrowIfNull(ancestor);
        for (var t = this; t is not null; t = t.parent)
            if (ReferenceEquals(t, ancestor)) return true;
        return false;
    }

    /// <summary>A direct child by name, or a path of names ("a/b"); inactive children included.</summary>
    public Transform? Find(string nameOrPath)
    {
        ArgumentNullException.ThrowIfNull(nameOrPath);
        ThrowIfDead();
        var current = this;
        foreach (var part in nameOrPath.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            var next = current.children.FirstOrDefault(c => c.IsAlive && c.Name == part);
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public int SiblingIndex
    {
        get => parent is null ? RootList().IndexOf(Object) : parent.children.IndexOf(this);
        set
        {
            ThrowIfDead();
            if (parent is null) MoveWithin(RootList(), Object, value);
            else MoveWithin(parent.children, this, value);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Moves under <paramref name="newParent"/> (null: a root of the object's scene), last among its siblings.</summary>
    public void SetParent(Transform? newParent, bool keepWorldPose = true)
    {
        ThrowIfDead();
        if (newParent is not null && !newParent.IsAlive) throw new DestroyedObjectException(newParent);
        if (ReferenceEquals(newParent, parent)) return;
        if (newParent is not null && newParent.IsChildOf(this))
        {
            Logging.Log.Error($"Cannot parent {Object} under itself or its own descendant {newParent.Object}.", this);
            return;
        }
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var scene = Object.Scene;
        Unlink();
        if (newParent is null) LinkAsRoot(scene);
        else
        {
            parent = newParent;
            newParent.children.Add(this);
            MarkWorldStale();
        }
        if (keepWorldPose) SetWorldPose(position, rotation, scale);
        Object.World.RefreshActivation(Object);
    }

    /// <summary>Sets the world pose; the scale is kept approximately under rotated, non-uniformly scaled parents.</summary>
    internal void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        var parentScale = parent?.LossyScale ?? Vector3.One;
        localScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        MarkWorldStale();
    }

    /// <summary>Takes the transform out of its parent's children or its scene's roots.</summary>
    internal void Unlink()
    {
        if (parent is not null)
        {
            parent.children.Remove(this);
            parent = null;
            MarkWorldStale();
            return;
        }
        Object.HomeScene?.RootList.Remove(Object);
    }

    internal void LinkAsRoot(Scene? scene)
    {
        Object.HomeScene = scene;
        scene?.RootList.Add(Object);
    }

    private static float Divide(float value, float by) => by == 0 ? value : value / by;

    private List<SceneObject> RootList() => Object.HomeScene?.RootList ?? [];

    private static void MoveWithin<T>(List<T> list, T item, int index)
    {
        if (!list.Remove(item)) return;
        list.Insert(Math.Clamp(index, 0, list.Count), item);
    }
}
