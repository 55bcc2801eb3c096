namespace Game.GameCore;

// A list that keeps its buffer on Clear, so a reader filling it once per line stops allocating after the first lines.
public class GameBetterList<T>
{
    private const int FirstLength = 32;

    public T[]? buffer;
    public int size;

    // Entries are reached directly; callers keep the index below size.
    public T this[int i]
    {
        get => buffer![i];
        set => buffer![i] = value;
    }

    public void Add(T item)
    {
        if (buffer == null || size == buffer.Length) AllocateMore();
        buffer![size++] = item;
    }

    public void Clear() => size = 0;

    private void AllocateMore()
    {
        var grown = new T[buffer == null ? FirstLength : Math.Max(buffer.Length * 2, FirstLength)];
        if (buffer != null && size > 0) Array.Copy(buffer, grown, size);
        buffer = grown;
    }
}
