/*
 * Tells pack groups from upgrade groups by fixed numbers; Pack is the default value.
 */
namespace Game.data.economy;

public enum ItemGroupConfigType
{
    Pack = 0,
    Upgrades = 1,
}
