using Engine.Core;
using Engine.Scene;

namespace Engine.Resources;

/// <summary>Everything loaded by path: templates, text files, data assets and any asset the game registers.</summary>
/// <remarks>Paths have no extension and use "/"; the exact path is tried first, then a case-insensitive match.</remarks>
public static class ResourceLibrary
{
    private static ResourceState State => EngineHost.Current.Resources;

    /// <summary>Registers a factory run on the first load; later loads answer the same instance until it is unloaded.</summary>
    public static void Register<T>(string path, Func<T> create) where T : EngineObject
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(create);
        State.Register(path, () => create());
    }

    /// <summary>Registers a template: a builder run afresh by each instantiation.</summary>
    public static void RegisterTemplate(string path, Func<SceneObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(build);
        State.RegisterTemplate(path, build);
    }

    /// <summary>Lets loads of <typeparamref name="TTo"/> be answered from a resource that is a <typeparamref name="TFrom"/>; for every host.</summary>
    public static void RegisterConversion<TFrom, TTo>(Func<TFrom, TTo?> convert) where TFrom : EngineObject where TTo : EngineObject
    {
        ArgumentNullException.ThrowIfNull(convert);
        ResourceConversions.Add(typeof(TFrom), typeof(TTo), o => convert((TFrom)o));
    }

    /// <summary>The resource at the path, or null (without logging) when it is missing or of another type.</summary>
    public static T? Load<T>(string path) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(path);
        return State.Load<T>(path);
    }

    public static EngineObject? Load(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return State.Load(path);
    }

    public static bool Exists(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return State.Exists(path);
    }

    /// <summary>The paths registered with a factory that start with <paramref name="prefix"/> (case-sensitive), sorted ordinal; nothing is loaded.</summary>
    /// <remarks>Templates and the text files of the content folder are not listed.</remarks>
    public static IReadOnlyList<string> RegisteredPaths(string prefix = "")
    {
        ArgumentNullException.ThrowIfNull(prefix);
        return State.RegisteredPaths(prefix);
    }

    /// <summary>Loads in the next async-results phase.</summary>
    public static ResourceLoadOp LoadAsync<T>(string path) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(path);
        var host = EngineHost.Current;
        var op = new ResourceLoadOp(path);
        host.PostToMainThread(() => op.Finish(host.Resources.Load<T>(path)));
        return op;
    }

    /// <summary>Forgets the loaded instance, so the next load makes a fresh one.</summary>
    public static void Unload(EngineObject asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        State.Unload(asset);
    }

    /// <summary>How many times this thread's host has forgotten every loaded instance; 0 without a host.</summary>
    public static int Unloads => EngineHost.CurrentOrNull is { } host ? host.Resources.Unloads : 0;

    /// <summary>Raised on this thread's host each time it forgets every loaded instance: a cache of shared art trims itself to
    /// what the scenes still use, so the art of a scene left goes with the scene.</summary>
    public static event Action? Unloading
    {
        add => EngineHost.Current.Resources.Unloading += value;
        remove => EngineHost.Current.Resources.Unloading -= value;
    }

    /// <summary>Forgets every loaded instance; done in the next async-results phase.</summary>
    public static Routines.AsyncOp UnloadUnused()
    {
        var host = EngineHost.Current;
        var op = new UnloadOp();
        host.PostToMainThread(() =>
        {
            host.Resources.UnloadAll();
            op.Finish();
        });
        return op;
    }
}
