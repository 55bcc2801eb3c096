using Engine.Core;

namespace Engine.Scene;

using Scene = Engine.Scenes.Scene;

/// <summary>A node of the scene tree: a name, a layer, a tag, an activation flag, a transform and components.</summary>
public sealed partial class SceneObject : EngineObject
{
    private readonly List<Component> components = [];
    private readonly Transform transform;
    private bool activeSelf = true;
    private string tag = Tags.Untagged;
    private int layer;

    /// <summary>An active object on layer 0, tagged "Untagged", in the active scene.</summary>
    public SceneObject(string name = "Object") : this(name, new Transform())
    {
    }

    /// <summary>Makes an object whose transform is a subtype, such as a UI rectangle.</summary>
    internal SceneObject(string name, Transform transform)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(transform);
        World = EngineHost.Current.World;
        Name = name;
        this.transform = transform;
        transform.Owner = this;
        transform.IsCreated = true;
        components.Add(transform);
        IsActiveInTree = true;
        World.Register(this);
    }

    internal World World { get; }

    /// <summary>Built by a template: outside every scene, never created, updated or drawn.</summary>
    internal bool IsInert { get; set; }

    internal bool IsKeptAcrossLoads { get; set; }

    /// <summary>The scene a root belongs to; children follow their root.</summary>
    internal Scene? HomeScene { get; set; }

    internal bool IsActiveInTree { get; set; }

    internal bool IsActiveSelf => activeSelf;

    internal List<Component> ComponentList => components;

    public Transform Transform
    {
        get { ThrowIfDead(); return transform; }
    }

    public int Layer
    {
        get => layer;
        set
        {
            ThrowIfDead();
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, Layers.Count - 1);
            layer = value;
        }
    }

    public string Tag
    {
        get => tag;
        set
        {
            ThrowIfDead();
            Tags.Require(value);
            tag = value;
        }
    }

    public bool HasTag(string tag)
    {
        Tags.Require(tag);
        return this.tag == tag;
    }

    public Scene Scene
    {
        get
        {
            ThrowIfDead();
            return transform.Root.Object.HomeScene ?? World.Host.SceneManager.Detached;
        }
    }

    /// <summary>The object's own flag; it is active in the tree only when every ancestor is active too.</summary>
    public bool Active
    {
        get { ThrowIfDead(); return activeSelf; }
        set
        {
            ThrowIfDead();
            if (activeSelf == value) return;
            activeSelf = value;
            World.RefreshActivation(this);
        }
    }

    public bool ActiveInTree
    {
        get { ThrowIfDead(); return IsActiveInTree; }
    }

    /// <summary>Takes a source's layer, tag and own active flag, without callbacks; for copies not yet created.</summary>
    internal void CopyFlags(SceneObject source)
    {
        layer = source.layer;
        tag = source.tag;
        activeSelf = source.activeSelf;
        if (transform.Parent is null) World.RefreshActivation(this);
    }

    internal void ThrowIfDead()
    {
        if (!IsAlive) throw new DestroyedObjectException(this);
    }

    internal override void ApplyDestroy()
    {
        if (IsAlive) World.DestroyObject(this);
    }

    /// <summary>This object and its descendants, pre-order.</summary>
    internal List<SceneObject> Subtree()
    {
        var list = new List<SceneObject>();
        Collect(this, list);
        return list;

        static void Collect(SceneObject o, List<SceneObject> into)
        {
            into.Add(o);
            foreach (var child in o.transform.Children) Collect(child.Object, into);
        }
    }
}
