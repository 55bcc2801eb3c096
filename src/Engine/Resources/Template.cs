using Engine.Core;
using Engine.Scene;

namespace Engine.Resources;

/// <summary>A builder of an object tree registered by path; each instantiation runs it afresh.</summary>
public sealed class Template : EngineObject
{
    private readonly Func<SceneObject> build;

    // Held weakly: a prototype keeps whatever its builder loaded (sprites, sounds), and templates live as long as the host.
    private WeakReference<SceneObject>? prototype;
    private string? name;

    internal Template(string path, Func<SceneObject> build)
    {
        Path = path;
        this.build = build;
    }

    public string Path { get; }

    /// <summary>The root's name, read from the prototype once.</summary>
    public override string Name
    {
        get => name ??= Prototype.Name;
        set
        {
            name = value ?? "";
            Prototype.Name = name;
        }
    }

    /// <summary>One inert copy for reading component fields; it is never created, updated or drawn.</summary>
    /// <remarks>The same copy while anything holds it; once collected, the next read builds another.</remarks>
    public SceneObject Prototype
    {
        get
        {
            if (prototype is not null && prototype.TryGetTarget(out var kept) && kept.IsAlive) return kept;
            var made = BuildInert(EngineHost.Current.World);
            if (name is not null) made.Name = name;
            prototype = new WeakReference<SceneObject>(made);
            return made;
        }
    }

    /// <summary>A component of the prototype's root.</summary>
    public T? Get<T>() where T : class => Prototype.Get<T>();

    /// <summary>Builds a fresh tree that joins the scene new objects join; the caller places and creates it.</summary>
    internal SceneObject BuildLive()
    {
        var host = EngineHost.Current;
        var root = BuildInert(host.World);
        if (!host.World.IsBuildingInert) host.World.MakeLive(root, host.SceneManager.BuildTarget);
        return root;
    }

    private SceneObject BuildInert(World world)
    {
        world.HoldInert();
        try
        {
            var root = build() ?? throw new InvalidOperationException($"Template {Path} built no object.");
            return root;
        }
        finally
        {
            world.ReleaseInert();
        }
    }
}
