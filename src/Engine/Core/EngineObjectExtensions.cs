namespace Engine.Core;

/// <summary>Helpers for engine-object references that may be destroyed.</summary>
public static class EngineObjectExtensions
{
    /// <summary>The object itself while alive, else null; use before <c>?.</c>, which ignores destroyed objects.</summary>
    public static T? Alive<T>(this T? o) where T : EngineObject => o is not null && o.IsAlive ? o : null;
}
