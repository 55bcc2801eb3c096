/*
 * Shows one cell for each given picture file and reports the choice through Answered. Setting
 * Files rebuilds the grid in ShowRows, which stops the earlier thumbnail routine and starts
 * ReadThumbnails for the new cells. A cell, Cancel and the back key all end in Answer, with the
 * file's path or with an empty string for a cancel. The popup owns the thumbnails it makes and
 * destroys them at each rebuild and at its own end. The rows have to be set before Files, since
 * ShowRows returns at once without them.
 */
using System.Collections;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Maths;
using Engine.Injection;
using Engine.Scene;
using Engine.UI;
using Game.UI.BackKey;
using Game.UI.Modals;
using Game.UI.Views;

namespace Game.Publishing.Gallery;

// The desktop's album chooser: one cell per PNG file of the pictures folders, its thumbnail read a frame at a time so
// a full folder never stalls the game, and Cancel. It answers once.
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

    private readonly List<Texture32> thumbnails = [];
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

    protected override void OnDestroyed()
    {
        DropThumbnails();
        base.OnDestroyed();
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
        // The callback is cleared before it is called, so a second press, or a call to Answer from
        // inside the callback, reports nothing more.
        var answered = Answered;
        Answered = null;
        answered?.Invoke(path);
        Object.GetInParents<AppModalView>().Alive()?.Close();
    }

    private void ShowRows()
    {
        if (rows == null) return;
        // The old routine has to stop before its thumbnails go, or it would keep reading files for
        // cells that are being destroyed.
        StopAllRoutines();
        DropThumbnails();
        // Counting down keeps the remaining indexes valid even if a child leaves the list at once.
        for (var i = rows.ChildCount - 1; i >= 0; i--) Destroy(rows.GetChild(i).Object);
        if (emptyLabel != null) emptyLabel.Object.Active = files.Count == 0;
        var pictures = new List<(string, UiTexture)>();
        foreach (var file in files)
        {
            var path = file;
            var (button, picture) = GalleryChooserContent.Cell(rows.Object, Path.GetFileName(file));
            button.OnClick.AddListener(() => Answer(path));
            pictures.Add((path, picture));
        }
        StartRoutine(ReadThumbnails(pictures));
    }

    private IEnumerator ReadThumbnails(List<(string Path, UiTexture Picture)> pictures)
    {
        foreach (var (path, picture) in pictures)
        {
            // A frame passes before each file, the first included, so the cells can appear before
            // any decoding; 12 files take at least 12 frames.
            yield return null;
            // The cell may have been destroyed during the wait.
            if (picture.Alive() == null) continue;
            var full = GalleryFiles.Read(path, out var error);
            if (full == null)
            {
                Log.Warning("GalleryChooserPopup: no thumbnail for " + path + ": " + error);
                var unreadable = picture.Transform.Find(GalleryChooserContent.UnreadableName).Alive();
                if (unreadable != null) unreadable.Object.Active = true;
                continue;
            }
            var size = GalleryChooserContent.PictureBody;
            var thumbnail = GalleryThumbnail.Of(full, (int)size.X, (int)size.Y);
            // The thumbnail is a separate texture, so the full picture can go at once and the
            // routine holds only one at a time.
            Destroy(full);
            // Recorded here so that DropThumbnails can destroy it; the white colour then replaces
            // the ice tint, which would discolour the picture.
            thumbnails.Add(thumbnail);
            (picture.Texture, picture.Color) = (thumbnail, Color.White);
        }
    }

    private void DropThumbnails()
    {
        foreach (var thumbnail in thumbnails) Destroy(thumbnail);
        thumbnails.Clear();
    }
}
