using System.Collections;
using Engine.Resources;

namespace Game.Scenes.Assets.Bundles;

// Engine's bundles, which are never available: every load ends with its error.
public sealed class EngineBundleSource : IBundleSource
{
    public bool IsCacheReady => true;

    public void ClearCache() => AssetBundles.ClearCache();

    public IEnumerator LoadFromCacheOrDownload(string url, int version, Action<IBundle?, string?> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var load = AssetBundles.LoadFromCacheOrDownload(url, version);
        yield return load;
        handler(null, load.Error ?? "no bundle");
    }
}
