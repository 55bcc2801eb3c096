/*
 * Show may return null, so callers must be ready to get no handle.
 */
using Game.kernel;

namespace Game.ui;

// The general message dialog.
public interface IGeneralDialogService : IService
{
    IModalHandle? Show(GeneralDialogData data, bool isOverriding, bool isCloseOnOutSideTap, bool stacking);
}
