namespace Engine.Injection;

/// <summary>Per-host state of the injection system: the root context and the bindings being resolved.</summary>
internal sealed class ContextTree
{
    private readonly List<Binding> resolving = [];

    public Context? Root { get; set; }

    /// <summary>Marks a binding as being built for the duration of the returned scope; re-entering it is a cycle.</summary>
    public ResolvingScope Enter(Binding binding)
    {
        if (resolving.Contains(binding))
        {
            var chain = string.Join(" -> ", resolving.SkipWhile(b => b != binding).Append(binding).Select(b => b.Describe()));
            throw new InjectionException($"Cycle in bindings: {chain}.", binding.Keys[0], binding.Name, binding.ImplementationType, null);
        }
        resolving.Add(binding);
        return new ResolvingScope(this, binding);
    }

    internal readonly struct ResolvingScope(ContextTree tree, Binding binding) : IDisposable
    {
        public void Dispose() => tree.resolving.Remove(binding);
    }
}
