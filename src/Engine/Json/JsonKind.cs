namespace Engine.Json;

/// <summary>What a <see cref="JsonNode"/> holds.</summary>
public enum JsonKind
{
    Null,
    Boolean,
    Number,
    String,
    Array,
    Object,
}
