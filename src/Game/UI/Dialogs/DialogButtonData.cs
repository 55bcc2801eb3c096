namespace Game.UI.Dialogs;

// Pressing the button runs its action, then closes the dialog.
public class DialogButtonData : BasicDialogButtonData
{
    public Action dispatchAction = () => { };

    public DialogButtonData()
    {
    }

    public DialogButtonData(string caption, Action? action) : base(caption) => dispatchAction = action ?? (() => { });

    public override void Dispatch() => dispatchAction();
}
