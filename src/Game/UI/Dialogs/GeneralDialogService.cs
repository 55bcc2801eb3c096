/*
 * Wraps dialog data in a modal handle for the dialog's template path and passes it to the modality
 * manager, which InitService gets from the resolver. Before that, Show logs an error and returns
 * null, so callers must be ready for a null handle.
 */
using System.Collections;
using Game.Kernel.Logging;
using Game.Kernel.Services;
using Game.UI.Modals;

namespace Game.UI.Dialogs;

// Shows the framework's one message box as a modal through the modality service.
public class GeneralDialogService : ComponentService, IGeneralDialogService
{
    public const string DialogPath = "GamePopups/GenericDialog";

    private IModalityManager? _modalityManager;

    public IModalHandle? Show(GeneralDialogData data, bool isOverriding, bool isCloseOnOutSideTap, bool stacking)
    {
        if (_modalityManager == null)
        {
            CoreLogger.LogError(nameof(GeneralDialogService), "Show before the modality service was resolved; nothing is shown");
            return null;
        }
        // The outside-tap flag only chooses the mask type; overriding and stacking go to the
        // manager unchanged.
        var handle = new AppModalHandle<GeneralDialogData>(DialogPath, data)
        {
            MaskType = isCloseOnOutSideTap ? IModalMaskType.CloseOnOutSideTap : IModalMaskType.Masked,
        };
        return _modalityManager.Add(handle, isOverriding, stacking);
    }

    protected override IEnumerator InitService(IServiceResolver resolver)
    {
        _modalityManager = resolver.Get<IModalityManager>();
        return base.InitService(resolver);
    }
}
