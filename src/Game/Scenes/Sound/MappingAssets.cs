using Engine.Logging;
using Engine.Resources;

namespace Game.Scenes.Sound;

internal static class MappingAssets
{
    // Loaded at the first read of a run and kept.
    public static T Kept<T>(ref T? slot, params string[] paths) where T : DataAsset, new()
    {
        if (slot == null) slot = LoadOrDefaults<T>(paths);
        return slot;
    }

    // The first stored asset of the type among the paths; without one, a mapping of the default lists, announced once.
    public static T LoadOrDefaults<T>(params string[] paths) where T : DataAsset, new()
    {
        foreach (var path in paths)
            if (ResourceLibrary.Load(path) is T found) return found;
        Log.Warning($"{typeof(T).Name} - no mapping asset at {string.Join(" or ", paths)}: the default clip lists play");
        return new T { Name = typeof(T).Name };
    }
}
