using Game.Data.Models;
using Game.Data.Records;

namespace Game.Data.Config;

/// <summary>Lookups give the stored records and lists for reading; an unknown id gives nothing, 0 or an empty list.</summary>
public class CategoryConfigModel : ConfigModel<CategoryConfigData>
{
    public string? GetName(string id) => Find(id)?.name;
    public int GetIndex(string id) => Find(id)?.index ?? 0;
    public List<GameElementData> GetRestrictions(string id) => Find(id)?.restrictions ?? [];
    public List<AssetData> GetAssets(string id) => Find(id)?.assets ?? [];

    public List<CategoryConfigData> GetAllCategories() => [.. _configs.OrderBy(c => c.index)];

    private CategoryConfigData? Find(string id) => _configs.Find(c => c.id == id);
}
