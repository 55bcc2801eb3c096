namespace Game.UI.Dialogs;

// What the general dialog shows; an empty title, message or picture path hides that area.
public class GeneralDialogData
{
    public const string OkCaption = "OK";

    public string title = "Title";
    public string message = "Message";
    public string imagePrefabPath = "";
    public bool hasCloseButton = true;
    public List<BasicDialogButtonData> buttons = [];

    /// <summary>A message the player can only acknowledge: no close button, one "OK" button.</summary>
    public static GeneralDialogData Notice(string? title, string? message) => new()
    {
        title = title ?? "",
        message = message ?? "",
        hasCloseButton = false,
        buttons = [new BasicDialogButtonData(OkCaption)],
    };
}
