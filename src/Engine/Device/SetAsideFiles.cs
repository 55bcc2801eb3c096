using System.Globalization;
using Engine.Logging;
using Engine.Runtime;

namespace Engine.Device;

/// <summary>Moves a damaged file out of the way under a time-stamped name and keeps the newest few such copies.</summary>
public static class SetAsideFiles
{
    public const string Suffix = ".bad";
    public const int Kept = 5;

    private const string StampFormat = "yyyyMMdd'T'HHmmssfff'Z'";
    private static readonly int StampLength = StampFormat.Replace("'", "", StringComparison.Ordinal).Length;

    /// <summary>
    /// Moves the file to "name.&lt;UTC time&gt;.bad" beside it, and each companion that exists (the file's name plus a suffix,
    /// such as "-journal") to that name plus the same suffix; then deletes all but the newest copies of the file.
    /// A directory standing where the file belongs is moved whole, and never counted among the copies to delete.
    /// Gives the new path; throws the move's own error when the file cannot be moved.
    /// </summary>
    public static string Move(string path, params string[] companionSuffixes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(companionSuffixes);
        var aside = FreeName(path, companionSuffixes);
        if (Directory.Exists(path)) Directory.Move(path, aside);
        else File.Move(path, aside);
        foreach (var suffix in companionSuffixes)
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
        DeleteAllButNewest(path);
        return aside;
    }

    /// <summary>The set-aside copies of a file, newest first, each with its companions.</summary>
    public static IReadOnlyList<string> CopiesOf(string path) =>
        [.. NewestFirst(path).Select(g => Name(path, g.Key))];

    // Two faults in the same millisecond still get two names: the later one takes the next free millisecond.
    private static string FreeName(string path, string[] companionSuffixes)
    {
        for (var time = WallClock.UtcNow; ; time = time.AddMilliseconds(1))
        {
            var name = Name(path, time.ToString(StampFormat, CultureInfo.InvariantCulture));
            if (!Path.Exists(name) && !companionSuffixes.Any(s => File.Exists(name + s))) return name;
        }
    }

    private static string Name(string path, string stamp) => $"{path}.{stamp}{Suffix}";

    private static void DeleteAllButNewest(string path)
    {
        foreach (var old in NewestFirst(path).Skip(Kept).SelectMany(g => g))
        {
            try
            {
                File.Delete(old);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"An old set-aside copy {old} could not be deleted: {e.Message}");
            }
        }
    }

    private static IEnumerable<IGrouping<string, string>> NewestFirst(string path) =>
        Stamped(path).OrderByDescending(g => g.Key, StringComparer.Ordinal);

    // Only names this class makes count: a copy set aside under any other name is never deleted here.
    private static IEnumerable<IGrouping<string, string>> Stamped(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var prefix = Path.GetFileName(path) + ".";
        if (!Directory.Exists(folder)) return [];
        return Directory.EnumerateFiles(folder, prefix + "*" + Suffix + "*")
            .Select(file => (file, rest: Path.GetFileName(file)[prefix.Length..]))
            .Where(f => f.rest.Length >= StampLength + Suffix.Length
                && f.rest.AsSpan(StampLength).StartsWith(Suffix, StringComparison.Ordinal)
                && DateTime.TryParseExact(f.rest[..StampLength], StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _))
            .GroupBy(f => f.rest[..StampLength], f => f.file);
    }
}
