using Engine.Logging;
using Engine.Resources;

namespace Game.Scenes.Sound;

internal static class MappingAssets
{
    // The first stored asset of the type among the paths; without one, a mapping of the default lists, announced once.
    public static T LoadOrDefaults<T>(params string[] paths) where T : DataAsset, new()
    {
        foreach (var path in paths)
            if (ResourceLibrary.Load(path) is T found) return found;
        Log.Warning($"{typeof(T).Name} - no mapping asset at {string.Join(" or ", paths)}: the default clip lists play");
        return new T { Name = typeof(T).Name };
    }
}
