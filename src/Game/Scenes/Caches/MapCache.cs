/*
 * Backs the base cache with a hash-based Dictionary, so keys need equality and hashing but no
 * ordering; each constructor passes a new, empty dictionary along with its own arguments.
 */
namespace Game.Scenes.Caches;

public class MapCache<TKey, TValue> : Cache<TKey, TValue> where TKey : notnull
{
    public MapCache(Func<TKey, TValue> factory) : base(new Dictionary<TKey, CacheEntry>(), factory)
    {
    }

    public MapCache(Func<TKey, TValue> factory, Action<TValue> destroyer) : base(new Dictionary<TKey, CacheEntry>(), factory, destroyer)
    {
    }

    public MapCache(Func<TKey, TValue> factory, Action<TValue> destroyer, int maxSize)
        : base(new Dictionary<TKey, CacheEntry>(), factory, destroyer, maxSize)
    {
    }
}
