namespace Engine.Injection;

/// <summary>Raised for a binding that cannot be made as asked: a wrong type, an unknown option, a malformed entry.</summary>
public sealed class BinderException(string message, Exception? inner = null) : Exception(message, inner);
