/*
 * Keeps values by key in a map handed in by the subclass and makes missing ones with a factory.
 * Get and Add both put new values in through Store, which calls EvictOne first when the map is
 * full. Get counts requests and can retain an entry, Release undoes a retain, and EvictOne
 * considers only entries whose count is 0. If all are retained, nothing is evicted and the map
 * grows past its limit.
 */
using Game.Kernel.Application;

namespace Game.Scenes.Caches;

// Reference-counted entries; a full cache evicts the unretained entry requested least often per second.
public abstract class Cache<TKey, TValue> : ICache<TKey, TValue> where TKey : notnull
{
    /// <summary>
    /// Each closed generic type has its own copy, and it is read only when a cache is built, so a
    /// change does not reach caches that already exist.
    /// </summary>
    public static int DefaultMaxSize = 20;

    protected readonly IDictionary<TKey, CacheEntry> _data;
    private readonly Func<TKey, TValue> _factory;
    private readonly Action<TValue> _destroyer;
    private int _maxSize;

    protected Cache(IDictionary<TKey, CacheEntry> data, Func<TKey, TValue> factory) : this(data, factory, _ => { }, DefaultMaxSize)
    {
    }

    protected Cache(IDictionary<TKey, CacheEntry> data, Func<TKey, TValue> factory, Action<TValue> destroyer)
        : this(data, factory, destroyer, DefaultMaxSize)
    {
    }

    protected Cache(IDictionary<TKey, CacheEntry> data, Func<TKey, TValue> factory, Action<TValue> destroyer, int maxSize)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(factory);
        ArgumentNullException.ThrowIfNull(destroyer);
        _data = data;
        _factory = factory;
        _destroyer = destroyer;
        _maxSize = maxSize;
    }

    public int MaxSize
    {
        get => _maxSize;
        // Lowering the limit evicts nothing by itself, and Store drops at most one entry per
        // addition: with 20 entries and a limit cut to 10, the next addition still leaves 20.
        set => _maxSize = value;
    }

    public int Count => _data.Count;

    public void Add(TKey key)
    {
        if (_data.ContainsKey(key)) return;
        Store(key, _factory(key));
    }

    public void Add(TKey key, TValue value)
    {
        if (_data.ContainsKey(key)) return;
        Store(key, value);
    }

    // An entry made on a miss starts unretained, whatever the caller asked.
    public TValue Get(TKey key, bool retain)
    {
        if (_data.TryGetValue(key, out var entry))
        {
            entry.Request();
            if (retain) entry.Retain();
            return entry.Value;
        }
        // The value is made before Store makes room, so a factory that throws costs no cached
        // entry.
        var value = _factory(key);
        Store(key, value);
        return value;
    }

    public void Release(TKey key)
    {
        if (_data.TryGetValue(key, out var entry)) entry.Release();
    }

    public void Release(TValue value)
    {
        foreach (var entry in _data.Values)
        {
            // The same object may sit under several keys, and each such entry is released. Value
            // types are compared by Equals, since boxing gives them no shared reference.
            if (ReferenceEquals(entry.Value, value) || (value is ValueType && Equals(entry.Value, value))) entry.Release();
        }
    }

    public bool ContainsKey(TKey key) => _data.ContainsKey(key);

    /// <summary>
    /// Peeks without counting a request or retaining the entry.
    /// </summary>
    public bool TryGetValue(TKey key, out TValue? value)
    {
        if (_data.TryGetValue(key, out var entry))
        {
            value = entry.Value;
            return true;
        }
        value = default;
        return false;
    }

    private void Store(TKey key, TValue value)
    {
        if (_data.Count >= _maxSize) EvictOne();
        _data[key] = new CacheEntry(value);
    }

    // Ties keep the first entry met in the map's order.
    private void EvictOne()
    {
        KeyValuePair<TKey, CacheEntry>? pick = null;
        foreach (var pair in _data)
        {
            if (!pair.Value.ReadyForGabage) continue;
            if (pick == null || pair.Value.RequestFrequency < pick.Value.Value.RequestFrequency) pick = pair;
        }
        if (pick == null) return;
        var chosen = pick.Value;
        if (chosen.Value.Value != null) _destroyer(chosen.Value.Value);
        _data.Remove(chosen.Key);
    }

    public sealed class CacheEntry
    {
        private readonly TValue _value;
        private int _refCount;
        private int _requestCount = 1;
        private readonly float _creationTime = HostTime.FrameTime;

        public CacheEntry(TValue value) => _value = value;

        public TValue Value => _value;

        public bool ReadyForGabage => _refCount == 0;

        // An entry made in this very frame has had no time yet: it counts as requested without end.
        public float RequestFrequency
        {
            get
            {
                var age = HostTime.FrameTime - _creationTime;
                // Six requests over three seconds give 2. An entry with infinite frequency is
                // picked only if no evictable entry has a finite one.
                return age <= 0 ? float.PositiveInfinity : _requestCount / age;
            }
        }

        public void Request() => _requestCount++;

        public void Retain() => _refCount++;

        /// <summary>
        /// Must pair with an earlier Retain, since only a count of exactly 0 makes the entry
        /// evictable.
        /// </summary>
        public void Release() => _refCount--;
    }
}
