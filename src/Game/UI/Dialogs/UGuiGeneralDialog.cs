/*
 * Fills the dialog template from one GeneralDialogData and closes the modal when a button is
 * pressed. OnCreate looks up the modal view, the asset manager and the two labels; SetData relies
 * on them, so texts and pictures appear only if OnCreate ran first. SetData then shows or hides
 * each area to suit the data and rebuilds the button row.
 */
using Engine.Core;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Kernel.Application;
using Game.Kernel.Logging;
using Game.Scenes.Assets;
using Game.UI.Modals;

namespace Game.UI.Dialogs;

// The general dialog's content: fills title, message, picture, close button and button row from the handle's data.
public class UGuiGeneralDialog : BaseModalView, IModalDataReceiver<GeneralDialogData>
{
    public const string LoggerModule = "UGuiGeneralDialogController";

    public UiButton? closeBtn;
    public SceneObject? titleContainer;
    public SceneObject? messageContainer;
    public SceneObject? imageContainer;
    public SceneObject? buttonsContainer;
    public SceneObject? buttonsLayeout;
    public Template? buttonPrefab;

    private AppModalView? _appModal;
    private GeneralDialogData? _data;
    private IAssetManager? _assetManager;
    private UiLabel? _titleTxt;
    private UiLabel? _messageTxt;

    public GeneralDialogData? Data => _data;

    public void SetData(GeneralDialogData data)
    {
        if (data == null)
        {
            CoreLogger.LogWarning(LoggerModule, "SetData without data; the dialog shows the defaults");
            // The defaults show the texts "Title" and "Message" and a close button, with no
            // picture and no button row.
            data = new GeneralDialogData();
        }
        _data = data;
        if (closeBtn != null) closeBtn.Object.Active = data.hasCloseButton;
        ShowText(titleContainer, _titleTxt, data.title);
        ShowText(messageContainer, _messageTxt, data.message);
        if (string.IsNullOrEmpty(data.imagePrefabPath)) SetActive(imageContainer, false);
        else InsertImage(data.imagePrefabPath);
        FillButtons(data.buttons);
    }

    public void Close()
    {
        // Without an AppModalView on the same object, closing does nothing.
        if (_appModal != null) _appModal.Close();
    }

    public void OnCloseClick() => Close();

    // The general dialog never joins the back-key listeners: the key passes it by.
    public override void SubscribeToBackButtonEvent()
    {
    }

    public override void UnSubscribeFromBackButtonEvent()
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _appModal = Object.Get<AppModalView>();
        // With no running application this stays null, and InsertImage then hides the picture
        // area.
        _assetManager = GameApplication.Instance?.AssetManager;
        // Inactive children count too, so the label is found even if its container starts out
        // hidden.
        _titleTxt = titleContainer == null ? null : titleContainer.GetInChildren<UiLabel>(includeInactive: true);
        _messageTxt = messageContainer == null ? null : messageContainer.GetInChildren<UiLabel>(includeInactive: true);
    }

    /// <summary>
    /// Empty text hides the container and leaves the label's old text untouched, out of sight.
    /// </summary>
    private static void ShowText(SceneObject? container, UiLabel? label, string? text)
    {
        var shown = !string.IsNullOrEmpty(text);
        SetActive(container, shown);
        if (shown && label != null) label.Text = text!;
    }

    private static void SetActive(SceneObject? target, bool active)
    {
        if (target != null) target.Active = active;
    }

    private static void DestroyChildren(SceneObject parent)
    {
        // Runs from the last child to the first, so the indices still to visit stay valid even if
        // a destroyed child leaves the list at once.
        for (var i = parent.Transform.ChildCount - 1; i >= 0; i--) EngineObject.Destroy(parent.Transform.GetChild(i).Object);
    }

    private void FillButtons(List<BasicDialogButtonData>? buttons)
    {
        // Clears the row even when no new buttons follow, so a second SetData does not add to the
        // buttons of the first.
        if (buttonsLayeout != null) DestroyChildren(buttonsLayeout);
        if (buttons == null || buttons.Count == 0)
        {
            SetActive(buttonsContainer, false);
            return;
        }
        SetActive(buttonsContainer, true);
        foreach (var button in buttons) AddButton(button);
    }

    /// <summary>
    /// A null record is logged and skipped, and the other buttons are still added. A missing
    /// template or row is logged once per button.
    /// </summary>
    private void AddButton(BasicDialogButtonData? record)
    {
        if (record == null || buttonPrefab == null || buttonsLayeout == null)
        {
            CoreLogger.LogWarning(LoggerModule, record == null ? "a button without its data is left out" : "the dialog has no button template or row");
            return;
        }
        var instance = EngineObject.Instantiate(buttonPrefab, buttonsLayeout.Transform);
        var label = instance.GetInChildren<UiLabel>(includeInactive: true);
        if (label != null) label.Text = record.caption;
        var button = instance.GetInChildren<UiButton>(includeInactive: true);
        if (button == null) return;
        // The record's action runs while the dialog is still open, and Close follows it. Each
        // button captures its own record.
        button.OnClick.AddListener(() =>
        {
            record.Dispatch();
            Close();
        });
    }

    /// <summary>
    /// A picture that can't be loaded costs only its own area: a warning is logged, the container
    /// is hidden and SetData goes on to the buttons.
    /// </summary>
    private void InsertImage(string path)
    {
        var picture = _assetManager == null ? null : _assetManager.GetResource<Template>(path);
        if (picture == null || imageContainer == null)
        {
            CoreLogger.LogWarning(LoggerModule, "InsertImage prefab" + path + " not found");
            SetActive(imageContainer, false);
            return;
        }
        // Old pictures go only once the new one is at hand.
        DestroyChildren(imageContainer);
        EngineObject.Instantiate(picture, imageContainer.Transform);
        imageContainer.Active = true;
    }
}
