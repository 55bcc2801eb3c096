namespace Engine.Json;

/// <summary>Leaves a public field out of the JSON form of its record, both ways.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true)]
public sealed class JsonSkipAttribute : Attribute;
