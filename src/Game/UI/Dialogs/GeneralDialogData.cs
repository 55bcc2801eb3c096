namespace Game.UI.Dialogs;

public class GeneralDialogData
{
    public const string OkCaption = "OK";

    public string title = "";
    public string message = "";
    public bool hasCloseButton;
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
