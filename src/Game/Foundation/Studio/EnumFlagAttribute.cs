namespace Game.Foundation.Studio;

// An editor display hint for flag enumerations; nothing reads it in the game.
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagAttribute(string? displayName = null) : Attribute
{
    public string? DisplayName { get; } = displayName;
}
