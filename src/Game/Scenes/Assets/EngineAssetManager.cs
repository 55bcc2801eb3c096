using System.Collections;
using Engine.Core;
using Engine.Resources;
using Game.Foundation.Collections;
using Game.Kernel.Application;
using Game.Kernel.Logging;
using Game.Kernel.Routines;
using Game.Kernel.Services;
using Game.Kernel.Tasks;

namespace Game.Scenes.Assets;

// The asset service of this game: synchronous loads by path from the resources shipped with the application.
public partial class EngineAssetManager : IAssetManager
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
        if (!ResourcePath.IsInsideContent(name))
        {
            CoreLogger.LogWarning(Tag, $"resource name {name} leaves the content folder and is refused");
            return null;
        }
        var found = isCascading ? GameApplication.LoadFrameworkResource(name) as T : null;
        if (found != null) return found;
        var plain = ResourceLibrary.Load(name);
        if (plain == null) CoreLogger.LogWarning(Tag, $"resource {name} not found in framework paths!");
        return plain as T;
    }

    // The task already holds its resource; nobody need start it, since the service starts it one frame later.
    public ITask<T> LoadResource<T>(string name) where T : EngineObject
    {
        var loader = new ResourceLoader<T>(GetResource<T>(name));
        _owner.StartCoroutine(() => Resulter(loader));
        return loader;
    }

    public void LoadResources(IEnumerable<string> resourceNames, Action<DefaultingDictionary<string, EngineObject?>> handler) =>
        ResourceBatch.Load(LoadResource<EngineObject>, resourceNames, handler);

    public Func<IEnumerator> GetBundleCacher(IEnumerable<string> bundleNames) => EnumerableAction.NullAction;

    public Func<IEnumerator> GetResourceCacher(IEnumerable<string> resourceNames) => EnumerableAction.NullAction;

    private static IEnumerator Resulter<T>(ResourceLoader<T> loader) where T : EngineObject
    {
        yield return null;
        loader.Start(_ => { }, -1);
    }
}
