namespace Engine.Injection;

/// <summary>Raised when an instance cannot be made or filled: a missing binding, a cycle, an unknown type name.</summary>
public sealed class InjectionException : Exception
{
    public InjectionException(string message, Exception? inner = null) : base(message, inner) { }

    internal InjectionException(string message, Type? key, object? name, Type? target, string? member)
        : base(message)
    {
        Key = key;
        BindingName = name;
        TargetType = target;
        Member = member;
    }

    /// <summary>The key that had no binding, when that was the fault.</summary>
    public Type? Key { get; }
    public object? BindingName { get; }

    /// <summary>The type being built or filled when the fault arose.</summary>
    public Type? TargetType { get; }
    public string? Member { get; }
}
