using Game.Kernel.Services;
using Game.UI.Modals;

namespace Game.UI.Dialogs;

// The do-nothing twin that stands in until a real one is found.
public class NullGeneralDialogService : NullService, IGeneralDialogService
{
    public IModalHandle? Show(GeneralDialogData data, bool isOverriding, bool isCloseOnOutSideTap, bool stacking) => null;
}
