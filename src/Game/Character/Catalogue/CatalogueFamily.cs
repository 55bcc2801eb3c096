namespace Game.Character.Catalogue;

// One row of the catalogue table: entries of one category that differ only in style and colour numbers.
// Formats take {0} the style and {1} the colour; an entry without a model format only paints, and one with a tool
// image carries the picture of the tool that paints it as its second image.
public sealed record CatalogueFamily(
    AssetCategoryType Category,
    string IdFormat,
    int[] Styles,
    int[] Colours,
    string? ModelFormat,
    string Scene = "",
    bool SomeLocked = false,
    string? MaterialFormat = null,
    bool ToolImage = false)
{
    public const string ToolFolder = "/tools/";
}
