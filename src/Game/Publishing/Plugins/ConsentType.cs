/*
 * Consent states with explicit numbers; an unset variable of this type reads as UA, not UNKNOWN.
 */
namespace Game.Publishing.Plugins;

public enum ConsentType
{
    UA = 0,
    NPA = 1,
    PA = 2,
    NE = 3,
    UNKNOWN = 4,
}
