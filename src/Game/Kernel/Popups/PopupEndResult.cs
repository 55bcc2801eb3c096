/*
 * Tells how a popup ended; a default PopupResult reads as Unknown.
 */
namespace Game.Kernel.Popups;

public enum PopupEndResult
{
    Unknown = 0,
    Fail = 1,
    ContentConsumed = 2,
    Close = 3,
    NoContent = 4,
}
