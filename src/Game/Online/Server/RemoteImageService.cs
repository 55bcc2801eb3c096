/*
 * Loads images over http(s) and keeps a file copy of each, so that a later request for the same
 * address reads the disk. LoadRemoteImage turns an asset record into an address, and getCachedWWW
 * picks the file or the network and starts the call. The caller gets that call back while it may
 * still be running, and the Finish coroutine watches the same call to enforce the size limit and
 * to write or delete the cache file. Init has to run before storage images are requested, because
 * it reads the bucket id that their addresses contain.
 */
using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Engine.Device;
using Engine.Injection;
using Engine.Logging;
using Engine.Net;
using Game.Data.Records;
using Game.Kernel.Application;
using Game.Kernel.Routines;

namespace Game.Online.Server;

// Images that are not shipped: fetched by address or from the storage bucket, and cached as files in the writable folder.
public class RemoteImageService
{
    public const string Tag = "RemoteImageService";
    public const string BucketKey = "storageBucketId";
    public const string CacheFolder = "ImageCache";
    /// <summary>
    /// 8 * 1024 * 1024 is 8,388,608 bytes; an image of exactly this size is still accepted.
    /// </summary>
    public const long MaxImageBytes = 8L * 1024 * 1024;
    public const string NotAnImageType = "Attempting to loading remote image which is not of ServerImage type";
    public const string RefusedAddress = "only http(s) image addresses are fetched: ";

    [Inject] public IRoutineRunner routineRunner = null!;
    [Inject] public ILogHandler logger = null!;

    private string _bucketId = "";

    [PostConstruct]
    public void Init() =>
        _bucketId = ConfigurationService.Read(GameApplication.GetConfiguration(ConfigurationService.ConnectionConfig), BucketKey) ?? "";

    /// <summary>
    /// Without a bucket id this logs an error and returns the bare server address, so callers still
    /// get text and no exception.
    /// </summary>
    public string StorageUrl
    {
        get
        {
            if (_bucketId.Length > 0) return VellimConstants.StorageServer + "/" + _bucketId;
            LogTagged(LogType.Error, "Cannot fetch image from storage, bucket Id is not defined");
            return VellimConstants.StorageServer;
        }
    }

    /// <summary>
    /// An Image value is used as the full address, while a ServerImage value is appended to
    /// StorageUrl. A record of another type yields an empty address, which getCachedWWW refuses, so
    /// the caller still receives a call object rather than null.
    /// </summary>
    public WebCall LoadRemoteImage(AssetData assetData)
    {
        ArgumentNullException.ThrowIfNull(assetData);
        var address = assetData.assetType switch
        {
            AssetType.Image => assetData.value,
            AssetType.ServerImage => StorageUrl + "/" + assetData.value,
            _ => null,
        };
        if (address is null) LogTagged(LogType.Error, NotAnImageType);
        return getCachedWWW(address ?? "");
    }

    // One file per address whatever its length or characters: the hex digest is a single valid file name.
    public static string CachePath(string address) =>
        DataFolders.Resolve(DataFolders.Writable, CacheFolder + "/" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address))) + ".img");

    /// <summary>
    /// The address is checked before the cache is looked at, so a refused one touches no file and
    /// gets a call on an empty address.
    /// </summary>
    public WebCall getCachedWWW(string address)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (!IsWebAddress(address))
        {
            LogTagged(LogType.Error, RefusedAddress + address);
            return WebCall.GetTexture("").Send();
        }
        var path = CachePath(address);
        // Existence is the only test: a cached file has no expiry, so a changed image behind the
        // same address is not fetched again while the file remains.
        var fromCache = File.Exists(path);
        var fileAddress = "file://" + path;
        if (fromCache) Log.Info("RemoteImageService - TRYING FROM CACHE " + address + "  file " + fileAddress);
        var download = WebCall.GetTexture(fromCache ? fileAddress : address);
        // IsWebAddress has checked only this address, so a redirect to some other one is not
        // followed.
        download.FollowRedirects = false;
        download.Send();
        routineRunner.StartCoroutine(Finish(download, fromCache, path));
        return download;
    }

    /// <summary>
    /// Runs beside the caller, polling once per coroutine step until the call is done. It decides
    /// what happens to the cache file, not what the caller sees in the call.
    /// </summary>
    private IEnumerator Finish(WebCall download, bool fromCache, string path)
    {
        while (!download.IsDone)
        {
            if ((long)download.DownloadedBytes > MaxImageBytes) download.Abort();
            yield return null;
        }
        // The size is tested again because the call can finish between two polls, before the loop
        // has seen its last bytes.
        if (download.Error is not null || (long)download.DownloadedBytes > MaxImageBytes)
        {
            // A cached copy that fails to load is removed, so the next request for its address
            // goes to the network; this call still ends as failed.
            if (fromCache) File.Delete(path);
            Log.Info("RemoteImageService - WWW ERROR " + (download.Error ?? "image larger than " + MaxImageBytes + " bytes"));
            yield break;
        }
        if (fromCache)
        {
            Log.Info("RemoteImageService - SUCCESS CACHE LOAD OF " + "file://" + path);
            yield break;
        }
        Log.Info("RemoteImageService - SAVING DOWNLOAD  " + download.Url + " to " + path);
        // Reached only by a network download that passed the checks, since a file on disk is taken
        // as a complete image from then on.
        DataFolders.WriteAllBytesAtomic(path, download.Data);
        Log.Info("RemoteImageService - SAVING DONE  " + download.Url + " to " + path);
    }

    // Addresses come from configuration data: the cache reads its own files, nothing else may name a local file.
    private static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    private void LogTagged(LogType type, string message) => logger.LogFormat(type, null, "{0}: {1}", Tag, message);
}
