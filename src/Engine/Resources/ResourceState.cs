/*
 * Turns a path into an instance for one host and remembers it. Load resolves the path to its
 * stored spelling, answers from the loaded cache while that instance is alive, and otherwise has
 * Make take the template, run the factory or read the file. The typed Load builds on it,
 * converting an asset of another type and caching that result separately. Registering a path drops
 * what was cached for it, while Unload and UnloadAll let go of references without destroying the
 * objects.
 */
using Engine.Core;
using Engine.Device;
using Engine.Scene;

namespace Engine.Resources;

/// <summary>The resources of one host: registered factories, templates, the text files of the content folder, and loaded instances.</summary>
internal sealed class ResourceState(EngineHost host)
{
    internal const string ResourcesFolder = "Resources";
    internal static readonly string[] TextExtensions = [".txt", ".json", ".csv", ".bytes", ".xml"];

    private readonly Dictionary<string, Func<EngineObject>> factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, EngineObject> loaded = new(StringComparer.Ordinal);
    private readonly Dictionary<(string, Type), EngineObject> converted = [];
    /// <summary>
    /// Null until a lookup first needs it; the listing is then kept and not repeated.
    /// </summary>
    private Dictionary<string, string>? textFiles;

    public void Register(string path, Func<EngineObject> create)
    {
        Forget(path);
        // A path is held as a factory or a template, not both: Make looks at templates first, so
        // one left here would hide the new factory.
        templates.Remove(path);
        factories[path] = create;
    }

    public void RegisterTemplate(string path, Func<SceneObject> build)
    {
        Forget(path);
        factories.Remove(path);
        templates[path] = new Template(path, build);
    }

    public bool Exists(string path) => Resolve(path) is not null;

    public string[] RegisteredPaths(string prefix) =>
        factories.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToArray();

    public EngineObject? Load(string path)
    {
        var key = Resolve(path);
        if (key is null) return null;
        // A destroyed instance counts as not loaded; a new one is made and takes over its entry.
        if (loaded.TryGetValue(key, out var cached) && cached.IsAlive) return cached;
        var made = Make(key);
        if (made is null) return null;
        // The template test comes first because reading a template's Name can run its builder.
        if (made is not Template && made.Name.Length == 0) made.Name = LastSegment(key);
        loaded[key] = made;
        return made;
    }

    public T? Load<T>(string path) where T : EngineObject
    {
        var asset = Load(path);
        if (asset is null or T) return asset as T;
        // The stored spelling is the key, so with only "UI/Icon" registered, a load of "ui/icon"
        // shares its conversion.
        var key = Resolve(path)!;
        if (converted.TryGetValue((key, typeof(T)), out var done) && done.IsAlive) return (T)done;
        // A failed conversion is not remembered, so the next load tries again.
        if (ResourceConversions.Convert(asset, typeof(T)) is not T made) return null;
        converted[(key, typeof(T))] = made;
        return made;
    }

    public void Unload(EngineObject asset)
    {
        foreach (var key in loaded.Where(p => ReferenceEquals(p.Value, asset)).Select(p => p.Key).ToArray()) loaded.Remove(key);
        foreach (var key in converted.Where(p => ReferenceEquals(p.Value, asset)).Select(p => p.Key).ToArray()) converted.Remove(key);
    }

    /// <summary>How many times everything loaded was forgotten: a window backend collects once after each, so the GPU copies of what
    /// nothing holds any more go at once instead of at some later full collection.</summary>
    public int Unloads { get; private set; }

    /// <summary>Raised as everything loaded is forgotten, for caches of their own to let go of what no scene uses.</summary>
    public event Action? Unloading;

    public void UnloadAll()
    {
        // The caches are emptied before the handlers run, so a handler that loads something does
        // not get a forgotten instance back.
        loaded.Clear();
        converted.Clear();
        Unloads++;
        if (Unloading is not { } handlers) return;
        // Handlers are called one by one, so when one throws it is logged and the rest still run.
        foreach (var trim in handlers.GetInvocationList())
        {
            try { ((Action)trim)(); }
            catch (Exception e) { Logging.Log.Exception(e); }
        }
    }

    /// <summary>The path as stored: an exact match of any kind first, then a case-insensitive one.</summary>
    private string? Resolve(string path)
    {
        if (factories.ContainsKey(path) || templates.ContainsKey(path) || TextFile(path) is not null) return path;
        // With only "Art/Hero" registered, "art/hero" resolves to "Art/Hero". Factories win over
        // templates, and templates over text files.
        return factories.Keys.FirstOrDefault(Same(path))
            ?? templates.Keys.FirstOrDefault(Same(path))
            ?? TextFiles().Keys.FirstOrDefault(Same(path));

        static Func<string, bool> Same(string path) => k => string.Equals(k, path, StringComparison.OrdinalIgnoreCase);
    }

    private EngineObject? Make(string key)
    {
        if (templates.TryGetValue(key, out var template)) return template;
        if (factories.TryGetValue(key, out var create))
        {
            // A failure gives null and caches nothing, so the next load runs the factory again.
            try { return create(); }
            catch (Exception e)
            {
                Logging.Log.Exception(e);
                return null;
            }
        }
        var file = TextFile(key);
        if (file is null) return null;
        try { return new TextResource(LastSegment(key), File.ReadAllBytes(file)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logging.Log.Warning($"Resource {key} could not be read: {e.Message}");
            return null;
        }
    }

    private void Forget(string path)
    {
        loaded.Remove(path);
        foreach (var key in converted.Keys.Where(k => k.Item1 == path).ToArray()) converted.Remove(key);
    }

    // The exact path is checked on disk too, so files written after the folder was first listed are found.
    private string? TextFile(string key)
    {
        if (TextFiles().TryGetValue(key, out var file)) return file;
        // Path.Combine drops the root when the key is rooted, and ".." can climb out of it, so
        // neither is looked up on disk.
        if (key.Contains("..") || Path.IsPathRooted(key)) return null;
        foreach (var extension in TextExtensions)
        {
            var candidate = Path.Combine(Root(), key + extension);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    private Dictionary<string, string> TextFiles()
    {
        if (textFiles is not null) return textFiles;
        // Set before the folder is read, so a missing folder or a failed listing is remembered
        // too, with the entries added until then.
        textFiles = new Dictionary<string, string>(StringComparer.Ordinal);
        var root = Root();
        if (!Directory.Exists(root)) return textFiles;
        try
        {
            // Sorted by extension order, then path, because TryAdd keeps the first: of
            // "Data/a.json" and "Data/a.txt", the key "Data/a" gets the .txt file.
            var files = Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
                .Where(f => TextExtensions.Contains(Path.GetExtension(f), StringComparer.OrdinalIgnoreCase))
                .OrderBy(f => Array.FindIndex(TextExtensions, e => e.Equals(Path.GetExtension(f), StringComparison.OrdinalIgnoreCase)))
                .ThenBy(f => f, StringComparer.Ordinal);
            foreach (var file in files)
            {
                var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
                textFiles.TryAdd(relative[..^Path.GetExtension(relative).Length], file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logging.Log.Warning($"The resources folder {root} could not be listed: {e.Message}");
        }
        return textFiles;
    }

    private string Root() => Path.Combine(host.Options.ContentRoot ?? DataFolders.ReadOnly, ResourcesFolder);

    /// <summary>
    /// Without a slash LastIndexOf gives -1, so the slice starts at 0 and the whole path is the
    /// name.
    /// </summary>
    private static string LastSegment(string path) => path[(path.LastIndexOf('/') + 1)..];
}
