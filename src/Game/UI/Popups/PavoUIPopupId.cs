/*
 * Ids that PavoUIPopupView sends when it opens and closes.
 */
namespace Game.UI.Popups;

public enum PavoUIPopupId
{
    None = 0,
    RateUs = 1,
    CoverPage_AgeGate = 10,
}
