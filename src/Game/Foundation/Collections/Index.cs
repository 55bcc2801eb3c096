namespace Game.Foundation.Collections;

// A key-to-list multimap: reading a missing key stores and answers a new empty list.
public class Index<TKey, TValue> : AutoDictionary<TKey, List<TValue>> where TKey : notnull
{
}
