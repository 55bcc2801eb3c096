namespace Game.UI.Dialogs;

public class GeneralDialogData
{
    public string title = "";
    public string message = "";
    public bool hasCloseButton;
    public List<BasicDialogButtonData> buttons = [];
}
