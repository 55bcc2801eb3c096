using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Device;
using Engine.Logging;
using Engine.Resources;
using Engine.Routines;
using Game.Foundation;

namespace Game.Character;

// The asset-bundle cache. Everything the game shows ships with it, so nothing is downloaded: a request is logged
// and leaves an empty reference, and every bundle asked for is none.
public partial class GamePlayerDressController
{
    public const string NoDownload = "GamePlayerDressController: bundles are not downloaded; the game ships every model. Asked for ";

    // Shared by every factory of the run, as bundles outlive the factory that asked for them; kept per host.
    public static Dictionary<string, AssetBundleRef> dicAssetBundleRefs => HostState<BundleRefs>.Value.Refs;
    public List<string> listDownloadTask = [];
    public List<string> listDownloadId = [];

    public static string assetBundlePath => PavoAssetsManager.FileScheme + DataFolders.ReadOnly + "/assetbundles_android/models/";

    public bool AllDownloadTaskFinished => listDownloadTask.Count == 0;

    public List<string> GetListDownloadIds => listDownloadId;

    public static string BundleKey(string pUrl, int pVersion) => pUrl + pVersion.ToString(CultureInfo.InvariantCulture);

    public IEnumerator DownloadAssetBundle(string pId, string pUrl, int pVersion)
    {
        var key = BundleKey(pUrl, pVersion);
        if (dicAssetBundleRefs.ContainsKey(key)) yield break;
        Log.Info(NoDownload + pId + " [" + pUrl + "]");
        dicAssetBundleRefs[key] = new AssetBundleRef(pUrl, pVersion, null);
    }

    public AssetBundle? GetAssetBundle(string targetUrl, int targetVersion) =>
        dicAssetBundleRefs.GetValueOrDefault(BundleKey(targetUrl, targetVersion))?.assetBundle.Alive();

    public void Unload(string pUrl, int pVersion, bool allObjects)
    {
        var key = BundleKey(pUrl, pVersion);
        if (!dicAssetBundleRefs.Remove(key, out var held)) return;
        held.assetBundle.Alive()?.Unload(allObjects);
        held.assetBundle = null;
    }

    public IEnumerator UnloadByCoro(string pUrl, int pVersion, bool allObjects)
    {
        yield return Wait.EndOfFrame;
        Unload(pUrl, pVersion, allObjects);
    }

    private sealed class BundleRefs
    {
        public readonly Dictionary<string, AssetBundleRef> Refs = [];
    }
}
