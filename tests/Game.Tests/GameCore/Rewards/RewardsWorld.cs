/*
 * Sets up the shared ground for the reward tests on top of a MainWorld, which supplies the host,
 * record, data and analytics. The constructor binds the services, then sets guide index and scene,
 * registers the content and builds the canvas, so a view created later finds them in place. Tests
 * add their views under Canvas, by hand or through Bar and Generator, and move time on through
 * Host.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.GameCore.Rewards;

namespace Game.Tests.GameCore.Rewards;

// The main world with the controller and plug-in manager bound, the reward content registered, and a UI canvas seen
// by the camera "Camera_UI", under which the bar and the pieces live.
internal sealed class RewardsWorld : IDisposable
{
    public RewardsWorld(GameSceneID scene = GameSceneID.Dress, int guideIndex = 0, bool debugBuild = true, string? storedRecord = "")
    {
        Main = new MainWorld(storedRecord: storedRecord, debugBuild: debugBuild);
        var binder = Main.Studio.Context.Injection;
        Controller = Main.Controller();
        Plugins = Main.Plugins();
        // Binds the finished instance as it is, so that injected views share the controller held
        // in the Controller property.
        binder.Bind<GameMainController>().ToValue(Controller).NoInject();
        binder.Bind<GamePluginManager>().ToValue(Plugins).NoInject();
        Main.Record.curGuideIndex = guideIndex;
        Main.Data.CurSceneID = scene;
        RewardsContent.Register();
        var cameraObject = new SceneObject("Camera_UI");
        Camera = cameraObject.Add<Camera>();
        Camera.Orthographic = true;
        Canvas = SceneObject.CreateUi("Canvas");
        var canvas = Canvas.Add<UiCanvas>();
        canvas.Mode = CanvasMode.Camera;
        canvas.Camera = Camera;
        Bottom = SceneObject.CreateUi("Anchor_Bottom");
        Bottom.Transform.SetParent(Canvas.Transform, keepWorldPose: false);
        // Forgets events logged during setup, so that a test sees only its own.
        Main.Analytics.Logged.Clear();
    }

    public MainWorld Main { get; }
    public GameMainController Controller { get; }
    public GamePluginManager Plugins { get; }
    public Camera Camera { get; }
    public SceneObject Canvas { get; }
    public SceneObject Bottom { get; }

    public Engine.Testing.HeadlessHost Host => Main.Studio.Host;

    public GoldScoreBarView Bar()
    {
        var bar = RewardsContent.BuildScoreBar(Canvas);
        ((UiRect)bar.Transform).AnchoredPosition = new Vector2(0, 300);
        return bar;
    }

    /// <summary>
    /// Gives each slot a pair of equal numbers, so a value drawn between them can only be that
    /// number: three slots give (-300, -300), (-150, -150) and (0, 0).
    /// </summary>
    public GameGenerateStarView Generator(int slots = 3)
    {
        var holder = SceneObject.CreateUi("GameGenerateStarView");
        holder.Transform.SetParent(Canvas.Transform, keepWorldPose: false);
        var view = holder.Add<GameGenerateStarView>();
        view.starRange = [.. Enumerable.Range(0, slots).Select(i => new Vector2(-300 + i * 150, -300 + i * 150))];
        view.y = -200;
        return view;
    }

    /// <summary>
    /// Searches again at every read; an array kept from before does not gain pieces created later.
    /// </summary>
    public static GameGoldMoveView[] Pieces => SceneObject.FindAll<GameGoldMoveView>();

    public void Dispose() => Main.Dispose();
}
