using System.Globalization;
using System.Runtime.InteropServices;
using Engine.Logging;

namespace Engine.Desktop;

/// <summary>Unmaps the pages of the program's and its libraries' code and read-only data that the process holds but has not
/// changed, so only what is run again comes back.</summary>
/// <remarks>
/// Starting touches far more of them than a settled scene runs: the driver's shader compiler runs only while a new state is
/// first drawn, the native program reads all its type data once, and the kernel maps whole runs of a file around each page read
/// (this machine reads ahead 8 MiB). Unmapped, such pages stay in the file cache and come back on their next use at the cost
/// of a minor fault. A page the process changed (a relocation, a breakpoint) lives only in its mapping and would be lost, so a
/// mapping holding any such page is left as it is. Only Linux has the files and the call; elsewhere this does nothing.
/// </remarks>
internal static partial class CodePages
{
    private const int DontNeed = 4;

    private static bool missing = !OperatingSystem.IsLinux();

    /// <summary>A mapping of <c>/proc/self/smaps</c>: its address range, permissions, file and the kilobytes of changed pages.</summary>
    internal readonly record struct Mapping(ulong Start, ulong End, string Permissions, string Path, long AnonymousKb);

    /// <summary>Unmaps the unchanged pages of the code and read-only data mappings of the program and its libraries.</summary>
    public static void HandBack()
    {
        if (missing) return;
        try
        {
            var program = Environment.ProcessPath ?? "";
            foreach (var mapping in Parse(File.ReadLines("/proc/self/smaps")))
                if (Unmappable(mapping, program)) _ = Madvise((nint)mapping.Start, (nuint)(mapping.End - mapping.Start), DontNeed);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EntryPointNotFoundException or DllNotFoundException)
        {
            Log.Warning($"Code pages stay mapped: {e.Message}");
            missing = true;
        }
    }

    /// <summary>True for a private, unwritable mapping of the program or a shared library with no page of its own.</summary>
    internal static bool Unmappable(in Mapping mapping, string program) =>
        mapping.Permissions is "r-xp" or "r--p" && mapping.AnonymousKb == 0 && mapping.End > mapping.Start
        && (mapping.Path == program || IsLibrary(mapping.Path));

    private static bool IsLibrary(string path) =>
        path.StartsWith('/') && !path.EndsWith(" (deleted)", StringComparison.Ordinal)
        && (path.EndsWith(".so", StringComparison.Ordinal) || path.Contains(".so.", StringComparison.Ordinal));

    /// <summary>The mappings of smaps text; a mapping whose anonymous count is missing counts as changed.</summary>
    internal static IEnumerable<Mapping> Parse(IEnumerable<string> lines)
    {
        Mapping? current = null;
        foreach (var line in lines)
        {
            if (Header(line) is { } header)
            {
                if (current is { } done) yield return done;
                current = header;
                continue;
            }
            if (current is { } open && line.StartsWith("Anonymous:", StringComparison.Ordinal))
                current = open with { AnonymousKb = Kilobytes(line) };
        }
        if (current is { } last) yield return last;
    }

    // "start-end perms offset dev inode [path]"; the path may hold spaces.
    private static Mapping? Header(string line)
    {
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 5 || fields[0].EndsWith(':')) return null;
        var dash = fields[0].IndexOf('-');
        if (dash <= 0 || !ulong.TryParse(fields[0].AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
            || !ulong.TryParse(fields[0].AsSpan(dash + 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end))
            return null;
        return new Mapping(start, end, fields[1], fields.Length == 6 ? fields[5].Trim() : "", long.MaxValue);
    }

    private static long Kilobytes(string line)
    {
        var value = line.AsSpan("Anonymous:".Length).Trim();
        if (value.EndsWith("kB", StringComparison.Ordinal)) value = value[..^2].Trim();
        return long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var kb) ? kb : long.MaxValue;
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Madvise(nint start, nuint length, int advice);
}
