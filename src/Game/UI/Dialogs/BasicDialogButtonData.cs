namespace Game.UI.Dialogs;

// Pressing the button only closes the dialog.
public class BasicDialogButtonData(string caption = "Caption")
{
    public string caption = caption;

    public virtual void Dispatch() { }
}
