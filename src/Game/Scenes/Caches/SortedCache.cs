namespace Game.Scenes.Caches;

// Entries are met in ascending key order, so eviction ties go to the smallest key.
public class SortedCache<TKey, TValue> : Cache<TKey, TValue> where TKey : notnull
{
    public SortedCache(Func<TKey, TValue> factory) : base(new SortedDictionary<TKey, CacheEntry>(), factory)
    {
    }

    public SortedCache(Func<TKey, TValue> factory, Action<TValue> destroyer) : base(new SortedDictionary<TKey, CacheEntry>(), factory, destroyer)
    {
    }

    public SortedCache(Func<TKey, TValue> factory, Action<TValue> destroyer, int maxSize)
        : base(new SortedDictionary<TKey, CacheEntry>(), factory, destroyer, maxSize)
    {
    }
}
