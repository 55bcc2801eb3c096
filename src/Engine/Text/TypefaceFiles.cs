using System.Collections.Concurrent;
using SkiaSharp;

namespace Engine.Text;

/// <summary>Typefaces by file path, shared by every host of the process.</summary>
internal static class TypefaceFiles
{
    // Typefaces are immutable views of font files, so hosts running side by side in tests can share one per file.
    private static readonly ConcurrentDictionary<string, SKTypeface> Loaded = new(StringComparer.Ordinal);

    /// <summary>The typeface in the file, or null when there is no such file or it is not a font.</summary>
    public static SKTypeface? Find(string path)
    {
        var full = Path.GetFullPath(path);
        if (Loaded.TryGetValue(full, out var known)) return known;
        if (!File.Exists(full) || SKTypeface.FromFile(full) is not { } loaded) return null;
        return Loaded.GetOrAdd(full, loaded);
    }
}
