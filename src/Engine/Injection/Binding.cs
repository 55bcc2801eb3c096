namespace Engine.Injection;

/// <summary>One or more key types, optionally named, bound to what answers them: a type, a value, a factory or a singleton.</summary>
public sealed class Binding
{
    private readonly List<Type> keys = [];
    private readonly Dictionary<Type, Binding> displaced = [];
    private object? value;
    private Func<InjectionBinder, object>? factory;
    private object? singleton;
    private bool valueInjected;
    private bool hasImplementation;

    internal Binding(InjectionBinder origin, Type key)
    {
        Origin = origin;
        Home = origin;
        ImplementationType = key;
        keys.Add(key);
        Home.Place(this, key);
    }

    public IReadOnlyList<Type> Keys => keys;
    public object? Name { get; private set; }

    /// <summary>The type made for a request; the first key until <see cref="To{T}"/> says otherwise.</summary>
    public Type ImplementationType { get; private set; }
    public bool IsSingleton { get; private set; }
    public bool IsCrossContext => Home != Origin || Origin.IsShared;

    /// <summary>The binder that made the binding; its context resolves what the binding's instances need.</summary>
    internal InjectionBinder Origin { get; }

    /// <summary>The binder that holds the binding now: the origin, or the shared binder once cross-context.</summary>
    internal InjectionBinder Home { get; private set; }
    internal bool SkipsInjection { get; private set; }

    public Binding To<T>() => To(typeof(T));

    public Binding To(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        foreach (var key in keys) RequireAssignable(key, type);
        ImplementationType = type;
        hasImplementation = true;
        return this;
    }

    public Binding ToValue(object v)
    {
        ArgumentNullException.ThrowIfNull(v);
        foreach (var key in keys) RequireAssignable(key, v.GetType());
        value = v;
        valueInjected = false;
        ImplementationType = v.GetType();
        hasImplementation = true;
        return this;
    }

    public Binding ToFactory(Func<InjectionBinder, object> f)
    {
        ArgumentNullException.ThrowIfNull(f);
        factory = f;
        return this;
    }

    public Binding ToSingleton()
    {
        IsSingleton = true;
        return this;
    }

    /// <summary>Moves the binding to the root's shared binder, where every context of the tree finds it.</summary>
    public Binding CrossContext()
    {
        if (Home.IsShared) return this;
        foreach (var key in keys) Home.Withdraw(this, key, restore: false);
        Home = Origin.Shared;
        foreach (var key in keys) Home.Place(this, key);
        return this;
    }

    public Binding ToName(object name)
    {
        ArgumentNullException.ThrowIfNull(name);
        foreach (var key in keys) Home.Withdraw(this, key, restore: true);
        Name = name;
        foreach (var key in keys) Home.Place(this, key);
        return this;
    }

    /// <summary>Adds a second key answered by this same binding, so one singleton serves both; checked against the type once <see cref="To{T}"/> names it.</summary>
    public Binding Bind<TOtherKey>() => Bind(typeof(TOtherKey));

    public Binding Bind(Type otherKey)
    {
        ArgumentNullException.ThrowIfNull(otherKey);
        if (keys.Contains(otherKey)) return this;
        if (hasImplementation) RequireAssignable(otherKey, ImplementationType);
        keys.Add(otherKey);
        Home.Place(this, otherKey);
        return this;
    }

    /// <summary>Hands out values and makes instances without filling their members or running post-construct steps.</summary>
    public Binding NoInject()
    {
        SkipsInjection = true;
        return this;
    }

    internal void Displace(Type key, Binding? previous)
    {
        if (previous is null) displaced.Remove(key);
        else displaced[key] = previous;
    }

    internal Binding? TakeDisplaced(Type key) => displaced.Remove(key, out var previous) ? previous : null;

    internal object Resolve(ContextTree tree)
    {
        if (value is not null) return HandOutValue();
        if (IsSingleton && singleton is not null) return singleton;
        using var scope = tree.Enter(this);
        var made = factory is not null ? MakeByFactory() : Origin.Make(ImplementationType, null, !SkipsInjection);
        if (IsSingleton) singleton = made;
        return made;
    }

    internal string Describe() =>
        Name is null ? KeyList() : $"{KeyList()} named \"{Name}\"";

    private object HandOutValue()
    {
        if (valueInjected || SkipsInjection) return value!;
        valueInjected = true;   // set first so a value that asks for itself while being filled gets itself back
        Origin.Inject(value!);
        return value!;
    }

    private object MakeByFactory()
    {
        var made = factory!(Origin)
            ?? throw new InjectionException($"The factory for {Describe()} answered null.", keys[0], Name, null, null);
        foreach (var key in keys)
        {
            if (!key.IsInstanceOfType(made))
                throw new InjectionException($"The factory for {Describe()} answered {made.GetType().FullName}, which is not a {key.FullName}.", key, Name, made.GetType(), null);
        }
        return made;
    }

    private string KeyList() => string.Join(", ", keys.Select(k => k.FullName));

    private static void RequireAssignable(Type key, Type type)
    {
        if (key.IsAssignableFrom(type)) return;
        throw new BinderException($"Cannot bind {key.FullName} to {type.FullName}: it is not a {key.Name}.");
    }
}
