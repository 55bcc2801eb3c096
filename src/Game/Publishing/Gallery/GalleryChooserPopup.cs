using Engine.Core;
using Engine.Injection;
using Engine.Scene;
using Engine.UI;
using Game.UI.BackKey;
using Game.UI.Modals;
using Game.UI.Views;

namespace Game.Publishing.Gallery;

// The desktop's album chooser: one row per PNG file of the pictures folders, and Cancel. It answers once.
public class GalleryChooserPopup : GameView, IBackButtonListener
{
    public const string TemplatePath = "UIPrefabs/GalleryChooserPopup";
    public const string CancelName = "Cancel";
    public const string EmptyText = "No pictures found in your Pictures folder";

    [Inject] public IBackButtonService backButtonService = null!;

    public Transform? rows;
    public UiLabel? emptyLabel;
    public UiButton? cancelButton;
    public Action<string>? Answered;

    private IReadOnlyList<string> files = [];

    public IReadOnlyList<string> Files
    {
        get => files;
        set
        {
            files = value ?? [];
            ShowRows();
        }
    }

    protected override void OnRegister()
    {
        base.OnRegister();
        SubscribeToBackButtonEvent();
        cancelButton.Alive()?.OnClick.AddListener(() => Answer(""));
    }

    protected override void OnUnRegister()
    {
        UnSubscribeFromBackButtonEvent();
        base.OnUnRegister();
    }

    public void SubscribeToBackButtonEvent() => backButtonService.AddListener(this);

    public void UnSubscribeFromBackButtonEvent() => backButtonService.RemoveListener(this);

    public bool HandleBackButtonPress()
    {
        Answer("");
        return true;
    }

    public void Answer(string path)
    {
        var answered = Answered;
        Answered = null;
        answered?.Invoke(path);
        Object.GetInParents<AppModalView>().Alive()?.Close();
    }

    private void ShowRows()
    {
        if (rows == null) return;
        for (var i = rows.ChildCount - 1; i >= 0; i--) Destroy(rows.GetChild(i).Object);
        if (emptyLabel != null) emptyLabel.Object.Active = files.Count == 0;
        foreach (var file in files)
        {
            var path = file;
            GalleryChooserContent.Row(rows.Object, Path.GetFileName(file)).OnClick.AddListener(() => Answer(path));
        }
    }
}
