/*
 * Lets callers ask for a modal message; the returned handle may be null.
 */
using Game.Kernel.Services;
using Game.UI.Modals;

namespace Game.UI.Dialogs;

// The general message dialog.
public interface IGeneralDialogService : IService
{
    IModalHandle? Show(GeneralDialogData data, bool isOverriding, bool isCloseOnOutSideTap, bool stacking);
}
