namespace Game.Scenes.Caches;

// A dictionary that answers a computed value for a key it does not hold, without storing it.
public class DictionaryMapper<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    private readonly Func<TKey, TValue?> _mapper;

    public DictionaryMapper(Func<TKey, TValue?>? mapper = null) => _mapper = mapper ?? (_ => default);

    public new TValue? this[TKey key]
    {
        get => TryGetValue(key, out var value) ? value : _mapper(key);
        set => base[key] = value!;
    }
}
