/*
 * Builds lists of asset ids by chance. RandomCharacterDress and RandomCharacterMakep first choose
 * categories with Draw, a roughly even toss, and Pick then takes one id per category, leaving out
 * locked entries unless they are asked for. Nothing is put on here; the caller gets the ids.
 * GetTargetColorByColorType stands apart and maps a colour type to a Color.
 */
using Engine.Logging;
using Engine.Maths;
using static Game.Character.AssetCategoryType;

namespace Game.Character;

// Random outfits and makeups for generated rivals, and the colours of the colour types.
public partial class GamePlayerDressController
{
    public const string NoCandidate = "GamePlayerDressController: no selectable entry in category ";

    public static readonly string[] RandomOutfitEnd = ["eyelash_002", "hand_001", "head_001", "flag_001"];
    /// <summary>
    /// Matched as part of an id, so a longer one such as hair_0012 would be dropped as well.
    /// </summary>
    private static readonly string[] ExcludedRandomHair = ["hair_011", "hair_001"];

    public List<string> RandomCharacterDress(bool pIncludeLocked)
    {
        var categories = new List<AssetCategoryType>();
        // The toss gives either a top with a skirt or a dress, never both, in keeping with
        // GarmentRules; the toss between socks and bare legs below does the same.
        if (Draw()) categories.AddRange([Dressup_Top, Dressup_Skirts]);
        else categories.Add(Dressup_Dress);
        categories.AddRange([Dressup_Shoes, HairSalon_Hair, Makeup_Eyebrow, Makeup_Eyecolor]);
        if (Draw()) categories.Add(Dressup_Earrings);
        if (Draw()) categories.Add(Dressup_Necklace);
        categories.Add(Draw() ? Dressup_Socks : Basic_Leg);
        // With a candidate in each category the list has 10 to 13 ids: 6 to 9 picked ones and the
        // four fixed ones, which are added without a lock check.
        return [.. Pick(categories, pIncludeLocked), .. RandomOutfitEnd];
    }

    public List<string> RandomCharacterMakep(bool pIncludeLocked)
    {
        var categories = new List<AssetCategoryType>();
        foreach (var category in new[] { Makeup_Eyeline, Makeup_EyeShadow, Makeup_Cheek, Makeup_Painting })
            if (Draw()) categories.Add(category);
        // Lips are left out in about half the cases; otherwise gloss and lipstick are equally
        // likely, about a quarter each. Counting the four tosses above, about one makeup in 32 has
        // no category and comes back empty.
        if (Draw()) categories.Add(Draw() ? Makeup_Lipgloss : Makeup_Lipstick);
        return Pick(categories, pIncludeLocked);
    }

    /// <summary>
    /// Default is white with alpha 0 and an unlisted type is black with alpha 0, so alpha alone
    /// does not tell them apart.
    /// </summary>
    public static Color GetTargetColorByColorType(AssetColorType pTargetColorType) => pTargetColorType switch
    {
        AssetColorType.Default => Bytes(255, 255, 255, 0),
        AssetColorType.Color_Red => Bytes(255, 0, 0, 255),
        AssetColorType.Color_Purple => Bytes(135, 0, 255, 255),
        AssetColorType.Color_Blue => Bytes(0, 76, 255, 255),
        AssetColorType.Color_Green => Bytes(0, 255, 33, 255),
        AssetColorType.Color_Yellow => Bytes(255, 227, 0, 255),
        AssetColorType.Color_LightBrown => Bytes(99, 53, 8, 255),
        AssetColorType.Color_Mauve => Bytes(255, 0, 248, 255),
        AssetColorType.Color_Cyan => Bytes(0, 244, 255, 255),
        AssetColorType.Color_Lime => Bytes(167, 255, 0, 255),
        AssetColorType.Color_Brown => Bytes(150, 50, 0, 255),
        _ => new Color(0, 0, 0, 0),
    };

    private static Color Bytes(int r, int g, int b, int a) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    private static bool Draw() => Rng.Global.Value > 0.5f;

    // A category without a selectable entry is left out of the outfit rather than breaking it.
    private static List<string> Pick(IEnumerable<AssetCategoryType> categories, bool includeLocked)
    {
        var picked = new List<string>();
        foreach (var category in categories)
        {
            // The manager's instance must exist by now; a missing category holder merely counts as
            // an empty list.
            var entries = PavoAssetsManager.instance.GetTargetCategoryHolder(category)?.assetsHolderList ?? [];
            var ids = entries.Where(entry => entry != null && (includeLocked || !entry.isLock)).Select(entry => entry.id)
                .Where(id => category != HairSalon_Hair || !ExcludedRandomHair.Any(id.Contains)).ToList();
            if (ids.Count == 0)
            {
                Log.Warning(NoCandidate + category);
                continue;
            }
            picked.Add(ids[Rng.Global.Range(0, ids.Count)]);
        }
        return picked;
    }
}
