namespace Game.ui;

// Pressing the button only closes the dialog.
public class BasicDialogButtonData(string caption = "Caption")
{
    public string caption = caption;

    public virtual void Dispatch() { }
}
