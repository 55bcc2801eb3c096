/*
 * Prints and filters pairs of base and override clips. The ClipSet overloads only check their
 * argument and pass its pairs to the overloads for plain sequences, so the rules for both live
 * there.
 */
using System.Text;
using Engine.Animation;

namespace Game.Foundation.SceneObjects;

public static class ClipOverrideExtensions
{
    private const string DumpLine = "{0} => {1}\n";
    private const string MissingClip = "null";

    // One line per pair, base name then override name; a missing clip reads "null".
    public static string GetDump(this IEnumerable<(AnimClip? Base, AnimClip? Override)> pairs)
    {
        ArgumentNullException.ThrowIfNull(pairs);
        var dump = new StringBuilder();
        // A base named walk with an override named run gives "walk => run"; each line, the last
        // included, ends in a line feed.
        foreach (var (original, replacement) in pairs)
            dump.AppendFormat(System.Globalization.CultureInfo.InvariantCulture, DumpLine, NameOf(original), NameOf(replacement));
        return dump.ToString();
    }

    public static string GetDump(this ClipSet set)
    {
        ArgumentNullException.ThrowIfNull(set);
        return set.Pairs.GetDump();
    }

    // The pairs whose override is present and is another clip than the base.
    public static IEnumerable<(AnimClip? Base, AnimClip? Override)> GetActivePairs(this IEnumerable<(AnimClip? Base, AnimClip? Override)> pairs)
    {
        ArgumentNullException.ThrowIfNull(pairs);
        // The filter is lazy: a null argument fails at the call, but the pairs are read when the
        // result is enumerated, and again on each enumeration.
        return pairs.Where(p => p.Override != null && p.Override != p.Base);
    }

    public static IEnumerable<(AnimClip? Base, AnimClip? Override)> GetActivePairs(this ClipSet set)
    {
        ArgumentNullException.ThrowIfNull(set);
        return set.Pairs.GetActivePairs();
    }

    private static string NameOf(AnimClip? clip) => clip == null ? MissingClip : clip.Name;
}
