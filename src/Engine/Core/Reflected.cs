namespace Engine.Core;

/// <summary>Why the reflection over the game's own types is safe in the program compiled ahead of time.</summary>
public static class Reflected
{
    public const string KeptWhole = "Only the game's own types and the collections of their fields are reflected over: the native build keeps "
        + "the game's assemblies whole and names those collections in its directives.";
}
