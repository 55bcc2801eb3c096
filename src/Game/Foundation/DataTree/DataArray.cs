using System.Collections;
using Game.Foundation.Collections;

namespace Game.Foundation.DataTree;

public class DataArray : DataElement, IList<DataElement?>
{
    private readonly List<DataElement?> _list = [];

    public DataArray()
    {
    }

    public DataArray(DataElement?[]? items)
    {
        if (items is not null) _list.AddRange(items);
    }

    public DataArray(IEnumerable<DataElement?> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        _list.AddRange(items);
    }

    public override DataType DataType => DataType.Array;

    public override int Count => _list.Count;

    public bool IsReadOnly => false;

    public override DataElement? this[int index]
    {
        get => _list[index];
        set
        {
            var old = _list[index];
            _list[index] = value;
            MarkChanged();
            Changed(CollectionAction.Replace, [old], [value]);
        }
    }

    // An absent node is ignored here, which is how JSON nulls drop out of arrays while reading.
    public void Add(DataElement? item)
    {
        if (item is null) return;
        _list.Add(item);
        MarkChanged();
        Changed(CollectionAction.Add, [], [item]);
    }

    public void AddRange(DataElement?[]? items) => AddRange((IEnumerable<DataElement?>?)items);

    public void AddRange(IEnumerable<DataElement?>? items)
    {
        if (items is null) return;
        var added = items.ToArray();
        _list.AddRange(added);
        MarkChanged();
        Changed(CollectionAction.Add, [], added);
    }

    public void Insert(int index, DataElement? item)
    {
        _list.Insert(index, item);
        MarkChanged();
        Changed(CollectionAction.Add, [], [item]);
    }

    public void RemoveAt(int index)
    {
        var old = _list[index];
        _list.RemoveAt(index);
        MarkChanged();
        Changed(CollectionAction.Remove, [old], []);
    }

    public bool Remove(DataElement? item)
    {
        MarkChanged();
        if (!_list.Remove(item)) return false;
        Changed(CollectionAction.Remove, [item], []);
        return true;
    }

    public void Clear()
    {
        var old = _list.ToArray();
        _list.Clear();
        MarkChanged();
        Changed(CollectionAction.Reset, old, []);
    }

    // Observable nodes hear every change here; a plain array ignores it.
    private protected virtual void Changed(CollectionAction action, DataElement?[] oldItems, DataElement?[] newItems)
    {
    }

    public int IndexOf(DataElement? item) => _list.IndexOf(item);

    public bool Contains(DataElement? item) => _list.Contains(item);

    public void CopyTo(DataElement?[] array, int arrayIndex) => _list.CopyTo(array, arrayIndex);

    public IEnumerator<DataElement?> GetEnumerator() => _list.GetEnumerator();

    private protected override IEnumerator GetUntypedEnumerator() => GetEnumerator();

    public override void Save(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        WriteUtf8(stream, "[");
        for (var i = 0; i < _list.Count; i++)
        {
            SaveOrNull(stream, _list[i]);
            if (i < _list.Count - 1) WriteUtf8(stream, ", ");
        }
        WriteUtf8(stream, "]");
    }
}
