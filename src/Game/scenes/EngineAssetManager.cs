using Engine.Core;
using Engine.Resources;
using Game.kernel;

namespace Game.scenes;

// The asset service of this game: synchronous loads by path from the resources shipped with the application.
public class EngineAssetManager : IAssetManager
{
    private const string Tag = "EngineResourceManager";

    private readonly ICoroutineFactory _owner;

    public EngineAssetManager(ICoroutineFactory owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        _owner = owner;
    }

    public ICoroutineFactory Owner => _owner;

    public ITask GetInitializer(IServiceResolver resolver)
    {
        ArgumentNullException.ThrowIfNull(resolver);
        return resolver.TaskFactory.FromEnumerableAction(EnumerableAction.NullAction);
    }

    public T? GetResource<T>(string name) where T : EngineObject => GetResource<T>(name, false);

    // A framework hit of another type does not end the search: the plain path is still tried.
    public T? GetResource<T>(string name, bool isCascading) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(name);
        var found = isCascading ? GameApplication.LoadFrameworkResource(name) as T : null;
        if (found != null) return found;
        var plain = ResourceLibrary.Load(name);
        if (plain == null) CoreLogger.LogWarning(Tag, $"resource {name} not found in framework paths!");
        return plain as T;
    }
}
