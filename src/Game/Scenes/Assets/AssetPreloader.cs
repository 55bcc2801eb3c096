using System.Collections;
using Engine.Core;
using Engine.Scene;
using Game.Foundation.Collections;
using Game.Kernel.Application;
using Game.Kernel.Logging;
using Game.Scenes.Control;

namespace Game.Scenes.Assets;

// A scene entry part that loads its resources before the scene counts as started, then answers them by name.
public class AssetPreloader : SceneEntry, IResourceLibrary
{
    public string[] resourceNames = [];

    private DefaultingDictionary<string, EngineObject?> _resources = new(null);

    public T? GetResource<T>(string name) where T : EngineObject => _resources[name] as T;

    // Only what was preloaded is answered; nothing is ever loaded here, so the cascade has no meaning.
    public T? GetResource<T>(string name, bool isCascading) where T : EngineObject => GetResource<T>(name);

    protected override void OnStart() => StartRoutine(nameof(Load));

    private IEnumerator Load()
    {
        var assets = SceneObject.FindFirst<GameApplication>(includeInactive: true).Alive()?.AssetManager;
        if (assets == null)
        {
            CoreLogger.LogError(LoggerModules.AssetManager, $"{Name}: no asset service to preload {resourceNames.Length} resources from");
            _done = true;
            yield break;
        }
        DefaultingDictionary<string, EngineObject?>? received = null;
        assets.LoadResources(resourceNames, resources => received = resources);
        while (received == null) yield return null;
        _resources = received;
        _done = true;
    }
}
