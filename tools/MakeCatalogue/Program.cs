/*
 * Builds the categories once, then writes a global file and one file per category as indented
 * JSON, each at the path its catalogue data names.
 */
using Engine.Json;
using Game.Character;
using Game.Character.Catalogue;

// Writes the dress and beauty catalogue files from the catalogue table: MakeCatalogue <output content folder>.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: MakeCatalogue <output content folder>");
    return 2;
}
var categories = CatalogueBuilder.Categories(CatalogueTable.Families);
Write(PavoAssetsManager.GlobalConfigPath, JsonRecords.ToJson(CatalogueBuilder.Global(categories), pretty: true));
foreach (var category in categories) Write(category.jsonFilePathByLocal, JsonRecords.ToJson(category, pretty: true));
Console.WriteLine($"MakeCatalogue: wrote {categories.Count} categories, {categories.Sum(c => c.assetsHolderList.Count)} entries into {args[0]}");
return 0;

void Write(string pathByLocal, string json)
{
    // The leading slash has to go, because Path.Combine drops the output folder when the second
    // path is rooted.
    var path = Path.Combine(args[0], pathByLocal.TrimStart('/'));
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllText(path, json);
}
