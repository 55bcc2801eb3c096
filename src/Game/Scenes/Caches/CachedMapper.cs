namespace Game.Scenes.Caches;

// A dictionary that computes a value for a key it does not hold and keeps it.
public class CachedMapper<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    private readonly Func<TKey, TValue?> _mapper;

    public CachedMapper(Func<TKey, TValue?>? mapper = null) => _mapper = mapper ?? (_ => default);

    public new TValue? this[TKey key]
    {
        get
        {
            if (TryGetValue(key, out var value)) return value;
            var made = _mapper(key);
            base[key] = made!;
            return made;
        }
        set => base[key] = value!;
    }
}
