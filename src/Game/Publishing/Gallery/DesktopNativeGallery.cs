/*
 * Implements the gallery on ordinary files and folders. PickImage opens the chooser popup and
 * reports through the ImagePicked and ImagePickCancelled events, while SaveImageToGallery copies
 * the file under a free name and answers through its callback before it returns. GalleryFiles does
 * the listing and reading of pictures.
 */
using Engine.Core;
using Engine.Device;
using Engine.Graphics;
using Engine.Injection;
using Engine.Logging;
using Engine.UI;
using Game.UI.Modals;

namespace Game.Publishing.Gallery;

// The desktop's gallery is the pictures folder: the chooser lists its PNG files, copies go into its "Skater Star"
// folder, and no permission is needed.
public class DesktopNativeGallery : INativeGallery
{
    public const string PngExtension = ".png";

    [Inject] public IModalityManager modalityManager = null!;

    /// <summary>
    /// Both events start with an empty handler, so they can be raised without a null check when
    /// nobody has subscribed.
    /// </summary>
    public event Action<string> ImagePicked = _ => { };
    public event Action ImagePickCancelled = () => { };

    public bool NeedsStoragePermission => false;

    public void PickImage(string name)
    {
        Log.Info("DesktopNativeGallery: choosing a picture for " + name);
        var handle = modalityManager.Add(new AppModalHandle(GalleryChooserPopup.TemplatePath, IModalMaskType.Masked), isOverriding: true, isStacking: true);
        // Inactive children are searched too, since the popup may not be active yet right after it
        // was added.
        var chooser = handle.Parent.Alive()?.GetInChildren<GalleryChooserPopup>(includeInactive: true);
        if (chooser == null)
        {
            Log.Warning("DesktopNativeGallery: the chooser did not open; the pick is cancelled");
            // The caller waits for one of the two events, so a chooser that failed to open must
            // still be answered.
            ImagePickCancelled();
            return;
        }
        chooser.Files = GalleryFiles.PngFiles(DataFolders.Pictures, DataFolders.Gallery);
        chooser.Answered = path =>
        {
            // The chooser reports a cancelled pick as a null or empty path.
            if (string.IsNullOrEmpty(path)) ImagePickCancelled();
            else ImagePicked(path);
        };
    }

    public Texture32? LoadTextureFromFile(string path, out string error) => GalleryFiles.Read(path, out error);

    public void SaveImageToGallery(string path, string title, Action<bool, string> done)
    {
        // Checked outside the try block, so a missing callback reaches the caller as an exception;
        // file errors go to the callback instead.
        ArgumentNullException.ThrowIfNull(done);
        try
        {
            if (!File.Exists(path))
            {
                done(false, "the photo " + path + " does not exist");
                return;
            }
            var folder = DataFolders.Gallery;
            var target = FreeName(folder, PlainTitle(title));
            // This overload does not overwrite: should the target appear after FreeName checked
            // it, the copy throws an IOException and is reported as failed.
            File.Copy(path, target);
            Log.Info("DesktopNativeGallery: copied " + path + " to " + target);
            done(true, "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            done(false, e.Message);
        }
    }

    public void ShowToast(string text, bool longDuration) => Toast.Show(text ?? "", longDuration ? Toast.LongSeconds : Toast.ShortSeconds);

    // The title names a file in the gallery folder, so only its plain characters are kept.
    private static string PlainTitle(string? title)
    {
        // Dots, separators and spaces fall away, so "../my photo" becomes "myphoto" and cannot
        // lead out of the folder. A title with no plain character left becomes "photo".
        var plain = new string([.. (title ?? "").Where(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-')]);
        return plain.Length == 0 ? "photo" : plain;
    }

    private static string FreeName(string folder, string title)
    {
        var candidate = Path.Combine(folder, title + PngExtension);
        // Counts up until a name is free: with "photo.png" and "photo_1.png" present the result is
        // "photo_2.png".
        for (var n = 1; File.Exists(candidate); n++) candidate = Path.Combine(folder, title + "_" + n + PngExtension);
        return candidate;
    }
}
