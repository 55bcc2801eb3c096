namespace Game.UI.Dialogs;

// Pressing the button only closes the dialog.
public class BasicDialogButtonData
{
    public string caption = "Caption";

    public BasicDialogButtonData()
    {
    }

    public BasicDialogButtonData(string caption) => this.caption = caption;

    public virtual void Dispatch()
    {
    }
}
