/*
 * A keyed node of a data tree that can be read, changed, merged and written out as JSON text. All
 * pairs live in one dictionary, which the interface members, the indexer and Save share. Whatever
 * changes the pairs also calls MarkChanged, so that text kept from an earlier state is not used
 * again; a new mutating method has to do the same.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Game.foundation;

public class DataObject : DataElement, IDictionary<string, DataElement?>
{
    /// <summary>
    /// Null is given as the default, so indexing an absent key yields that instead of throwing. Use
    /// ContainsKey or TryGetValue to learn whether a key exists.
    /// </summary>
    private readonly DefaultingDictionary<string, DataElement?> _values = new(Null);

    public DataObject()
    {
    }

    /// <summary>
    /// A null array gives an empty object, whereas the sequence constructor throws on null.
    /// </summary>
    public DataObject(KeyValuePair<string, DataElement?>[]? items)
    {
        if (items is null) return;
        foreach (var pair in items) Add(pair);
    }

    public DataObject(IEnumerable<KeyValuePair<string, DataElement?>> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        foreach (var pair in items) Add(pair);
    }

    public override DataType DataType => DataType.Object;

    public override int Count => _values.Count;

    public bool IsReadOnly => false;

    public ICollection<string> Keys => _values.Keys;

    public ICollection<DataElement?> Values => _values.Values;

    public override DataElement? this[string key]
    {
        get
        {
            ArgumentNullException.ThrowIfNull(key);
            return _values[key];
        }
        set
        {
            ArgumentNullException.ThrowIfNull(key);
            _values[key] = value;
            MarkChanged();
        }
    }

    /// <summary>
    /// Throws when the key is already present, where the indexer replaces the stored value.
    /// </summary>
    public void Add(string key, DataElement? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values.Add(key, value);
        MarkChanged();
    }

    public void Add(KeyValuePair<string, DataElement?> item) => Add(item.Key, item.Value);

    /// <summary>
    /// The cast selects the sequence overload; without it this method would call itself endlessly.
    /// </summary>
    public void AddRange(KeyValuePair<string, DataElement?>[] items) =>
        AddRange((IEnumerable<KeyValuePair<string, DataElement?>>)items);

    public void AddRange(IEnumerable<KeyValuePair<string, DataElement?>> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        try
        {
            foreach (var pair in items) _values.Add(pair.Key, pair.Value);
        }
        finally
        {
            // Pairs added before a duplicate key stay, so the cached text is stale either way.
            MarkChanged();
        }
    }

    public bool Remove(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Marks a change even when the key turns out to be absent.
        MarkChanged();
        return _values.Remove(key);
    }

    /// <summary>
    /// Removes the pair only if the key holds this very value object; otherwise the pair stays and
    /// the result is false.
    /// </summary>
    public bool Remove(KeyValuePair<string, DataElement?> item)
    {
        MarkChanged();
        return Contains(item) && _values.Remove(item.Key);
    }

    /// <summary>
    /// Values are compared by reference: a stored 5 does not match another element that also holds
    /// 5. A null key gives false rather than an exception.
    /// </summary>
    public bool Contains(KeyValuePair<string, DataElement?> item) =>
        item.Key is not null && _values.TryGetValue(item.Key, out var stored) && ReferenceEquals(stored, item.Value);

    public override bool ContainsKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    /// <summary>
    /// True with a null value means the key was stored with null; false means there is no such key.
    /// </summary>
    public bool TryGetValue(string key, [MaybeNullWhen(false)] out DataElement? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out value);
    }

    public void Clear()
    {
        _values.Clear();
        MarkChanged();
    }

    public void CopyTo(KeyValuePair<string, DataElement?>[] array, int arrayIndex) =>
        ((ICollection<KeyValuePair<string, DataElement?>>)_values).CopyTo(array, arrayIndex);

    // Shallow on purpose: keys this object already has win whatever the other's value, and nested objects are not merged.
    public override void Merge(DataElement? other)
    {
        // Anything but a DataObject, null included, leaves this object untouched.
        if (other is not DataObject source) return;
        // Merging {a: 2, b: 3} into {a: 1} gives {a: 1, b: 3}. The added values are shared with
        // the source, not copied.
        foreach (var (key, value) in source._values)
            _values.TryAdd(key, value);
        MarkChanged();
    }

    /// <summary>
    /// Yields from the live dictionary as the caller advances, not from a snapshot.
    /// </summary>
    public override IEnumerable<KeyValuePair<string, DataElement?>> GetDataPairs()
    {
        foreach (var pair in _values) yield return pair;
    }

    public IEnumerator<KeyValuePair<string, DataElement?>> GetEnumerator() => _values.GetEnumerator();

    private protected override IEnumerator GetUntypedEnumerator() => GetEnumerator();

    /// <summary>
    /// Writes pairs in the dictionary's own order, as in {"a": 1, "b": 2}; an empty object gives
    /// {}.
    /// </summary>
    public override void Save(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        WriteUtf8(stream, "{");
        var first = true;
        foreach (var (key, value) in _values)
        {
            // The separator goes before each pair except the first, so none trails at the end.
            if (!first) WriteUtf8(stream, ", ");
            first = false;
            WriteUtf8(stream, "\"" + EscapeString(key) + "\": ");
            // A stored value may be null, so the helper takes it instead of a call on the value
            // itself.
            SaveOrNull(stream, value);
        }
        WriteUtf8(stream, "}");
    }
}
