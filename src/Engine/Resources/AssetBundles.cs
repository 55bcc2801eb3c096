using Engine.Core;

namespace Engine.Resources;

/// <summary>Asset-bundle loading; every load completes in the next async-results phase with an error and no bundle.</summary>
public static class AssetBundles
{
    public static BundleLoadOp LoadFromCacheOrDownload(string url, int version)
    {
        ArgumentNullException.ThrowIfNull(url);
        return Failing();
    }

    public static BundleLoadOp LoadFromFile(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return Failing();
    }

    /// <summary>Nothing is ever cached, so clearing always succeeds.</summary>
    public static bool ClearCache() => true;

    private static BundleLoadOp Failing()
    {
        var op = new BundleLoadOp();
        EngineHost.Current.PostToMainThread(op.Fail);
        return op;
    }
}
