using Game.Data.Models;
using Game.Data.Records;

namespace Game.Data.Config;

/// <summary>Lookups give the stored records and lists for reading; an unknown id gives nothing or an empty list.</summary>
public class CollectibleConfigModel : ConfigModel<CollectibleConfigData>
{
    public string? GetName(string id) => Find(id)?.name;
    public List<AssetData> GetAssets(string id) => Find(id)?.assets ?? [];
    public List<GenericPropertyData> GetProperies(string id) => Find(id)?.properties ?? [];

    public List<CollectibleConfigData> GetAllCollectible() => [.. _configs.OrderBy(c => c.id, StringComparer.Ordinal)];

    private CollectibleConfigData? Find(string id) => _configs.Find(c => c.id == id);
}
