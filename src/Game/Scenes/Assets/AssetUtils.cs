using Engine.Device;
using Engine.Logging;

namespace Game.Scenes.Assets;

// Copies a file shipped with the application to a writable path.
public static class AssetUtils
{
    public static bool CopyStreamingAssetsFile(string streamingAssetsfileRelativePath, string destinationFilePath)
    {
        ArgumentNullException.ThrowIfNull(streamingAssetsfileRelativePath);
        ArgumentNullException.ThrowIfNull(destinationFilePath);
        if (!ResourcePath.IsInsideContent(streamingAssetsfileRelativePath))
        {
            Log.Warning($"shipped file {streamingAssetsfileRelativePath} leaves the content folder and is not copied");
            return false;
        }
        var source = Path.Combine(DataFolders.ReadOnly, streamingAssetsfileRelativePath);
        // Web results reach this host only between frames, so a blocking poll inside one call could never see one.
        if (source.Contains("jar:file") || source.Contains("://"))
        {
            Log.Warning($"shipped file {source} is behind an address and cannot be read in place");
            return false;
        }
        try
        {
            if (!File.Exists(source)) return false;
            File.WriteAllBytes(destinationFilePath, File.ReadAllBytes(source));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Exception(e);
            return false;
        }
    }

    // The shipped files are plain files beside the program: nothing to unpack.
    public static void UnzipAndroidStreamingAsset()
    {
    }
}
