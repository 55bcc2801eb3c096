namespace Engine.Scene;

/// <summary>Thrown when a tag is set, compared or searched for before it was defined.</summary>
public sealed class UnknownTagException(string tag) : Exception($"Tag: {tag} is not defined.")
{
    public string Tag { get; } = tag;
}
