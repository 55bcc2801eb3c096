using System.Collections;

namespace Game.Scenes.Assets.Bundles;

// Where bundles come from: the platform's disk cache or a download.
public interface IBundleSource
{
    bool IsCacheReady { get; }

    void ClearCache();

    // The routine ends once the handler has the bundle, or none and the error text.
    IEnumerator LoadFromCacheOrDownload(string url, int version, Action<IBundle?, string?> handler);
}
