/*
 * Implements the object node as a dictionary from text keys to child nodes. Mutators follow one
 * order: update _values, call MarkChanged to drop the cached text, then report through Changed,
 * which ObservableDataObject overrides to notify its subscribers. By the time Changed runs, the
 * new content is therefore visible and ToString is rebuilt. Looking up a missing key gives the
 * shared Null node instead of throwing.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Game.Foundation.Collections;

namespace Game.Foundation.DataTree;

public class DataObject : DataElement, IDictionary<string, DataElement?>
{
    /// <summary>
    /// Constructed with Null as the fallback that the indexer answers for a missing key.
    /// </summary>
    private readonly DefaultingDictionary<string, DataElement?> _values = new(Null);

    public DataObject()
    {
    }

    public DataObject(KeyValuePair<string, DataElement?>[]? items)
    {
        // A null array means an empty object, while the sequence overload throws. A bare null
        // argument binds to this overload, as the array is the more specific type.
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
            // The old value must be fetched before the assignment overwrites it. Whether it
            // existed also decides between Replace and Add.
            var replaced = _values.TryGetValue(key, out var old);
            _values[key] = value;
            MarkChanged();
            if (replaced) Changed(CollectionAction.Replace, [new(key, old)], [new(key, value)]);
            else Changed(CollectionAction.Add, [], [new(key, value)]);
        }
    }

    public void Add(string key, DataElement? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // If this throws, as for a key already present, the cached text stays valid and nothing is
        // reported.
        _values.Add(key, value);
        MarkChanged();
        Changed(CollectionAction.Add, [], [new(key, value)]);
    }

    public void Add(KeyValuePair<string, DataElement?> item) => Add(item.Key, item.Value);

    /// <summary>
    /// The cast selects the sequence overload; without it this method would call itself forever.
    /// </summary>
    public void AddRange(KeyValuePair<string, DataElement?>[] items) =>
        AddRange((IEnumerable<KeyValuePair<string, DataElement?>>)items);

    public void AddRange(IEnumerable<KeyValuePair<string, DataElement?>> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        // Collects what really went in, so that the whole batch is reported as one change.
        var added = new List<KeyValuePair<string, DataElement?>>();
        try
        {
            foreach (var pair in items)
            {
                _values.Add(pair.Key, pair.Value);
                added.Add(pair);
            }
        }
        finally
        {
            // Pairs added before a duplicate key stay, so the cached text is stale either way.
            MarkChanged();
            // Runs even when an Add throws: for keys a, b, a the first two stay and are reported,
            // and then the exception reaches the caller.
            if (added.Count > 0) Changed(CollectionAction.Add, [], added.ToArray());
        }
    }

    public bool Remove(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Runs before the key is looked up, so even a failed removal makes the next ToString
        // rebuild the text. Only a real removal is reported.
        MarkChanged();
        if (!_values.Remove(key, out var old)) return false;
        Changed(CollectionAction.Remove, [new(key, old)], []);
        return true;
    }

    /// <summary>
    /// Removes only if the key currently holds this very node, so a pair read earlier cannot delete
    /// a value that has since replaced it.
    /// </summary>
    public bool Remove(KeyValuePair<string, DataElement?> item)
    {
        MarkChanged();
        if (!Contains(item)) return false;
        _values.Remove(item.Key);
        Changed(CollectionAction.Remove, [item], []);
        return true;
    }

    /// <summary>
    /// Values are compared by reference. A pair made from the number 1 does not match a stored 1,
    /// because the implicit conversion creates a new node.
    /// </summary>
    public bool Contains(KeyValuePair<string, DataElement?> item) =>
        item.Key is not null && _values.TryGetValue(item.Key, out var stored) && ReferenceEquals(stored, item.Value);

    public override bool ContainsKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    /// <summary>
    /// The result reveals a missing key, which the indexer cannot tell from a stored Null node.
    /// </summary>
    public bool TryGetValue(string key, [MaybeNullWhen(false)] out DataElement? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out value);
    }

    public void Clear()
    {
        // Copied first, because the handlers receive the removed pairs after the dictionary is
        // empty. Reset is reported even if there was nothing to remove.
        var old = _values.ToArray();
        _values.Clear();
        MarkChanged();
        Changed(CollectionAction.Reset, old, []);
    }

    public void CopyTo(KeyValuePair<string, DataElement?>[] array, int arrayIndex) =>
        ((ICollection<KeyValuePair<string, DataElement?>>)_values).CopyTo(array, arrayIndex);

    // Shallow on purpose: keys this object already has win whatever the other's value, and nested objects are not merged.
    public override void Merge(DataElement? other)
    {
        if (other is not DataObject source) return;
        // TryAdd does the merging inside the filter, so ToArray is needed to make it run, and
        // exactly once. Merging {a:2, b:3} into {a:1} leaves {a:1, b:3} and reports only b. Added
        // nodes are then shared by both objects.
        var added = source._values.Where(pair => _values.TryAdd(pair.Key, pair.Value)).ToArray();
        MarkChanged();
        if (added.Length > 0) Changed(CollectionAction.Add, [], added);
    }

    // Observable nodes hear every change here; a plain object ignores it.
    private protected virtual void Changed(
        CollectionAction action, KeyValuePair<string, DataElement?>[] oldItems, KeyValuePair<string, DataElement?>[] newItems)
    {
    }

    public override IEnumerable<KeyValuePair<string, DataElement?>> GetDataPairs()
    {
        foreach (var pair in _values) yield return pair;
    }

    public IEnumerator<KeyValuePair<string, DataElement?>> GetEnumerator() => _values.GetEnumerator();

    private protected override IEnumerator GetUntypedEnumerator() => GetEnumerator();

    public override void Save(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        WriteUtf8(stream, "{");
        var first = true;
        // Writes from the live pairs and never from the cached text, so a parsed object is saved
        // with this method's spacing.
        foreach (var (key, value) in _values)
        {
            if (!first) WriteUtf8(stream, ", ");
            first = false;
            WriteUtf8(stream, "\"" + EscapeString(key) + "\": ");
            SaveOrNull(stream, value);
        }
        WriteUtf8(stream, "}");
    }
}
