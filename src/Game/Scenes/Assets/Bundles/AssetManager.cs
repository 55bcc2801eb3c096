/*
 * Finds assets through a catalogue fetched from the asset server and takes them from downloaded
 * bundles, with the shipped resources as the fallback. GetInitializer's task runs Init, which
 * passes the response to OnCatalog; that sets _catalog, which the path lookups read. LoadResource
 * returns a task that waits for the catalogue and then gets its bundle through the base class,
 * while GetResource answers at once and uses only bundles already in memory. Until the catalogue
 * is set, bundle names come back empty, so GetResource goes straight to the shipped resources.
 */
using System.Collections;
using System.Diagnostics;
using Engine.Core;
using Engine.Net;
using Engine.Resources;
using Game.Foundation.Collections;
using Game.Foundation.DataTree;
using Game.Kernel.Logging;
using Game.Kernel.Network;
using Game.Kernel.Services;
using Game.Kernel.Tasks;

namespace Game.Scenes.Assets.Bundles;

// Serves resources from downloaded bundles named by an asset catalogue, else from the shipped resources.
// No template carries it: the game runs on EngineAssetManager.
public partial class AssetManager : BundleManager, IAssetManager
{
    public const string CatalogPath = "/api/assetcatalogs";

    public int _loggerModule;
    public ServerAddress assetServerAddress = new() { ip = "127.0.0.1", port = 8000 };
    /// <summary>
    /// Null until OnCatalog has run; an empty catalogue is not null and counts as ready.
    /// </summary>
    public AssetCatalog? _catalog;

    public bool CatalogReady => _catalog != null;

    protected override void OnStart()
    {
        base.OnStart();
        _loggerModule = LoggerModules.AssetManager;
    }

    public ITask<T> LoadResource<T>(string name) where T : EngineObject
    {
        CoreLogger.LogDebug(_loggerModule, $"resource {name} requested - adding a loader task from bundle");
        return new LoadFromBundleTask<T>(this, name);
    }

    public void LoadResources(IEnumerable<string> resourceNames, Action<DefaultingDictionary<string, EngineObject?>> handler) =>
        ResourceBatch.Load(LoadResource<EngineObject>, resourceNames, handler);

    public Func<IEnumerator> GetBundleCacher(IEnumerable<string> bundleNames)
    {
        var names = bundleNames.Where(n => !string.IsNullOrEmpty(n)).ToList();
        return () => CacheAll(names);
    }

    /// <summary>
    /// Paths are turned into bundle names at this call, not when the routine runs, so calling it
    /// before the catalogue is ready gives a routine with nothing to fetch. Two assets in the same
    /// bundle give one name.
    /// </summary>
    public Func<IEnumerator> GetResourceCacher(IEnumerable<string> resourceNames) =>
        GetBundleCacher(resourceNames.Select(GetBundleName).Where(n => n.Length > 0).Distinct(StringComparer.Ordinal));

    public ITask GetInitializer(IServiceResolver resolver)
    {
        ArgumentNullException.ThrowIfNull(resolver);
        return resolver.TaskFactory.FromEnumerableAction(Init);
    }

    public T? GetResource<T>(string name) where T : EngineObject => GetResource<T>(name, false);

    public T? GetResource<T>(string path, bool isCascading) where T : EngineObject
    {
        var clock = Stopwatch.StartNew();
        var bundleName = GetBundleName(path);
        // Version 0 is also what WaitForBundle and CacheAll ask for, so bundles they cached match
        // here.
        var bundle = bundleName.Length > 0 ? GetBundle(bundleName, 0) : null;
        if (bundle == null)
        {
            CoreLogger.LogDebug(_loggerModule, $"unable to obtain bundle {bundleName} from cache; loading {path} locally in {clock.Elapsed.TotalSeconds} seconds");
            return ResourceLibrary.Load(path) as T;
        }
        var asset = bundle.LoadAsset<T>(path);
        CoreLogger.LogDebug(_loggerModule, $"resource {path} requested immediately, loaded from bundle {bundleName} in {clock.Elapsed.TotalSeconds} seconds");
        return asset;
    }

    public string GetBundleName(string path) => _catalog?.Entry(path, "bundle") ?? "";

    public string GetAssetName(string path) => _catalog?.Entry(path, "name") ?? "";

    // Anything but an array, nothing included, gives an empty catalogue; either way the catalogue is ready after.
    public void OnCatalog(DataElement? data)
    {
        if (data is DataArray array && array.Count > 0)
        {
            CoreLogger.LogInfo(_loggerModule, $"received catalog: {data}");
            // Only the first element of the array is indexed.
            _catalog = new AssetCatalog(array[0]);
            return;
        }
        CoreLogger.LogWarning(_loggerModule, "response is not a json array - no catalog will be available");
        _catalog = new AssetCatalog(null);
    }

    private IEnumerator Init()
    {
        var url = "https://" + assetServerAddress + CatalogPath;
        CoreLogger.LogInfo(_loggerModule, $"url {url} requested");
        using var call = WebCall.Get(url).Send();
        yield return call;
        if (call.Error != null)
        {
            CoreLogger.LogWarning(_loggerModule, $"failed to retrieve url - {call.Error}");
            // Failure still sets a catalogue, an empty one, so that tasks in WaitForCatalog go on
            // to the shipped resources and do not wait forever.
            OnCatalog(null);
            yield break;
        }
        OnCatalog(Parse(call.Text));
    }

    private DataElement? Parse(string text)
    {
        try
        {
            return DataElement.Parse(text);
        }
        catch (FormatException e)
        {
            CoreLogger.LogWarning(_loggerModule, $"failed to retrieve url - {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Bundles are fetched one after another; the handler can ignore each one because
    /// DownloadAndCache stores it.
    /// </summary>
    private IEnumerator CacheAll(IReadOnlyList<string> names)
    {
        foreach (var name in names) yield return DownloadAndCache(name, _ => { }, 0);
    }

    /// <summary>
    /// Polls once a frame with no time limit; it ends only after OnCatalog has run.
    /// </summary>
    internal IEnumerator WaitForCatalog()
    {
        while (!CatalogReady) yield return null;
    }

    internal IEnumerator WaitForBundle(string bundleName, Action<IBundle?> handler) => DownloadAndCache(bundleName, handler, 0);

    internal void Warn(string message) => CoreLogger.LogWarning(_loggerModule, message);

    internal void Inform(string message) => CoreLogger.LogInfo(_loggerModule, message);
}
