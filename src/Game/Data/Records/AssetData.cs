/*
 * Ties an asset id to a type and a text value. Clone copies the three fields, and as strings are
 * immutable the copy is fully independent.
 */
namespace Game.Data.Records;

public class AssetData : ICloneable
{
    public string id;
    public AssetType assetType;
    public string value;

    public AssetData() : this("", AssetType.Image, "") { }

    public AssetData(string id, AssetType assetType, string value)
    {
        this.id = id;
        this.assetType = assetType;
        this.value = value;
    }

    public AssetData Clone() => new(id, assetType, value);
    object ICloneable.Clone() => Clone();

    public override string ToString() => $"[AssetData: Id={id}, Type={assetType}, Value={value}]";
}
