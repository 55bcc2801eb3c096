/*
 * Classifies the value in an AssetData, whose parameterless constructor starts with Image.
 */
namespace Game.Data.Records;

public enum AssetType
{
    Image = 0,
    Prefab = 1,
    String = 2,
    ServerImage = 3,
}
