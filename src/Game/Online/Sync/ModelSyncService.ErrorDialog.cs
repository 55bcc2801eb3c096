using Engine.Injection;
using Game.UI.Dialogs;

namespace Game.Online.Sync;

// The shared dialog for a connection the player may try to resume; sync errors themselves show no dialog.
public partial class ModelSyncService
{
    // Injected so the dialog appears when a caller asks for it; without a real dialog the null twin answers.
    [Inject] public IGeneralDialogService generalDialogService = null!;

    public void ShowErrorDialog(string title, string message, string button)
    {
        var data = new GeneralDialogData { title = title ?? "", message = message ?? "", hasCloseButton = false };
        if (!string.IsNullOrEmpty(button)) data.buttons.Add(new DialogButtonData(button, ResumeConnectionAfterHold));
        generalDialogService.Show(data, isOverriding: true, isCloseOnOutSideTap: false, stacking: false);
    }
}
