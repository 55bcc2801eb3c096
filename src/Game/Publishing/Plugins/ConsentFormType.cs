/*
 * Consent form kinds; PrivacySettingsDelegate maps message text onto them and falls back to NONE.
 */
namespace Game.Publishing.Plugins;

public enum ConsentFormType
{
    NONE = 0,
    ANY = 1,
    NO_PURCHASE = 2,
}
