using System.Collections;
using Engine.Core;
using Engine.Scene;
using Game.Foundation.Strings;
using Game.Kernel.Application;
using Game.Kernel.Logging;
using Game.Scenes.Loading;

namespace Game.Scenes.Assets;

// A load action of a loading scene: has the asset service cache resources and bundles ahead of the real scene.
public class ResourcesLoader : Component, ISceneLoadAction
{
    public StringListAsset[] resourceLists = [];
    public StringListAsset[] bundleLists = [];

    protected float _progress;

    public Func<IEnumerator> Action => Load;

    public float Progress => _progress;

    // The cachers are asked for up front, so progress is already full when their routine begins.
    private IEnumerator Load()
    {
        _progress = 0;
        var assets = SceneObject.FindFirst<GameApplication>(includeInactive: true).Alive()?.AssetManager;
        if (assets == null)
        {
            CoreLogger.LogError(LoggerModules.AssetManager, $"{Name}: no asset service to cache resources with");
            _progress = 1;
            return Empty();
        }
        var resources = assets.GetResourceCacher(resourceLists.Where(l => l != null).SelectMany(l => l.strings));
        var bundles = assets.GetBundleCacher(bundleLists.Where(l => l != null).SelectMany(l => l.strings));
        _progress = 1;
        return Chain(bundles, resources);
    }

    private static IEnumerator Chain(Func<IEnumerator> first, Func<IEnumerator> second)
    {
        yield return first();
        yield return second();
    }

    private static IEnumerator Empty()
    {
        yield break;
    }
}
