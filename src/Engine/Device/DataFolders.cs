using Engine.Core;

namespace Engine.Device;

/// <summary>The read-only, writable, temp and gallery folders; created on first use.</summary>
public static class DataFolders
{
    public const string ProductFolder = "skater-star";
    public const string DataDirVariable = "SKATER_DATA_DIR";
    public const string PicturesDirVariable = "SKATER_PICTURES_DIR";

    /// <summary>The shipped content folder beside the executable, or the host's content root.</summary>
    public static string ReadOnly => EngineHost.CurrentOrNull?.Options.ContentRoot
        ?? Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The player's saves: the host's data root, else $SKATER_DATA_DIR, else $XDG_DATA_HOME/skater-star, else ~/.local/share/skater-star.</summary>
    public static string Writable => Ensure(WritablePath);

    /// <summary>Where <see cref="Writable"/> lies, without creating it: a store must open even when its folder cannot be made.</summary>
    internal static string WritablePath => EngineHost.CurrentOrNull?.Options.DataRoot ?? DefaultWritable();

    /// <summary>Scratch files such as fresh shots: the host's temp root when it has one, else a folder of this run's own
    /// inside the user's temp folder, so two copies of the game at once never take each other's names or files.</summary>
    public static string Temp => Ensure(EngineHost.CurrentOrNull?.Options.TempRoot
        ?? EngineHost.CurrentOrNull?.State<RunScratch>().Folder
        ?? Path.Combine(UserTemp, $"run-{Environment.ProcessId}"));

    /// <summary>The user's pictures folder (the host's pictures root when it has one, else $SKATER_PICTURES_DIR), where
    /// the album chooser looks.</summary>
    public static string Pictures => Ensure(EngineHost.CurrentOrNull?.Options.PicturesRoot ?? PicturesFolder());

    /// <summary>The game's own folder inside <see cref="Pictures"/>, where photos are copied.</summary>
    public static string Gallery => Ensure(Path.Combine(Pictures, "Skater Star"));

    /// <summary>Joins a data-named relative path under a root, refusing rooted paths and "..".</summary>
    public static string Resolve(string root, string relative)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(relative);
        var slashed = relative.Replace('\\', '/');
        if (IsRooted(slashed))
            throw new ArgumentException($"Rooted path refused: {relative}", nameof(relative));
        if (slashed.Split('/').Any(s => s == ".."))
            throw new ArgumentException($"Path leaving its folder refused: {relative}", nameof(relative));
        var full = Path.GetFullPath(Path.Combine(root, slashed));
        var fullRoot = Path.GetFullPath(root).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        if (!full.StartsWith(fullRoot, StringComparison.Ordinal) && full != fullRoot.TrimEnd(Path.DirectorySeparatorChar))
            throw new ArgumentException($"Path leaving its folder refused: {relative}", nameof(relative));
        return full;
    }

    /// <summary>Writes through a temp file, flushed to disk, then renamed over the target, so a crash never leaves half a file.</summary>
    public static void WriteAllBytesAtomic(string path, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(data);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, $".{Path.GetFileName(path)}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(data);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }

    private static string DefaultWritable() => WritableFrom(
        Environment.GetEnvironmentVariable(DataDirVariable),
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The writable folder the environment names, given its variables and the home folder.</summary>
    internal static string WritableFrom(string? dataDir, string? xdgDataHome, string home)
    {
        if (!string.IsNullOrWhiteSpace(dataDir)) return dataDir;
        // the XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome)) return Path.Combine(xdgDataHome, ProductFolder);
        return Path.Combine(home, ".local", "share", ProductFolder);
    }

    // Data names come from files and servers written on any OS, so a Windows drive or UNC root is refused on Linux too.
    private static bool IsRooted(string slashed) =>
        slashed.StartsWith('/') || Path.IsPathRooted(slashed) || (slashed.Length >= 2 && char.IsAsciiLetter(slashed[0]) && slashed[1] == ':');

    private static string PicturesFolder() => PicturesFrom(
        Environment.GetEnvironmentVariable(PicturesDirVariable),
        Environment.GetFolderPath(Environment.SpecialFolder.MyPictures),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The pictures folder the environment names, given its variable, the system's pictures folder and home.</summary>
    internal static string PicturesFrom(string? picturesDir, string? myPictures, string home)
    {
        if (!string.IsNullOrWhiteSpace(picturesDir)) return picturesDir;
        if (!string.IsNullOrEmpty(myPictures)) return myPictures;
        return Path.Combine(home, "Pictures");
    }

    /// <summary>Deletes the scratch folder the host's run made, if any, as the host shuts down: what is in it is of no use
    /// to a later run (a saved shot was copied out). A folder that cannot go stays, with a line in the log.</summary>
    internal static void RemoveRunScratch(EngineHost host)
    {
        if (!host.TryGetState<RunScratch>(out var scratch) || scratch == null || !Directory.Exists(scratch.Folder)) return;
        try
        {
            Directory.Delete(scratch.Folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logging.Log.Warning($"The scratch folder {scratch.Folder} could not be deleted: {e.Message}");
        }
    }

    private static string UserTemp => Path.Combine(Path.GetTempPath(), $"{ProductFolder}-{Environment.UserName}");

    // Named once per host: the process id keeps runs apart, the count keeps hosts of one process apart.
    private sealed class RunScratch
    {
        private static int made;

        public string Folder { get; } = Path.Combine(UserTemp, $"run-{Environment.ProcessId}-{Interlocked.Increment(ref made)}");
    }

    private static string Ensure(string dir)
    {
        Directory.CreateDirectory(dir);
        return dir;
    }
}
