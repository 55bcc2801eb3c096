using System.Collections.Concurrent;
using SkiaSharp;

namespace Engine.Text;

/// <summary>Typefaces by file path, shared by every host of the process.</summary>
internal static class TypefaceFiles
{
    // Typefaces are immutable views of font files, so hosts running side by side in tests can share one per file.
    private static readonly ConcurrentDictionary<string, SKTypeface?> Loaded = new(StringComparer.Ordinal);

    public static SKTypeface? Find(string path) => Loaded.GetOrAdd(Path.GetFullPath(path), p => File.Exists(p) ? SKTypeface.FromFile(p) : null);
}
