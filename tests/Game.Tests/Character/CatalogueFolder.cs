using System.Runtime.InteropServices;
using Engine.Json;
using Game.Character;

namespace Game.Tests.Character;

// A read-only data folder holding a small catalogue: the global file and one file per category, written from records.
public sealed class CatalogueFolder : IDisposable
{
    private static readonly TimeSpan PipeWait = TimeSpan.FromSeconds(30);

    private readonly Dictionary<string, string> heldBack = [];

    public string Root { get; } = Directory.CreateTempSubdirectory("catalogue-").FullName;

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);

    public static PavoAssetsHolder Entry(string id, AssetCategoryType category, int index = 0, bool isLock = false, string scene = "") =>
        new() { id = id, categoryType = category, index = index, isLock = isLock, scene = scene };

    public static PavoDressCategoryConfigHolder Category(AssetCategoryType category, params PavoAssetsHolder[] entries) =>
        new() { categoryType = category, jsonFilePathByLocal = $"/assets_config/{category}.json", assetsHolderList = [.. entries] };

    // Writes the global list, each category without its entries, and each category's own file with them.
    public CatalogueFolder With(params PavoDressCategoryConfigHolder[] categories)
    {
        var global = new PavoDressAssetsGlobalHolder
        {
            dessCategoryHoldersList = [.. categories.Select(c => new PavoDressCategoryConfigHolder { categoryType = c.categoryType, jsonFilePathByLocal = c.jsonFilePathByLocal })],
        };
        Write(PavoAssetsManager.GlobalConfigPath, JsonRecords.ToJson(global));
        foreach (var category in categories.Where(c => !c.jsonFilePathByLocal.Contains("..") && c.jsonFilePathByLocal.StartsWith('/')))
            Write(category.jsonFilePathByLocal, JsonRecords.ToJson(category));
        return this;
    }

    public string Write(string pathByLocal, string text)
    {
        var path = PathOf(pathByLocal);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    public string PathOf(string pathByLocal) => Path.Combine(Root, pathByLocal.TrimStart('/'));

    // Turns a written file into a pipe, so its read stays outstanding until Release; only where pipes exist.
    public bool HoldBack(string pathByLocal)
    {
        if (!OperatingSystem.IsLinux()) return false;
        var path = PathOf(pathByLocal);
        heldBack[path] = File.ReadAllText(path);
        File.Delete(path);
        return mkfifo(path, Convert.ToUInt32("600", 8)) == 0;
    }

    public void Release(string pathByLocal)
    {
        var path = PathOf(pathByLocal);
        var text = heldBack[path];
        heldBack.Remove(path);
        if (!Task.Run(() => File.WriteAllText(path, text)).Wait(PipeWait)) throw new TimeoutException("nobody read " + path);
    }

    // A pipe never released would keep its reader waiting for good.
    public void Dispose()
    {
        foreach (var path in heldBack.Keys.ToList()) Task.Run(() => File.WriteAllText(path, "")).Wait(TimeSpan.FromSeconds(1));
        Directory.Delete(Root, recursive: true);
    }
}
