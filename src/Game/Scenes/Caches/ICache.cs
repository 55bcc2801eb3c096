/*
 * Describes a keyed store whose values are taken with Get and given back with Release.
 */
namespace Game.Scenes.Caches;

public interface ICache<TKey, TValue>
{
    void Add(TKey key);
    void Add(TKey key, TValue value);
    TValue Get(TKey key, bool retain);
    void Release(TKey key);
    void Release(TValue value);
    bool ContainsKey(TKey key);
    bool TryGetValue(TKey key, out TValue? value);
}
