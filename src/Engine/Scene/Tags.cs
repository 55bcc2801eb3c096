/*
 * Keeps the tag names that objects may carry, as a set held in the current host's state and seeded
 * with the two constants.
 */
using Engine.Core;

namespace Engine.Scene;

/// <summary>Tag names the game may give objects; a tag must be defined before it is used.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string MainCamera = "MainCamera";

    private static HashSet<string> Defined => EngineHost.Current.State<TagSet>().Names;

    public static void Define(string tag)
    {
        ArgumentException.ThrowIfNullOrEmpty(tag);
        Defined.Add(tag);
    }

    /// <summary>
    /// Null gives false here, while Require throws on it.
    /// </summary>
    public static bool IsDefined(string tag) => tag is not null && Defined.Contains(tag);

    internal static void Require(string tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        if (!Defined.Contains(tag)) throw new UnknownTagException(tag);
    }

    private sealed class TagSet
    {
        /// <summary>
        /// Ordinal comparison makes tags case-sensitive: "Enemy" and "enemy" are two tags.
        /// </summary>
        public HashSet<string> Names { get; } = new(StringComparer.Ordinal) { Untagged, MainCamera };
    }
}
