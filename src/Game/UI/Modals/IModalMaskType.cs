/*
 * Chooses a modal's mask; AppModalHandle uses Masked unless given another value.
 */
namespace Game.UI.Modals;

public enum IModalMaskType
{
    Masked = 0,
    CloseOnOutSideTap = 1,
    NonMasked = 2,
}
