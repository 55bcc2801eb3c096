/*
 * Separates asset kinds by fixed numbers, keeping a server image distinct from an ordinary one.
 */
namespace Game.data.records;

public enum AssetType
{
    Image = 0,
    Prefab = 1,
    String = 2,
    ServerImage = 3,
}
