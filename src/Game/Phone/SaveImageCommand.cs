/*
 * Copies one photo from the game's own folders into the gallery as a routine that runs on the main
 * controller. Execute retains the command and starts Save, which checks the path, asks for the
 * storage permission where the gallery needs it, hands the file to the gallery and waits for its
 * answer. The two PhotoAlbumSaveImage methods record the outcome in mProcessResult and
 * mProcessResultInfo, and Save passes both to Finish. Every exit of Save must call Finish, because
 * the toast, the release and the closing signal happen only there.
 */
using System.Collections;
using Engine.Core;
using Engine.Device;
using Engine.Injection;
using Engine.Logging;
using Engine.Promises;
using Engine.Routines;
using Engine.Runtime;
using Engine.Signals;
using Game.GameCore;
using Game.GameCore.Localization;
using Game.Publishing.Gallery;
using Game.Publishing.Setup;

namespace Game.Phone;

// Copies a saved photo into the gallery. However it ends there is one toast with the real reason and one
// SaveImageOverSignal, which the cover shoot waits for, and the command is released.
public class SaveImageCommand : Command
{
    public const string StoragePermission = "android.permission.WRITE_EXTERNAL_STORAGE";
    public const string SucceedKey = "txt_prompt_info_share_photo_album_succeed";
    public const string FailedKey = "txt_prompt_info_share_photo_album_failed";
    public const float PermissionCheckSeconds = 0.5f;
    /// <summary>
    /// With a check every 0.5 seconds this allows about 20 waits before the answer is no.
    /// </summary>
    public const float PermissionWaitSeconds = 10;
    public const float ToastSeconds = 3.5f;
    public const string PngExtension = ".png";

    [Inject] public string ImagePath = "";
    [Inject] public GameMainController mainController = null!;
    [Inject] public GamePluginManager pluginManager = null!;
    [Inject] public INativeGallery gallery = null!;
    [Inject] public IAndroidPermissionWrapper permissions = null!;

    /// <summary>
    /// None means that no answer has come yet; Save waits for this to change, so a success or
    /// failure must set it to another value.
    /// </summary>
    public ProcessResult mProcessResult;
    /// <summary>
    /// The reason for a failure, shown on the second line of the toast; it stays empty on success.
    /// </summary>
    public string mProcessResultInfo = "";

    public override void Execute()
    {
        // The work outlives Execute, so the command is held until Finish releases it.
        Retain();
        // Without a live controller or a started routine Save would never reach Finish, so the
        // command is ended here instead of staying retained.
        if (mainController.Alive() == null || mainController.StartRoutine(Save()) == null)
        {
            Log.Error("SaveImageCommand: no main controller to run the gallery copy of " + ImagePath);
            Finish(ProcessResult.ProcessFailed, "the game is not ready");
        }
    }

    public void ShowPromptMessage(string text, float seconds) => gallery.ShowToast(text, longDuration: true);

    public void PhotoAlbumSaveImageSucceed()
    {
        Log.Info("GamePluginManager->PhotoAlbumSaveImageSucceed. ");
        mProcessResult = ProcessResult.ProcessSucceed;
    }

    public void PhotoAlbumSaveImageFailed(string error)
    {
        Log.Warning("GamePluginManager->PhotoAlbumSaveImageFailed: " + error);
        mProcessResult = ProcessResult.ProcessFailed;
        mProcessResultInfo = error ?? "";
    }

    // Only the game's own photos go to the gallery: PNG files under the writable data folder or the temporary folder.
    public static bool IsGamePhoto(string? path, out string reason)
    {
        // An empty reason is the mark of success: each failed test below writes one, and the
        // return value is derived from its length.
        reason = "";
        // The test for null and empty comes first because the later ones use the path itself.
        if (string.IsNullOrEmpty(path)) reason = "no photo was named";
        else if (!path.EndsWith(PngExtension, StringComparison.OrdinalIgnoreCase)) reason = "\"" + path + "\" is not a PNG file";
        else if (!IsUnder(path, DataFolders.Writable) && !IsUnder(path, DataFolders.Temp)) reason = "\"" + path + "\" is not one of the game's photos";
        return reason.Length == 0;
    }

    private IEnumerator Save()
    {
        mProcessResult = ProcessResult.None;
        mProcessResultInfo = "";
        if (!IsGamePhoto(ImagePath, out var refused))
        {
            PhotoAlbumSaveImageFailed(refused);
            Finish(mProcessResult, mProcessResultInfo);
            yield break;
        }
        if (gallery.NeedsStoragePermission)
        {
            // The nested routine calls back before it ends, so the value is final once the yield
            // returns.
            var granted = false;
            yield return WaitForPermission(result => granted = result);
            if (!granted)
            {
                PhotoAlbumSaveImageFailed("the storage permission was not granted");
                Finish(mProcessResult, mProcessResultInfo);
                yield break;
            }
        }
        gallery.SaveImageToGallery(ImagePath, Path.GetFileNameWithoutExtension(ImagePath), (ok, error) =>
        {
            // The first answer counts; a second one would otherwise overwrite the result while
            // Save is finishing.
            if (mProcessResult != ProcessResult.None) return;
            if (ok) PhotoAlbumSaveImageSucceed();
            else PhotoAlbumSaveImageFailed(error);
        });
        // The gallery may answer before the call above returns, as DesktopNativeGallery does, or
        // later; the condition holds in both cases.
        yield return Wait.Until(() => mProcessResult != ProcessResult.None);
        Finish(mProcessResult, mProcessResultInfo);
    }

    // Asked once, then checked every half second for at most ten seconds of real time.
    private IEnumerator WaitForPermission(Action<bool> answer)
    {
        permissions.RequestPermissions([StoragePermission]);
        var giveUpAt = Clocks.RealTime + PermissionWaitSeconds;
        while (!permissions.IsPermissionGranted(StoragePermission))
        {
            // The deadline is tested only after the permission was found missing, so a grant that
            // arrives during the last wait still counts.
            if (Clocks.RealTime >= giveUpAt)
            {
                answer(false);
                yield break;
            }
            yield return Wait.RealSeconds(PermissionCheckSeconds);
        }
        answer(true);
    }

    private void Finish(ProcessResult result, string info)
    {
        ShowPromptMessage(result == ProcessResult.ProcessSucceed ? GameLocalization.Get(SucceedKey) : GameLocalization.Get(FailedKey) + "\n" + info, ToastSeconds);
        // Release comes before the signal, so listeners run when this command has already let go.
        Release();
        PavoSignals.SaveImageOverSignal.Dispatch();
    }

    private static bool IsUnder(string path, string folder)
    {
        try
        {
            // Resolving the path removes ".." parts first: "/data/../x.png" becomes "/x.png" and
            // no longer counts as under "/data".
            var full = Path.GetFullPath(path);
            // The closing separator keeps sibling folders out: with root "/data/app/" the path
            // "/data/app2/x.png" does not match.
            var root = Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
            return full.StartsWith(root, StringComparison.Ordinal);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            // A path that cannot be resolved counts as outside, so Save ends with a refusal and
            // not with an exception that would skip Finish.
            return false;
        }
    }
}
