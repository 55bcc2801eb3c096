/*
 * Separates packs, which carry a cost item, from ordered upgrade chains.
 */
namespace Game.Data.Economy.Inventory;

public enum ItemGroupConfigType
{
    Pack = 0,
    Upgrades = 1,
}
