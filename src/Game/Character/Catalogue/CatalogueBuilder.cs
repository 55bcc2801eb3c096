/*
 * Turns each table row into one entry per style and colour pair, with its id, paths, locks and
 * pictures worked out from the row's formats and its position in the category. Categories collects
 * the entries into category records, and Global then strips those records down to the list of
 * names and file paths. Expand yields the same entries beside the row, style and colour they came
 * from. Both walk rows, then styles, then colours, and count per category, so an entry gets the
 * same index and locks from either; a change to one loop must be made in the other.
 */
using System.Globalization;

namespace Game.Character.Catalogue;

// Expands the catalogue table into the records of the catalogue files: the global list and one record per category.
public static class CatalogueBuilder
{
    /// <summary>
    /// Joined directly to the category name, so the closing slash is needed:
    /// "/assets_config/Dressup_Top.json".
    /// </summary>
    public const string FolderPath = "/assets_config/";
    /// <summary>
    /// Locks the last of each run of three, which is indexes 2, 5, 8 and so on.
    /// </summary>
    public const int LockedEvery = 3;
    /// <summary>
    /// Rank locks fall on indexes 4, 9, 14 and so on; index 14 meets both rules and carries both
    /// locks.
    /// </summary>
    public const int RankLockedEvery = 5;

    /// <summary>
    /// Categories come out in the order their first row appears. Rows of one category need not be
    /// adjacent, since a later row finds the record already made and adds to it.
    /// </summary>
    public static List<PavoDressCategoryConfigHolder> Categories(IEnumerable<CatalogueFamily> families)
    {
        var categories = new List<PavoDressCategoryConfigHolder>();
        foreach (var family in families)
        {
            var category = categories.FirstOrDefault(c => c.categoryType == family.Category);
            if (category == null)
            {
                category = NewCategory(family.Category);
                categories.Add(category);
            }
            // The list's current length is the next index, so numbering runs on across rows:
            // boy_head takes 0 and Boy_Head_001_1 takes 1. Inserting a row or style early shifts
            // the later indexes, and the locks with them.
            foreach (var style in family.Styles)
                foreach (var colour in family.Colours)
                    category.assetsHolderList.Add(Entry(family, style, colour, category.assetsHolderList.Count));
        }
        return categories;
    }

    /// <summary>Every entry with the row, style and colour it came from, so the art is drawn from the same table.</summary>
    public static IEnumerable<(CatalogueFamily Family, int Style, int Colour, PavoAssetsHolder Entry)> Expand(IEnumerable<CatalogueFamily> families)
    {
        // Being an iterator, the method runs as it is enumerated, and each new enumeration starts
        // again with empty counts and fresh entries.
        var counts = new Dictionary<AssetCategoryType, int>();
        foreach (var family in families)
            foreach (var style in family.Styles)
                foreach (var colour in family.Colours)
                {
                    // A category not met yet reads as 0, which makes its first entry index 0.
                    var index = counts.GetValueOrDefault(family.Category);
                    counts[family.Category] = index + 1;
                    yield return (family, style, colour, Entry(family, style, colour, index));
                }
    }

    // The global file lists the categories and where their files are; the entries live in the category files only.
    public static PavoDressAssetsGlobalHolder Global(IEnumerable<PavoDressCategoryConfigHolder> categories) => new()
    {
        dessCategoryHoldersList = [.. categories.Select(c => new PavoDressCategoryConfigHolder
        {
            categoryType = c.categoryType, dressName = c.dressName, jsonFilePathByLocal = c.jsonFilePathByLocal,
        })],
    };

    private static PavoDressCategoryConfigHolder NewCategory(AssetCategoryType type) => new()
    {
        categoryType = type,
        dressName = type.ToString(),
        jsonFilePathByLocal = FolderPath + type + ".json",
    };

    /// <summary>
    /// The index must be the entry's place within its category, not within its row, because both
    /// locks are computed from it.
    /// </summary>
    private static PavoAssetsHolder Entry(CatalogueFamily family, int style, int colour, int index)
    {
        var id = Format(family.IdFormat, style, colour);
        // Without a material format the path comes from the id: top_001_2 gives
        // Dressup_Top/materials/top_001_2.
        var material = new PavoMaterialAssetsHolder { materialPath = family.MaterialFormat != null ? Format(family.MaterialFormat, style, colour) : $"{family.Category}/materials/{id}" };
        var locked = family.SomeLocked && index % LockedEvery == LockedEvery - 1;
        var rankLocked = family.SomeLocked && index % RankLockedEvery == RankLockedEvery - 1;
        // The ad lock follows isLock exactly. The rank level counts the rank-locked entries, so
        // index 4 needs level 1 and index 9 level 2, while the rest stay at 0. The model gets its
        // own copy of the material, so editing one list's holder leaves the other alone.
        return new PavoAssetsHolder
        {
            categoryType = family.Category,
            name = id,
            id = id,
            index = index,
            isLock = locked,
            useRvLock = locked,
            useRankLock = rankLocked,
            rankLevel = rankLocked ? index / RankLockedEvery + 1 : 0,
            scene = family.Scene,
            modelHolderList = family.ModelFormat == null ? [] :
                [new PavoModelAssetsHolder { fbxPath = Format(family.ModelFormat, style, colour), materialHolderList = [Copy(material)] }],
            materialHolderList = [material],
            imageHolderList = family.ToolImage
                ? [new PavoImageAssetsHolder { imagePath = $"{family.Category}/icons/{id}" }, new PavoImageAssetsHolder { imagePath = family.Category + CatalogueFamily.ToolFolder + id }]
                : [new PavoImageAssetsHolder { imagePath = $"{family.Category}/icons/{id}" }],
        };
    }

    private static PavoMaterialAssetsHolder Copy(PavoMaterialAssetsHolder material) => new() { materialPath = material.materialPath };

    /// <summary>
    /// The invariant culture keeps ids and paths identical on every machine; a format without {1}
    /// simply ignores the colour.
    /// </summary>
    private static string Format(string format, int style, int colour) => string.Format(CultureInfo.InvariantCulture, format, style, colour);
}
