using System.Buffers;

namespace Engine.Core;

/// <summary>A list's items as they are now, in a pooled array returned on dispose: a snapshot for loops whose calls may change the list, without garbage every frame.</summary>
internal readonly struct PooledCopy<T> : IDisposable
{
    private readonly T[] items;
    private readonly int count;

    public PooledCopy(List<T> list)
    {
        count = list.Count;
        items = count == 0 ? [] : ArrayPool<T>.Shared.Rent(count);
        list.CopyTo(items);
    }

    public ReadOnlySpan<T> Items => items.AsSpan(0, count);

    public void Dispose()
    {
        if (count > 0) ArrayPool<T>.Shared.Return(items, clearArray: true);
    }
}
