using Game.GameCore;

namespace Game.Show.Design;

// The stage items the game ships: four of each kind and the theatre's base. Only these names become resource paths
// or enter a recipe that a replay reads back from saved data.
public static class StageItems
{
    public const int Variants = 4;
    public const string ModelPrefix = "Show/";

    public static readonly IReadOnlyList<string> Names =
    [
        .. GameMainController.StagePrefixes.SelectMany(prefix => Enumerable.Range(1, Variants).Select(n => prefix + n)),
        GameMainController.TheaterBase,
    ];

    public static bool IsKnown(string? name) => name != null && Names.Contains(name, StringComparer.Ordinal);

    public static string ModelPath(string name) => ModelPrefix + name;
}
