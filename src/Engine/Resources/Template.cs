using Engine.Core;
using Engine.Scene;

namespace Engine.Resources;

/// <summary>A builder of an object tree registered by path; each instantiation runs it afresh.</summary>
public sealed class Template : EngineObject
{
    private readonly Func<SceneObject> build;
    private SceneObject? prototype;

    internal Template(string path, Func<SceneObject> build)
    {
        Path = path;
        this.build = build;
    }

    public string Path { get; }

    /// <summary>The root's name, read from the prototype.</summary>
    public override string Name
    {
        get => Prototype.Name;
        set => Prototype.Name = value;
    }

    /// <summary>One inert copy for reading component fields; it is never created, updated or drawn.</summary>
    public SceneObject Prototype => prototype is { IsAlive: true } ? prototype : prototype = BuildInert(EngineHost.Current.World);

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
