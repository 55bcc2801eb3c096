namespace Game.UI.Dialogs;

// What the general dialog shows; an empty title, message or picture path hides that area.
public class GeneralDialogData
{
    public string title = "Title";
    public string message = "Message";
    public string imagePrefabPath = "";
    public bool hasCloseButton = true;
    public List<BasicDialogButtonData> buttons = [];
}
