namespace Engine.Core;

/// <summary>Pairs each object of a cloned tree with its copy, so references inside the tree can point at the copies.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<EngineObject, EngineObject> copies = new(ReferenceEqualityComparer.Instance);

    public int Count => copies.Count;

    /// <summary>The copy of an object of the cloned tree, or the object itself when it lies outside the tree.</summary>
    public T? Remap<T>(T? original) where T : EngineObject =>
        original is not null && copies.TryGetValue(original, out var copy) && copy is T typed ? typed : original;

    /// <summary>True when the object is part of the cloned tree.</summary>
    public bool Contains(EngineObject original)
    {
        ArgumentNullException.ThrowIfNull(original);
        return copies.ContainsKey(original);
    }

    internal void Add(EngineObject original, EngineObject copy) => copies[original] = copy;
}
