using System.Collections;
using Engine.Core;
using Engine.Device;
using Engine.Graphics;
using Engine.Injection;
using Engine.Logging;
using Engine.Resources;
using Engine.Routines;
using Engine.Scene;
using Engine.Signals;
using Game.Character;
using Game.GameCore;
using Game.Publishing.Gallery;

namespace Game.Phone;

// Lets the player choose a picture, copies it into the writable data folder as "albumtexture_<n>.png" and hands the
// copy to the studio. A pick that cannot be read or decoded is answered with an empty path, which the studio ignores.
public class RequestPickImageByAlbumCommand : Command
{
    public const string AlbumFileFormat = "/albumtexture_{0}.png";
    public const string LoadFailed = "RequestPickImageByAlbumCommand: the picked picture cannot be used: ";
    public const string CubeName = "Cube";

    [Inject] public GameMainController mainController = null!;
    [Inject] public GamePluginManager pluginManager = null!;
    [Inject] public PavoAssetData targetAssetData = null!;
    [Inject] public INativeGallery gallery = null!;

    public ProcessResult mProcessResult;
    public string targetImagePath = "";

    private string pickedPath = "";

    public override void Execute()
    {
        Retain();
        if (mainController.Alive() == null || mainController.StartRoutine(Pick()) == null)
        {
            Log.Error("RequestPickImageByAlbumCommand: no main controller to run the album pick");
            Finish();
        }
    }

    // The phone's branch: the chooser answers with a file or a cancel, and the pick waits for it without end.
    private IEnumerator Pick()
    {
        mProcessResult = ProcessResult.None;
        gallery.ImagePicked += OnPicked;
        gallery.ImagePickCancelled += OnCancelled;
        gallery.PickImage(Path.GetFileName(DataFolders.Temp.TrimEnd(Path.DirectorySeparatorChar)));
        yield return Wait.Until(() => mProcessResult != ProcessResult.None);
        if (mProcessResult == ProcessResult.ProcessSucceed) targetImagePath = CopyPicked(pickedPath);
        Finish();
    }

    private void OnPicked(string path)
    {
        if (mProcessResult != ProcessResult.None) return;
        pickedPath = path ?? "";
        mProcessResult = ProcessResult.ProcessSucceed;
    }

    private void OnCancelled()
    {
        if (mProcessResult != ProcessResult.None) return;
        mProcessResult = ProcessResult.ProcessCancelled;
        targetImagePath = "";
    }

    private string CopyPicked(string path)
    {
        var texture = gallery.LoadTextureFromFile(path, out var error);
        if (texture == null)
        {
            Log.Error(LoadFailed + error);
            return "";
        }
        var copy = DataFolders.Writable + string.Format(System.Globalization.CultureInfo.InvariantCulture, AlbumFileFormat, pluginManager.curAlbumImageIndex);
        pluginManager.curAlbumImageIndex++;
        try
        {
            DataFolders.WriteAllBytesAtomic(copy, Png.Encode(texture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(LoadFailed + "the copy " + copy + " cannot be written: " + e.Message);
            EngineObject.Destroy(texture);
            return "";
        }
        Log.Warning("textureFromFileAtPath False " + copy + " " + File.Exists(copy));
        if (!ShowOnCube(texture)) EngineObject.Destroy(texture);
        return copy;
    }

    // A scene may hold an object "Cube" to show the picked picture on; it is made again from its template with the
    // picture as its texture. No scene of the game has one.
    private static bool ShowOnCube(Texture32 texture)
    {
        var cube = SceneObject.FindActive(CubeName);
        var template = cube == null ? null : ResourceLibrary.Load<Template>(CubeName);
        if (cube == null || template == null) return false;
        var fresh = EngineObject.Instantiate(template, cube.Transform.Position, cube.Transform.Rotation, cube.Transform.Parent);
        fresh.Name = CubeName;
        var visual = fresh.GetInChildren<Visual>();
        if (visual != null) visual.Material.MainTexture = texture;
        EngineObject.Destroy(cube);
        return visual != null;
    }

    private void Finish()
    {
        gallery.ImagePicked -= OnPicked;
        gallery.ImagePickCancelled -= OnCancelled;
        targetAssetData.targetCategoryType = AssetCategoryType.Photo_AlbumImage;
        targetAssetData.targetIconPaths = [targetImagePath];
        PavoSignals.ResultPickImageByAlbumSignal.Dispatch(targetAssetData);
        Release();
    }
}
