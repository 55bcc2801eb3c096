namespace Engine.Injection;

/// <summary>The bindings of one context and the injector that makes and fills objects from them.</summary>
public sealed class InjectionBinder : IInjector
{
    private readonly Dictionary<(Type Key, object? Name), Binding> slots = [];
    private readonly InjectionBinder? shared;

    internal InjectionBinder(ContextTree tree, InjectionBinder? shared)
    {
        Tree = tree;
        this.shared = shared;
    }

    /// <summary>The root's cross-context binder; for that binder itself, the binder.</summary>
    public InjectionBinder Shared => shared ?? this;

    internal bool IsShared => shared is null;
    internal ContextTree Tree { get; }

    public Binding Bind<TKey>() => Bind(typeof(TKey));

    public Binding Bind(Type key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return new Binding(this, key);
    }

    /// <summary>Binds afresh a key that this binder or the shared one may hold: the shared binding goes, so the new one wins everywhere.</summary>
    public Binding ReBind<TKey>()
    {
        if (GetBinding<TKey>() is not null) Shared.slots.Remove((typeof(TKey), null));
        return Bind<TKey>();
    }

    /// <summary>This binder's binding of the key, else the shared one; null when neither has it.</summary>
    public Binding? GetBinding<TKey>(object? name = null) => GetBinding(typeof(TKey), name);

    public Binding? GetBinding(Type key, object? name = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (slots.TryGetValue((key, name), out var own)) return own;
        return shared is not null && shared.slots.TryGetValue((key, name), out var common) ? common : null;
    }

    /// <summary>Every key this binder answers, with its name: its own bindings, then the shared ones it does not hide.</summary>
    public IReadOnlyList<(Type Key, object? Name)> BoundKeys
    {
        get
        {
            var keys = slots.Keys.ToList();
            if (shared is not null) keys.AddRange(shared.slots.Keys.Where(k => !slots.ContainsKey(k)));
            return keys;
        }
    }

    /// <summary>Removes this binder's own binding of the key; a shared key is removed through <see cref="Shared"/>.</summary>
    public void Unbind<TKey>(object? name = null) => Unbind(typeof(TKey), name);

    public void Unbind(Type key, object? name = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        slots.Remove((key, name));
    }

    public TKey GetInstance<TKey>(object? name = null) => (TKey)GetInstance(typeof(TKey), name);

    public object GetInstance(Type key, object? name = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        var binding = GetBinding(key, name)
            ?? throw new InjectionException($"No binding for {Describe(key, name)} requested from the injection binder.", key, name, null, null);
        return binding.Resolve(Tree);
    }

    /// <summary>Fills the <see cref="InjectAttribute"/> members of an existing object, then runs its post-construct steps.</summary>
    public T Inject<T>(T target) where T : class
    {
        ArgumentNullException.ThrowIfNull(target);
        Injector.Fill(this, target, null);
        return target;
    }

    /// <summary>Makes an instance of any creatable type, bound or not, and fills it.</summary>
    public object Create(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return Make(type, null, inject: true);
    }

    /// <summary>Reads bindings from a JSON array of {"Bind", "To", "Options"} objects, naming types only through <see cref="BindingTypes"/>.</summary>
    public void ConsumeBindings(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        BindingReader.Consume(this, json);
    }

    internal object Make(Type type, IReadOnlyDictionary<Type, object?>? arguments, bool inject) =>
        Injector.Make(this, type, arguments, inject);

    internal object Resolve(Type key, object? name, Type target, string member)
    {
        var binding = GetBinding(key, name)
            ?? throw new InjectionException(
                $"No binding for {Describe(key, name)} to fill {member} of {target.FullName}.", key, name, target, member);
        return binding.Resolve(Tree);
    }

    internal void Place(Binding binding, Type key)
    {
        var slot = (key, binding.Name);
        binding.Displace(key, slots.TryGetValue(slot, out var previous) && previous != binding ? previous : null);
        slots[slot] = binding;
    }

    /// <summary>Takes the binding out of its slot; with <paramref name="restore"/> the binding it replaced comes back.</summary>
    internal void Withdraw(Binding binding, Type key, bool restore)
    {
        var slot = (key, binding.Name);
        var previous = binding.TakeDisplaced(key);
        if (!slots.TryGetValue(slot, out var current) || current != binding) return;
        if (restore && previous is not null) slots[slot] = previous;
        else slots.Remove(slot);
    }

    internal static string Describe(Type key, object? name) =>
        name is null ? $"{key.FullName} (no name)" : $"{key.FullName} named \"{name}\"";
}
