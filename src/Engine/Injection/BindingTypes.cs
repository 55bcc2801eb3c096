using System.Diagnostics.CodeAnalysis;
using Engine.Core;

namespace Engine.Injection;

/// <summary>The type names that bindings read from text may use; nothing outside this list is ever loaded.</summary>
public static class BindingTypes
{
    /// <summary>Lets text name <typeparamref name="T"/>, by <paramref name="name"/> or else by its full name.</summary>
    public static void Allow<T>(string? name = null) => Allow(typeof(T), name);

    public static void Allow(Type type, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (name is not null && name.Trim().Length == 0) throw new ArgumentException("A binding type name must not be blank.", nameof(name));
        var key = name ?? type.FullName ?? type.Name;
        var names = Registry.Names;
        if (names.TryGetValue(key, out var known) && known != type)
            throw new ArgumentException($"The binding type name \"{key}\" already stands for {known.FullName}.", nameof(name));
        names[key] = type;
    }

    public static bool TryResolve(string name, [MaybeNullWhen(false)] out Type type)
    {
        ArgumentNullException.ThrowIfNull(name);
        return Registry.Names.TryGetValue(name, out type);
    }

    private static BindingTypeRegistry Registry => EngineHost.Current.State<BindingTypeRegistry>();
}

/// <summary>The allowed binding type names of one host, so tests with different lists never meet.</summary>
internal sealed class BindingTypeRegistry
{
    public Dictionary<string, Type> Names { get; } = new(StringComparer.Ordinal);
}
