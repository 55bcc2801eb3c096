namespace Engine.Injection;

/// <summary>Marks a field, property or constructor the injector fills; a name selects a named binding.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Constructor)]
public sealed class InjectAttribute(object? name = null) : Attribute
{
    public object? Name { get; } = name;
}
