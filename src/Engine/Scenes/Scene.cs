using Engine.Scene;

namespace Engine.Scenes;

/// <summary>A loaded (or once loaded) scene: its name, index and root objects.</summary>
public sealed class Scene
{
    internal Scene(string name, int index)
    {
        Name = name;
        Index = index;
    }

    public string Name { get; }
    public int Index { get; }
    public bool IsLoaded { get; internal set; }

    /// <summary>The live root objects, in sibling order.</summary>
    public SceneObject[] Roots => RootList.Where(o => o.IsAlive).ToArray();

    internal List<SceneObject> RootList { get; } = [];

    public override string ToString() => Name;
}
