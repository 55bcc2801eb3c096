namespace Engine.Injection;

/// <summary>Marks a parameterless method the injector calls once the members of a new object are filled.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PostConstructAttribute : Attribute;
