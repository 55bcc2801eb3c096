/*
 * Creates the value of a missing key on its first read through the indexer and stores it, so later
 * reads give the same value; the inherited TryGetValue and ContainsKey create nothing.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.Foundation.Collections;

public class AutoDictionary<TKey, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] TValue>
    : Dictionary<TKey, TValue> where TKey : notnull
{
    private readonly Func<TKey, TValue> _factory;

    public AutoDictionary(Func<TKey, TValue> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        _factory = factory;
    }

    public AutoDictionary() : this(_ => Activator.CreateInstance<TValue>())
    {
    }

    /// <summary>
    /// Hides the base indexer without overriding it, so values are created only through a reference
    /// of this type.
    /// </summary>
    public new TValue this[TKey key]
    {
        get
        {
            if (TryGetValue(key, out var value)) return value;
            var made = _factory(key);
            base[key] = made;
            return made;
        }
        set => base[key] = value;
    }
}
