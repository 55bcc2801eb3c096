using Engine.Core;
using Engine.Routines;
using Engine.Scene;

namespace Engine.Scenes;

/// <summary>Scenes as named builders: registering, loading (at once, asynchronously, additively) and objects kept across loads.</summary>
public static class Scenes
{
    private static SceneManagerState State => EngineHost.Current.SceneManager;

    /// <summary>Registers a builder; the index defaults to the registration order, from 0.</summary>
    public static void Register(string name, Action build, int? index = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        if (index < 0) throw new ArgumentOutOfRangeException(nameof(index));
        State.Register(name, build, index);
    }

    /// <summary>Loads in the next frame's scene-load phase.</summary>
    public static void Load(string name, LoadMode mode = LoadMode.Single)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        State.RequestLoad(name, mode, isAsync: false);
    }

    public static SceneLoadOp LoadAsync(string name, LoadMode mode = LoadMode.Single)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return State.RequestLoad(name, mode, isAsync: true);
    }

    /// <summary>Destroys the scene's roots at the next frame start.</summary>
    public static AsyncOp UnloadAsync(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return State.RequestUnload(name);
    }

    public static Scene Active => State.Active;

    public static Scene? Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return State.Find(name);
    }

    public static IReadOnlyList<Scene> Loaded => State.Loaded;

    /// <summary>True when a builder of that name is registered, loaded or not.</summary>
    public static bool IsRegistered(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return State.IsRegistered(name);
    }

    /// <summary>Marks an object to survive every unload of its scene, wherever it sits in the tree.</summary>
    public static void KeepAcrossLoads(SceneObject o)
    {
        ArgumentNullException.ThrowIfNull(o);
        o.ThrowIfDead();
        State.KeepAcrossLoads(o);
    }

    public static event Action<Scene, LoadMode>? SceneLoaded
    {
        add => State.SceneLoaded += value;
        remove => State.SceneLoaded -= value;
    }

    public static event Action<Scene>? SceneUnloaded
    {
        add => State.SceneUnloaded += value;
        remove => State.SceneUnloaded -= value;
    }
}
