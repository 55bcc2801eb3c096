using System.Collections.Concurrent;
using Engine.Core;

namespace Engine.Resources;

/// <summary>How a resource of one type answers a load of another (a whole-texture sprite from a texture).</summary>
internal static class ResourceConversions
{
    // Conversions are facts about types, registered once by the modules that own them.
    private static readonly ConcurrentDictionary<(Type From, Type To), Func<EngineObject, EngineObject?>> Known = new();

    public static void Add(Type from, Type to, Func<EngineObject, EngineObject?> convert) => Known[(from, to)] = convert;

    public static EngineObject? Convert(EngineObject asset, Type to)
    {
        for (var from = asset.GetType(); from is not null && from != typeof(object); from = from.BaseType)
        {
            if (!Known.TryGetValue((from, to), out var convert)) continue;
            try { return convert(asset); }
            catch (Exception e)
            {
                Logging.Log.Exception(e, asset);
                return null;
            }
        }
        return null;
    }
}
