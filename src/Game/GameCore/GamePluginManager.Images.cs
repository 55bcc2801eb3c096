/*
 * Turns a picture name into a PNG file in the writable folder and back into a texture. Saving
 * checks only that the name is plain, while loading also demands one of the known names or
 * prefixes below. Failures on the checked paths are logged, and a load then hands null to its
 * callback. Camera captures come back as textures in memory, and the caller decides whether to
 * save them.
 */
using System.Collections;
using Engine.Device;
using Engine.Graphics;
using Engine.Logging;

namespace Game.GameCore;

// The pictures scenes save and reload by name in the writable data folder.
public partial class GamePluginManager
{
    public const string characterAvatarImagePath = "characterAvatarImage";
    /// <summary>
    /// The spelling is part of the file name on disk; changing it would lose sight of pictures
    /// already saved.
    /// </summary>
    public const string characterAvatarImagePathForSmall = "characterAvatarImageSamll";
    public const string characterAvatarImagePathForBig = "characterAvatarImageBig";
    /// <summary>
    /// This and the next three are prefixes: loading wants at least one more character after them.
    /// </summary>
    public const string TempTextureName = "ShowRecordTexture_";
    public const string AlbumTextureName = "albumtexture_";
    public const string StudioShotName = "_shot_";
    public const string ShowShotName = "shot_";

    private const string PngExtension = ".png";

    /// <summary>
    /// Only joins the text; unlike PlainFile it does not check the name.
    /// </summary>
    public string GetTexturePersistentDataPath(string pTextureName) => DataFolders.Writable + "/" + pTextureName + PngExtension;

    public void SaveTextureToPersistentDataPath(Texture32 pTargetTexture, string pTextureName)
    {
        ArgumentNullException.ThrowIfNull(pTargetTexture);
        if (PlainFile(pTextureName) is not { } path) return;
        try
        {
            // Encoding happens inside the try, but only file and access errors are caught;
            // anything else reaches the caller.
            DataFolders.WriteAllBytesAtomic(path, Png.Encode(pTargetTexture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("GamePluginManager: " + pTextureName + " could not be saved: " + e.Message);
        }
    }

    // Only the game's own picture names are read, straight from the writable folder; nothing is fetched through a URL.
    public IEnumerator ProcessDownloadImage(string pImagePath, Action<Texture32?> pImageCallBack)
    {
        // As an iterator this does nothing until it is run. The callback then comes within the
        // first step, with null if the picture could not be loaded.
        pImageCallBack?.Invoke(ReadImage(pImagePath));
        yield break;
    }

    public Texture32 TakeCameraScreenCapture(Camera pCamera, int pImageWidth, int pImageHeight)
    {
        ArgumentNullException.ThrowIfNull(pCamera);
        return Capture.Camera(pCamera, pImageWidth, pImageHeight);
    }

    private static Texture32? ReadImage(string pImagePath)
    {
        // Accepts a bare name or a full path and drops the extension, so "shot_3" and "shot_3.png"
        // lead to the same file.
        var name = Path.GetFileNameWithoutExtension(pImagePath ?? "");
        var folder = Path.GetDirectoryName(pImagePath ?? "");
        // A bare name has no folder and passes. A given folder must be the writable one itself; a
        // subfolder is refused.
        if (!string.IsNullOrEmpty(folder) && Path.GetFullPath(folder) != Path.GetFullPath(DataFolders.Writable))
        {
            Log.Error("GamePluginManager: image \"" + pImagePath + "\" is outside the game's folder; not loaded");
            return null;
        }
        if (!IsGameImageName(name))
        {
            Log.Error("GamePluginManager: \"" + pImagePath + "\" is not one of the game's picture names; not loaded");
            return null;
        }
        if (PlainFile(name) is not { } path) return null;
        if (!File.Exists(path))
        {
            Log.Error("GamePluginManager: image \"" + pImagePath + "\" does not exist");
            return null;
        }
        if (Png.TryDecode(File.ReadAllBytes(path), out var texture)) return texture;
        Log.Error("GamePluginManager: image \"" + pImagePath + "\" is not a PNG picture");
        return null;
    }

    // A picture is a plain file name inside the writable folder: no folders, nothing that leaves it.
    private static string? PlainFile(string? pTextureName)
    {
        // Dots and slashes are refused along with all else outside ASCII letters, digits, "_" and
        // "-", so the name must come without its extension.
        if (string.IsNullOrEmpty(pTextureName) || !pTextureName.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-'))
        {
            Log.Error("GamePluginManager: \"" + pTextureName + "\" is not a plain picture name");
            return null;
        }
        return DataFolders.Resolve(DataFolders.Writable, pTextureName + PngExtension);
    }

    private static bool IsGameImageName(string name) =>
        name is characterAvatarImagePath or characterAvatarImagePathForSmall or characterAvatarImagePathForBig
        || HasPrefix(name, TempTextureName) || HasPrefix(name, StudioShotName) || HasPrefix(name, ShowShotName) || HasPrefix(name, AlbumTextureName);

    /// <summary>
    /// The length test refuses a bare prefix: "shot_" fails, "shot_3" passes. Ordinal comparison
    /// keeps the result independent of the system language.
    /// </summary>
    private static bool HasPrefix(string name, string prefix) => name.StartsWith(prefix, StringComparison.Ordinal) && name.Length > prefix.Length;
}
