/*
 * Audience modes with explicit numbers, so reordering the members does not change their values.
 */
namespace Game.Publishing.Plugins;

public enum AudienceMode
{
    NON_CHILDREN = 0,
    CHILDREN = 1,
    MIXED_NON_CHILDREN = 2,
    MIXED_CHILDREN = 3,
    MIXED_UNKNOWN = 4,
}
