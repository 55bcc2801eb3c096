/*
 * Reads single pictures from disk and lists the PNG files of folders, turning the expected file
 * errors into results. Read returns null with a reason in error, while PngFiles logs a folder that
 * fails and goes on with the next.
 */
using Engine.Graphics;

namespace Game.Publishing.Gallery;

// Pictures read from outside the program: through the file API only, never a URL or a shell, and never a huge file.
public static class GalleryFiles
{
    public const long MaxPictureBytes = 20L * 1024 * 1024;

    public static Texture32? Read(string path, out string error)
    {
        error = "";
        if (string.IsNullOrEmpty(path))
        {
            error = "no file was given";
            return null;
        }
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
            {
                error = "the file " + path + " does not exist";
                return null;
            }
            // The length is checked before the bytes are loaded; a file of exactly 20,971,520
            // bytes still passes.
            if (file.Length > MaxPictureBytes)
            {
                error = "the file " + path + " is larger than " + MaxPictureBytes / (1024 * 1024) + " MB";
                return null;
            }
            if (Png.TryDecode(File.ReadAllBytes(file.FullName), out var texture) && texture != null) return texture;
            error = "the file " + path + " is not a picture";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = "the file " + path + " cannot be read: " + e.Message;
            return null;
        }
    }

    // The PNG files of the folders, each once, sorted by name.
    public static IReadOnlyList<string> PngFiles(params string[] folders)
    {
        // Full paths are compared by character code, so a folder given twice adds nothing new, and
        // within a folder "B.png" comes before "a.png".
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var folder in folders)
        {
            try
            {
                // A missing folder is skipped without a message; if a listing fails halfway, the
                // files found so far are kept.
                if (!Directory.Exists(folder)) continue;
                foreach (var file in Directory.EnumerateFiles(folder, "*.png")) found.Add(Path.GetFullPath(file));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Engine.Logging.Log.Warning("GalleryFiles: the folder " + folder + " cannot be listed: " + e.Message);
            }
        }
        return [.. found];
    }
}
