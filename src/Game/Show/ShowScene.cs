using System.Numerics;
using Engine.Audio;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.GameCore;
using Game.Phone.Contacts;
using Game.Show.Steps;

namespace Game.Show;

// The show's object tree: the stage pictures under their own camera, the rink the dancers stand on, the main camera,
// and the canvas with the pause and play buttons, the programme's progress bars, the shields and the judge's bubbles.
public static class ShowScene
{
    public const string EnvironmentName = "environmentParent";
    public const string ModelsName = "environmentModelsParent";
    public const string RinkName = "Rink";
    public const string JudgeName = "votingJudgeUIParent";
    public const string CanvasName = "ShowCanvas";
    public const float RinkWidth = 30;
    public const float RinkLength = 60;
    public const string UiLayer = "UI";
    public static readonly Color Backdrop = Palette.Sky;
    public static readonly Vector3 StageCameraAt = new(0, 0, -5000);

    public static void Register() => Engine.Scenes.Scenes.Register(GameSceneID.Show.GetSceneName(), Build);

    private static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        var view = camera.Add<Camera>();
        (view.Orthographic, view.FieldOfView, view.Clear, view.Background) = (false, 40, ClearMode.Nothing, Backdrop);
        view.CullingMask = ~(1 << Layers.ByName(UiLayer));

        var environment = new SceneObject(EnvironmentName);
        var rink = new SceneObject(RinkName);
        rink.Transform.SetParent(environment.Transform, keepWorldPose: false);
        rink.Transform.LocalScale = new Vector3(RinkWidth, 1, RinkLength);
        var models = Stage(environment);

        var root = SceneObject.CreateUi(CanvasName);
        root.Add<UiCanvas>();
        root.Add<UiScale>().ReferenceResolution = ArtSizes.Screen;
        var music = new SceneObject("curMusicParent");
        var source = new SceneObject("Music").Add<SoundSource>();
        source.Transform.SetParent(music.Transform, keepWorldPose: false);
        source.Clip = ResourceLibrary.Load<SoundClip>(ShowContent.MusicClip);
        source.Loop = true;

        var manager = root.Add<GameShowSceneManager>();
        manager.curMusicParent = music;
        manager.environmentParent = environment;
        manager.environmentModelsParent = models.Transform;
        manager.screenShiledBg = Shield(root, "screenShiledBg");
        manager.effectPanel = Hidden(UiParts.Child(root, "effectPanel", new Vector2(300, 500)));
        manager.tipEffect = Hidden(UiParts.Placed(UiParts.Picture(root, "tipEffect", ContactsArt.Sparkle), new Vector2(0, 300)));
        manager.animPlayProcessUI = ProgressBars(root);
        manager.pauseButton = Hidden(ShowContent.StudioButton(UiParts.Placed(UiParts.Picture(root, GameShowSceneManager.DancePause, ShowArt.Pause), new Vector2(-570, 300))));
        manager.playButton = Hidden(UiParts.Placed(UiParts.Picture(root, "PlayMark", ShowArt.Play), new Vector2(-570, 300)));
        manager.grayVotingShieldBg = Shield(root, "grayVotingShieldBg");
        manager.votingJudgeUIParent = Judge(root);
        manager.tipHandEffect = Hidden(UiParts.Placed(UiParts.Picture(root, "tipHandEffect", ContactsArt.Hand), new Vector2(120, -120)));
        manager.podiumModel = Hidden(new SceneObject("podiumModel"));
        manager.firworkParticle = Hidden(new SceneObject("firworkParticle"));
        root.Add<PavoTouchGestureController>();
    }

    // The stage pictures hang behind the dancers, drawn first by their own camera.
    private static SceneObject Stage(SceneObject environment)
    {
        var camera = new SceneObject("StageCamera");
        camera.Transform.SetParent(environment.Transform, keepWorldPose: false);
        camera.Transform.Position = StageCameraAt;
        var view = camera.Add<Camera>();
        (view.Background, view.Depth) = (Backdrop, -1);
        var canvasObject = SceneObject.CreateUi("StageCanvas");
        canvasObject.Transform.SetParent(environment.Transform, keepWorldPose: false);
        view.CullingMask = 1 << canvasObject.Layer;
        var canvas = canvasObject.Add<UiCanvas>();
        (canvas.Mode, canvas.Camera, canvas.ReceivesPointer) = (CanvasMode.Camera, view, false);
        canvasObject.Add<UiScale>().ReferenceResolution = ArtSizes.Screen;
        return UiParts.Child(canvasObject, ModelsName, ArtSizes.Screen);
    }

    private static SceneObject[] ProgressBars(SceneObject root)
    {
        var row = UiParts.Placed(UiParts.Child(root, "processParent", new Vector2(1100, 40)), new Vector2(0, -330));
        var bars = new SceneObject[8];
        for (var i = 0; i < bars.Length; i++)
        {
            var bar = UiParts.Placed(UiParts.Picture(row, "Process" + i, ShowArt.Bar), new Vector2((i - 3.5f) * 132, 0));
            var fill = UiParts.Picture(bar, "Fill", ShowArt.BarFill).Get<UiImage>()!;
            (fill.Kind, fill.Fill, fill.FillAmount, fill.RaycastTarget) = (ImageKind.Filled, FillMethod.Horizontal, 0, false);
            bars[i] = bar;
        }
        return bars;
    }

    // Child 0 the judge's invitation, child 1 the countdown whose child 1 carries the number.
    private static SceneObject Judge(SceneObject root)
    {
        var parent = UiParts.Child(root, JudgeName, Vector2.Zero);
        var judge = UiParts.Picture(parent, "JudgeBubble", ShowArt.Judge);
        UiParts.Label(judge, ArtSizes.ButtonText, FontStyle.Bold, "Vote for your rival!");
        var countdown = UiParts.Picture(parent, "CountdownBubble", ShowArt.Countdown);
        UiParts.Label(UiParts.Child(countdown, "Caption", new Vector2(160, 40)), ArtSizes.SmallText, FontStyle.Bold, "Score in");
        UiParts.Label(UiParts.Placed(UiParts.Child(countdown, "Number", new Vector2(160, 100)), new Vector2(0, -20)), 72, FontStyle.Bold, "3");
        return parent;
    }

    private static SceneObject Shield(SceneObject root, string name)
    {
        var shield = UiParts.Image(UiParts.Child(root, name, Vector2.Zero), ShowArt.Shield);
        UiParts.Stretch((UiRect)shield.Transform);
        return Hidden(shield);
    }

    private static SceneObject Hidden(SceneObject target)
    {
        target.Active = false;
        return target;
    }
}
