namespace Game.Character.Catalogue;

// One row of the catalogue table: entries of one category that differ only in style and colour numbers.
// Formats take {0} the style and {1} the colour; an entry without a model format only paints.
public sealed record CatalogueFamily(
    AssetCategoryType Category,
    string IdFormat,
    int[] Styles,
    int[] Colours,
    string? ModelFormat,
    string Scene = "",
    bool SomeLocked = false,
    string? MaterialFormat = null);
