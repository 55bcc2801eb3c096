namespace Engine.Json;

/// <summary>The token a <see cref="JsonTokenReader"/> stands on; a number is Natural when its text is an integer that fits a long.</summary>
public enum JsonTokenKind
{
    None,
    Null,
    ObjectStart,
    ObjectEnd,
    PropertyName,
    ArrayStart,
    ArrayEnd,
    Real,
    Natural,
    String,
    Boolean,
}
