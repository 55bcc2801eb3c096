using Game.UI.Dialogs;
using Game.UI.Modals;

namespace Game.Tests.Online.Server;

/// <summary>A general dialog service that only records what it was asked to show.</summary>
internal sealed class RecordingDialogs : NullGeneralDialogService, IGeneralDialogService
{
    public List<(GeneralDialogData Data, bool Overriding, bool CloseOnOutsideTap, bool Stacking)> Shown { get; } = [];

    IModalHandle? IGeneralDialogService.Show(GeneralDialogData data, bool isOverriding, bool isCloseOnOutSideTap, bool stacking)
    {
        Shown.Add((data, isOverriding, isCloseOnOutSideTap, stacking));
        return null;
    }
}
