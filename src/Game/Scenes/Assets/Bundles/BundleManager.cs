/*
 * Fetches bundles by name from an HTTPS server through bundleSource and holds them in _bundles,
 * one version per name. DownloadAndCache is the main path: it answers from memory on a version
 * match, else waits for the source's cache, loads, checks the hash, stores the bundle and calls
 * the handler. A new name passes through CollectGarbage first, which may unload the held bundle
 * with the lowest request frequency. The GetBundle without a handler only looks in memory and
 * starts no download.
 */
using System.Collections;
using Engine.Logging;
using Engine.Runtime;
using Game.Kernel.Logging;
using Game.Kernel.Network;

namespace Game.Scenes.Assets.Bundles;

// Downloads bundles, keeps a few loaded and unloads the least requested one when the cache is full.
public class BundleManager : Game.Kernel.Tasks.TaskFactory
{
    public const string BundleExtension = "bundle";
    private const string Tag = "BundleManager";

    public class LoadedBundle
    {
        public IBundle bundle;
        public int version;
        public float lastRequest;
        public float initialRequest;
        /// <summary>
        /// Starts at 1 for the request that brought the bundle in. Six requests over three seconds
        /// give a frequency of 2; one request at age 0 gives 1 / 0.001 = 1000.
        /// </summary>
        public int numRequests = 1;

        public LoadedBundle(IBundle bundle, int version)
        {
            this.bundle = bundle;
            this.version = version;
            lastRequest = initialRequest = Clocks.FrameTime;
        }

        public float Age => Clocks.FrameTime - initialRequest;

        // A bundle cached this very frame counts as requested very often, not infinitely.
        public float RequestFrequency => numRequests / Math.Max(Age, 1e-3f);
    }

    public int memoryCachedBundles = 3;
    public ServerAddress bundleServerAddress = new() { ip = "127.0.0.1", port = 8080 };
    public bool maintainBundleCache = true;
    public IBundleSource bundleSource = new EngineBundleSource();

    // Each bundle's expected hash; a bundle whose hash differs is never loaded. Names without one are not checked.
    public Dictionary<string, string> bundleHashes = new(StringComparer.Ordinal);

    protected readonly Dictionary<string, LoadedBundle> _bundles = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, LoadedBundle> Bundles => _bundles;

    public Engine.Routines.Routine? GetBundle(string bundleUrl, Action<IBundle?> handler, int version) =>
        StartRoutine(DownloadAndCache(bundleUrl, handler, version));

    /// <summary>
    /// A hit counts as a request and so makes eviction less likely; a different version gives null
    /// and leaves the held one in place.
    /// </summary>
    public IBundle? GetBundle(string bundleUrl, int version)
    {
        if (!_bundles.TryGetValue(bundleUrl, out var entry) || entry.version != version) return null;
        entry.lastRequest = Clocks.FrameTime;
        entry.numRequests++;
        return entry.bundle;
    }

    // Names are escaped so that a catalogue entry cannot reach another path or host.
    public string GetBundleUrl(string bundleName) =>
        "https://" + bundleServerAddress + "/" + Uri.EscapeDataString(bundleName) + "." + BundleExtension;

    /// <summary>
    /// The handler is called once on each path that reaches its end, with null on failure, and
    /// before the routine finishes.
    /// </summary>
    protected IEnumerator DownloadAndCache(string bundleName, Action<IBundle?> handler, int version)
    {
        _bundles.TryGetValue(bundleName, out var found);
        if (found != null && found.version == version)
        {
            found.lastRequest = Clocks.FrameTime;
            found.numRequests++;
            handler(found.bundle);
            yield break;
        }
        while (!bundleSource.IsCacheReady) yield return null;
        if (!maintainBundleCache) bundleSource.ClearCache();
        var url = GetBundleUrl(bundleName);
        CoreLogger.LogInfo(Tag, $"for bundle {bundleName}, full url is {url}");
        IBundle? bundle = null;
        string? error = null;
        yield return bundleSource.LoadFromCacheOrDownload(url, version, (b, e) => (bundle, error) = (b, e));
        if (bundle == null || !HashMatches(bundleName, bundle))
        {
            error ??= "its hash does not match the catalogue";
            // A bundle that failed the hash check is loaded but never stored, so it has to be
            // released here.
            bundle?.Unload(false);
            Log.Warning($"{Object.Name}: unable to retrieve bundle {url}:{error}");
            handler(null);
            yield break;
        }
        CoreLogger.LogDebug(Tag, $"successfully retrieved bundle {bundleName} from {url}");
        // A new version replaces the old inside the same entry, so the request count and age carry
        // on, and no eviction is needed because the number of entries stays the same.
        if (found != null)
        {
            CoreLogger.LogDebug(Tag, $"New version ({version}) of bundle {bundleName} retrieved - unloading old version ({found.version}) and caching new one");
            found.bundle.Unload(false);
            (found.bundle, found.version) = (bundle, version);
        }
        else
        {
            CollectGarbage();
            CoreLogger.LogDebug(Tag, $"caching version {version} of bundle {bundleName}");
            _bundles[bundleName] = new LoadedBundle(bundle, version);
        }
        handler(bundle);
    }

    private bool HashMatches(string bundleName, IBundle bundle) =>
        !bundleHashes.TryGetValue(bundleName, out var expected) || string.Equals(expected, bundle.Hash, StringComparison.OrdinalIgnoreCase);

    // On a tie the first entry met stays the pick.
    protected void CollectGarbage()
    {
        // Runs before the new entry is stored. With a limit of 3, three held bundles all stay and
        // a fourth joins them; with four held, one is dropped first.
        if (_bundles.Count <= memoryCachedBundles) return;
        KeyValuePair<string, LoadedBundle>? pick = null;
        foreach (var entry in _bundles)
            if (pick == null || entry.Value.RequestFrequency < pick.Value.Value.RequestFrequency) pick = entry;
        if (pick is not { } chosen) return;
        chosen.Value.bundle.Unload(false);
        _bundles.Remove(chosen.Key);
    }
}
