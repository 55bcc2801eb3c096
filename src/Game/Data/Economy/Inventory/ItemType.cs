/*
 * Kinds of catalogue item, which decide how ToGameElement converts them.
 */
namespace Game.Data.Economy.Inventory;

public enum ItemType
{
    Item = 0,
    Currency = 1,
    Reward = 2,
    PackCost = 3,
}
