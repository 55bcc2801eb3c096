using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Character;
using Game.GameCore;
using Game.Phone;
using Game.Phone.Photo;
using Game.Publishing.Gallery;
using Game.Tests.GameCore;
using Xunit;

namespace Game.Tests.Phone.Photo;

// The real boot opened on the photo studio with the real girl, driven by pointer input as a player drives it; the
// gallery is the test double.
internal sealed class PhotoWorld : IDisposable
{
    public PhotoWorld(Action<SceneFlowWorld>? beforeScene = null)
    {
        Flow = new SceneFlowWorld(delta: 1f / 30, drawsFrames: false);
        Assert.True(Flow.Host.StepUntilSettled(() => PavoAssetsManager.instance.GlobalConfigInit));
        Flow.World.Game.Injection.ReBind<INativeGallery>().ToValue(Gallery).CrossContext();
        beforeScene?.Invoke(Flow);
        Assert.True(Flow.Change(GameSceneID.Photo));
        Host.StepSeconds(0.5f);
    }

    public SceneFlowWorld Flow { get; }

    public FakeGallery Gallery { get; } = new();

    public Engine.Testing.HeadlessHost Host => Flow.Host;

    public GameData Data => Flow.Data;

    public StagramStateModel Feed => Flow.World.Game.Injection.GetInstance<StagramStateModel>();

    public PhotoSceneManager Manager => SceneObject.FindFirst<PhotoSceneManager>()!;

    public GamePhotoBgImageView[] Views => [.. SceneObject.FindAll<GamePhotoBgImageView>().OrderBy(v => v.Object.Name)];

    public void Dispose() => Flow.Dispose();

    // The entry each view shows, left to right.
    public string[] Shown() => [.. Views.Where(v => v.Transform.LocalPosition.Y == 0).OrderBy(v => v.Transform.LocalPosition.X)
        .Select(v => Data.listPhotoImageData![v.selfBgIndex].targetIconPaths![0])];

    public Vector2 ScreenOf(SceneObject ui)
    {
        var rect = (UiRect)ui.Transform;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var camera = ui.GetInParents<UiCanvas>()!.RootCanvas.Camera;
        return (UiMath.WorldToScreen(camera, corners[0]) + UiMath.WorldToScreen(camera, corners[2])) / 2;
    }

    public void Click(SceneObject ui)
    {
        Host.Click(ScreenOf(ui));
        Host.Step();
    }

    public void Click(string name) => Click(SceneObject.FindActive(name)!);

    /// <summary>A slow drag that holds still before letting go, so nothing glides on after it.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        Host.PointerDown(from);
        Host.Step();
        for (var i = 1; i <= frames; i++)
        {
            Host.PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Host.Step();
        }
        Host.Step(3);
        Host.PointerUp();
        Host.Step();
    }

    public Vector2 GirlOnScreen(float heightShare = 0.5f)
    {
        var girl = Manager.mCharacterTrans!;
        var at = girl.Position + new Vector3(0, 1.4f * heightShare * Manager.MeasuredScale, 0);
        var screen = Engine.Graphics.Camera.Main!.WorldToScreen(at);
        return new Vector2(screen.X, screen.Y);
    }
}

// The album chooser and gallery copies answered as a test wants, with the toasts it was asked to show.
internal sealed class FakeGallery : INativeGallery
{
    public const string FixedPicture = "/PavoCommon/CommonTools/Textures/texture_loading_indicator.png";

    public readonly List<string> Toasts = [];
    public readonly List<(string Path, string Title)> Saved = [];

    public event Action<string> ImagePicked = _ => { };
    public event Action ImagePickCancelled = () => { };

    // The file the next pick answers with; null answers a cancel.
    public string? NextPick { get; set; } = Engine.Device.DataFolders.ReadOnly + FixedPicture;

    public bool NeedsStoragePermission { get; set; }

    public string? FailWith { get; set; }

    public int Picks { get; private set; }

    public void PickImage(string name)
    {
        Picks++;
        if (NextPick == null) ImagePickCancelled();
        else ImagePicked(NextPick);
    }

    public Engine.Graphics.Texture32? LoadTextureFromFile(string path, out string error) => GalleryFiles.Read(path, out error);

    // While held, gallery copies wait for Release, as a slow device gallery keeps the game waiting.
    public bool Hold { get; set; }

    private readonly List<Action> held = [];

    public void Release()
    {
        Hold = false;
        foreach (var answer in held.ToList()) answer();
        held.Clear();
    }

    public void SaveImageToGallery(string path, string title, Action<bool, string> done)
    {
        if (Hold)
        {
            held.Add(() => SaveImageToGallery(path, title, done));
            return;
        }
        if (FailWith != null)
        {
            done(false, FailWith);
            return;
        }
        Saved.Add((path, title));
        done(true, "");
    }

    public void ShowToast(string text, bool longDuration) => Toasts.Add(text);
}
