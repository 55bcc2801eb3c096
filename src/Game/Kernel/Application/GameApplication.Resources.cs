/*
 * Finds engine resources in four framework folders, searched in a fixed order, and builds
 * configuration trees from them. LoadFrameworkResource stops at the first hit, while the cascading
 * variant gathers the hits of the whole list. GetConfiguration merges those text copies into one
 * tree and keeps it in the host state's Config dictionary. LoadLoggerConfig reads the "logger"
 * tree that way and passes its thresholds to CoreLogger.
 */
using Engine.Core;
using Engine.Resources;
using Engine.Runtime;
using Game.Foundation.DataTree;
using Game.Kernel.Logging;

namespace Game.Kernel.Application;

public partial class GameApplication
{
    // Local before common, platform before plain: the first folder that has a resource wins.
    private static string[] FrameworkFolders()
    {
        // For a platform named P the order is P/LocalFramework, LocalFramework, P/Framework,
        // Framework.
        var local = "Local" + s_frameworkResourcePath;
        var platform = HostInfo.PlatformName;
        return [$"{platform}/{local}", local, $"{platform}/{s_frameworkResourcePath}", s_frameworkResourcePath];
    }

    public static T? LoadFrameworkResource<T>(string name) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(name);
        var folders = FrameworkFolders();
        for (var i = 0; i < folders.Length; i++)
        {
            var found = ResourceLibrary.Load<T>($"{folders[i]}/{name}");
            if (found != null) return found;
            // The last folder has no successor to name, so a miss there goes straight to the
            // warning below.
            if (i + 1 < folders.Length) CoreLogger.LogInfo(Log, $"resource {name} not found in {folders[i]}, looking in {folders[i + 1]}...");
        }
        CoreLogger.LogWarning(Log, $"resource {name} not found in framework paths!");
        return null;
    }

    public static EngineObject? LoadFrameworkResource(string name) => LoadFrameworkResource<EngineObject>(name);

    /// <summary>
    /// Returns the hits in folder order, most specific first, and an empty list when there are
    /// none. GetConfiguration depends on that order when it merges.
    /// </summary>
    public static List<T> LoadCascadingFrameworkResource<T>(string name) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(name);
        var found = new List<T>();
        foreach (var folder in FrameworkFolders())
        {
            var resource = ResourceLibrary.Load<T>($"{folder}/{name}");
            if (resource != null) found.Add(resource);
        }
        return found;
    }

    // Copies override the common text key by key at the top level; the tree is built once and shared by every caller.
    public static DataElement GetConfiguration(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        // An empty id means the default configuration, so it shares the cache key
        // "Config/gameConfig" with the explicit name.
        if (id.Length == 0) id = s_defaultConfigName;
        var key = "Config/" + id;
        var cache = Shared.Config;
        if (cache.TryGetValue(key, out var cached)) return cached;
        DataElement? tree = null;
        foreach (var text in LoadCascadingFrameworkResource<TextResource>(key))
        {
            var parsed = ParseConfiguration(key, text);
            if (parsed == null) continue;
            // The first valid copy, the most specific one, becomes the base, and the later ones
            // are merged into it.
            if (tree == null) tree = parsed;
            else tree.Merge(parsed);
        }
        // A miss is not cached, so the next call searches the folders again. The caller gets the
        // null element, not a null reference.
        if (tree == null) return DataElement.Null;
        cache[key] = tree;
        return tree;
    }

    // A malformed copy is left out with an error line, so one bad file cannot take start-up down.
    private static DataElement? ParseConfiguration(string key, TextResource text)
    {
        try
        {
            var tree = DataElement.Parse(text.Text);
            // Text that parses to a null element counts as no copy, so it cannot become the base
            // of the merge.
            return tree is NullElement ? null : tree;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            CoreLogger.LogError(Log, $"configuration {key} is not valid JSON and is ignored: {e.Message}");
            return null;
        }
    }

    // "Default" sets every module first; then each key sets its own module, registering it when new.
    public void LoadLoggerConfig()
    {
        // Without an object at the top of the tree, the thresholds stay as they are.
        if (GetConfiguration("logger") is not DataObject settings) return;
        CoreLogger.LogDebug(Log, "/////////////////////////// setting logger thresholds ////////////////////////");
        var baseline = settings.ContainsKey(CoreLogger.DefaultModuleName) ? Severity(settings[CoreLogger.DefaultModuleName]) : 0;
        // ToArray takes a snapshot, so a change to the module list during the loop cannot break
        // the enumeration.
        foreach (var module in CoreLogger.Modules.ToArray()) CoreLogger.SetThreshold(module, baseline);
        CoreLogger.SetThreshold(baseline);
        // Runs after the baseline so that named settings override it. The pairs include the
        // default entry, which is therefore also set under its own name.
        foreach (var (name, value) in settings.GetDataPairs()) CoreLogger.SetThreshold(name, Severity(value));
    }

    private static int Severity(DataElement? value) => CoreLogger.ParseSeverity(value?.ToString());
}
