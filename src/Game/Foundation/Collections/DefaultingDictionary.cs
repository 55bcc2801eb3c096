namespace Game.Foundation.Collections;

public class DefaultingDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    private TValue _default;

    public DefaultingDictionary(TValue defaultValue) => _default = defaultValue;

    public TValue Default { get => _default; set => _default = value; }

    // A miss answers the default without storing it, so reads never grow the dictionary.
    public new TValue this[TKey key]
    {
        get => TryGetValue(key, out var value) ? value : _default;
        set => base[key] = value;
    }

    public bool AddIfMissing(TKey key, TValue value) => TryAdd(key, value);

    public bool AddIfMissing(KeyValuePair<TKey, TValue> pair) => TryAdd(pair.Key, pair.Value);
}
