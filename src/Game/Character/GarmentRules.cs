using static Game.Character.AssetCategoryType;

namespace Game.Character;

// Keeps outfits whole: a top needs a skirt and the other way round, a dress excludes both, socks and bare legs exclude each other.
// A crew suit covers the clothes below it: they stay worn but are not drawn while it is on.
public static class GarmentRules
{
    private static readonly Dictionary<AssetCategoryType, AssetCategoryType[]> NeedsTable = new()
    {
        [Dressup_Top] = [Dressup_Skirts],
        [Dressup_Skirts] = [Dressup_Top],
    };

    private static readonly Dictionary<AssetCategoryType, AssetCategoryType[]> ExcludesTable = new()
    {
        [Dressup_Top] = [Dressup_Dress],
        [Dressup_Skirts] = [Dressup_Dress],
        [Dressup_Dress] = [Dressup_Top, Dressup_Skirts],
        [Dressup_Socks] = [Basic_Leg],
        [Basic_Leg] = [Dressup_Socks],
    };

    private static readonly Dictionary<AssetCategoryType, AssetCategoryType[]> CoversTable = new()
    {
        [Crew_Cloth] = [Dressup_Top, Dressup_Skirts, Dressup_Dress, Dressup_Bottom, Dressup_Jacket, Dressup_Leotards, Dressup_Tutus, Dressup_Tights],
    };

    public static IReadOnlyList<AssetCategoryType> Covers(AssetCategoryType category) => CoversTable.GetValueOrDefault(category) ?? [];

    /// <summary>Every category some garment can cover.</summary>
    public static IEnumerable<AssetCategoryType> Coverable => CoversTable.Values.SelectMany(c => c).Distinct();

    public static IReadOnlyList<AssetCategoryType> Needs(AssetCategoryType category) => NeedsTable.GetValueOrDefault(category) ?? [];

    public static IReadOnlyList<AssetCategoryType> Excludes(AssetCategoryType category) => ExcludesTable.GetValueOrDefault(category) ?? [];
}
