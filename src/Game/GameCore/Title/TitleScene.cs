/*
 * Registers the title's pictures, stage pieces and scene, and builds the scene when it is opened.
 * Register has to run first, because Build loads sprites, templates and the skater's machine by
 * the paths it sets up, some of them through TitleDanceContent and TitleEffects. Build layers
 * three things: the stage pictures under a camera of their own, the skater's world under the main
 * camera, and the canvas with the buttons. It then adds the controls to the canvas root and wires
 * their fields to the objects it has made.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Runtime;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.GameCore.MoreApps;
using Game.GameCore.TestTools;
using Game.UI.Buttons;

namespace Game.GameCore.Title;

// The title "CoverPage": a winter stage under coloured lights, the game's name under a big star, the pulsing start
// button, the intro replay and the parents' buttons along the bottom edge.
public static class TitleScene
{
    public const string SpritePrefix = "Title/";
    public const string StarSprite = SpritePrefix + "Star";
    public const string StartSprite = SpritePrefix + "Start";
    public const string IntroSprite = SpritePrefix + "Intro";
    public const string StartName = "StartButton";
    public const string IntroName = "IntroButton";
    public const string ModelParentName = "Stage";

    public static readonly Color Backdrop = Palette.Sky;
    public static readonly Color StarColor = Palette.Sun;

    // Where the star's middle shows on a 1280 x 720 window, from the top-left.
    public static readonly Vector2 StarPixel = new(640, 130);

    private static readonly Vector2 StarBody = new(150, 150);
    /// <summary>
    /// At the pulse's peak of 1.2 the height of 110 becomes 132, so the lower edge comes down to
    /// -215 - 66 = -281. The parents' row tops out at -318 + 28 = -290, which leaves 9 units
    /// between the bodies; a taller button or a larger pulse uses that up.
    /// </summary>
    private static readonly Vector2 StartBody = new(300, 110);
    private static readonly Vector2 IntroBody = new(190, 76);
    private static readonly Vector2 ParentsBody = new(176, 56);
    private static readonly Vector2 StarAt = new(0, 250);
    private static readonly Vector2 TitleAt = new(0, 140);
    // High enough that the start button, at the top of its pulse, clears the parents' row below it.
    private static readonly Vector2 StartAt = new(0, -215);
    private static readonly Vector2 IntroAt = new(330, -215);
    private static readonly Vector2 BackdropAt = new(0, -50);
    private static readonly Vector2 LightsAt = new(0, 80);
    private static readonly Vector2 FloorAt = new(0, -205);
    private static readonly Vector2 ParentsStart = new(-530, -318);
    /// <summary>
    /// Measured from middle to middle: with buttons 176 wide it leaves 14 between them, and the
    /// three sit at x = -530, -340 and -150.
    /// </summary>
    private const float ParentsGap = 190;
    /// <summary>
    /// Offsets from the screen's top-right corner: shown is 90 in and 90 down, hidden is 110 above
    /// the top edge.
    /// </summary>
    private static readonly Vector3 MoreAppsShown = new(-90, -90, 0);
    private static readonly Vector3 MoreAppsHidden = new(-90, 110, 0);
    private static readonly Vector2 VersionBody = new(300, 60);
    private static readonly Vector2 VersionAt = new(470, -326);

    private const float IdleFieldOfView = 40;
    private const float TrailHeight = 0.005f;
    private const string UiLayer = "UI";
    private const string RinkName = "Rink";
    private const string EnvironmentName = "Environment";
    private static readonly Vector3 StageCameraAt = new(0, -1000, -100);

    /// <summary>
    /// The name serves as sprite path, object name and button name, the label is only the drawn
    /// text, and the order is the row's order from left to right.
    /// </summary>
    private static readonly (string Name, string Label, PavoUIButtonId Id)[] ParentsButtons =
    [
        ("PrivacyPolicy", "Privacy", PavoUIButtonId.PrivacyPolicy),
        ("TermsOfUse", "Terms", PavoUIButtonId.TermsOfUse),
        ("PrivacySettings", "Settings", PavoUIButtonId.PrivacySettings),
    ];

    /// <summary>
    /// Register and Build both get the path from here, so a button finds the picture registered for
    /// it.
    /// </summary>
    public static string ParentsSprite(string name) => SpritePrefix + name;

    public static void Register()
    {
        ResourceLibrary.Register(StarSprite, () => ShadowedSprite.Make(StarBody, (c, r) => Icons.Star(c, r.Center, r.Width, ArtSizes.ObjectOutline)));
        ResourceLibrary.Register(StartSprite, () => ShadowedSprite.Make(StartBody, (c, r) => PillButton.Draw(c, r, Palette.Pink, "Play")));
        ResourceLibrary.Register(IntroSprite, () => ShadowedSprite.Make(IntroBody, (c, r) => PillButton.Draw(c, r, Palette.Lavender, "Intro")));
        // The loop makes fresh variables for each entry, so each drawing step keeps its own label
        // even though it runs later.
        foreach (var (name, label, _) in ParentsButtons)
            ResourceLibrary.Register(ParentsSprite(name), () => ShadowedSprite.Make(ParentsBody, (c, r) => PillButton.Draw(c, r, Palette.Lavender, label)));
        RegisterStage();
        TitleDanceContent.Register();
        TitleEffects.Register();
        Engine.Scenes.Scenes.Register(GameSceneID.CoverPage.GetSceneName(), Build);
    }

    private static void RegisterStage()
    {
        for (var n = 1; n <= GameCoverPageModleControl.ModelVariants; n++)
        {
            // The drawing steps run after the loop has ended and would share n, then standing at
            // ModelVariants + 1; the copy gives each step its own number.
            var variant = n;
            // ModelNames is read by position: 0 has to be the backdrop, 1 the lights and 2 the
            // floor, or pieces turn up under each other's names.
            StageTemplate(GameCoverPageModleControl.ModelNames[0], variant, TitleArt.BackdropBody, BackdropAt, c => TitleArt.Backdrop(c, variant));
            StageTemplate(GameCoverPageModleControl.ModelNames[1], variant, TitleArt.LightsBody, LightsAt, c => TitleArt.Lights(c, variant));
            StageTemplate(GameCoverPageModleControl.ModelNames[2], variant, TitleArt.FloorBody, FloorAt, c => TitleArt.Floor(c, variant));
        }
        Template(GameCoverPageModleControl.GymModel, TitleArt.FloorBody, FloorAt, TitleArt.Gym);
    }

    private static void StageTemplate(string name, int variant, Vector2 body, Vector2 at, Action<ArtCanvas> draw) =>
        Template(string.Format(null, GameCoverPageModleControl.ModelFormat, name, variant), body, at, draw);

    // A stage piece is a picture placed where it belongs on the stage, so loading keeps its placement. It is shown
    // as its coloured pieces: the stage is redrawn whole every frame of a show, and these pictures are mostly clear.
    private static void Template(string path, Vector2 body, Vector2 at, Action<ArtCanvas> draw)
    {
        var sprite = path + "/Picture";
        // The picture is drawn one pixel per unit of the body, so it fills the piece set to the
        // same size below without being stretched.
        ResourceLibrary.Register(sprite, () => ArtKit.Sprite((int)body.X, (int)body.Y, draw));
        // Kept by the closure across instances: the first piece built searches the texture for its
        // coloured parts and later ones reuse the list. It holds only while the path keeps
        // yielding the same picture.
        List<RectInt>? pieces = null;
        ResourceLibrary.RegisterTemplate(path, () =>
        {
            var piece = SceneObject.CreateUi(path);
            ((UiRect)piece.Transform).SizeDelta = body;
            ((UiRect)piece.Transform).AnchoredPosition = at;
            var picture = ResourceLibrary.Load<Sprite>(sprite)!;
            pieces ??= PicturePieces.Find(picture.Texture);
            PicturePieces.Show(piece, picture, pieces);
            return piece;
        });
    }

    private static void Build()
    {
        var root = SceneObject.CreateUi("Canvas");
        root.Add<UiCanvas>();
        root.Add<UiScale>().ReferenceResolution = ArtSizes.Screen;
        var models = root.Add<GameCoverPageModleControl>();
        // The stage pieces are parented under the separate stage canvas, not under the button
        // canvas that carries this control.
        models.m_ModelParent = Stage().Transform;
        var (environment, rink) = World();

        var star = UiParts.Placed(UiParts.Picture(root, "Star", StarSprite), StarAt);
        var title = UiParts.Placed(UiParts.Child(root, "Title", new Vector2(900, 110)), TitleAt);
        var label = UiParts.Label(title, 84, FontStyle.Bold, HostInfo.ProductName);
        label.Color = Palette.Pink;
        label.Object.Add<UiOutline>().Color = Palette.Outline;

        var start = StudioButton(UiParts.Placed(UiParts.Picture(root, StartName, StartSprite), StartAt), PavoUIButtonId.CoverPage_Start);
        start.Add<GameCoverPageStartAnimationControl>();
        var intro = StudioButton(UiParts.Placed(UiParts.Picture(root, IntroName, IntroSprite), IntroAt), PavoUIButtonId.Intro);
        // Collects what the manager receives as m_IntroHideUI: star, title, the parents' buttons
        // and the more-apps corner. The start and intro buttons are left out and go to the manager
        // through fields of their own.
        var hidden = new List<SceneObject> { star, title };
        for (var i = 0; i < ParentsButtons.Length; i++)
        {
            var (name, _, id) = ParentsButtons[i];
            var button = UiParts.Placed(UiParts.Picture(root, name, ParentsSprite(name)), ParentsStart + new Vector2(i * ParentsGap, 0));
            // StudioButton has just added the view and switched its scaling off; these buttons
            // have no pulse to disturb, so it is switched on again.
            StudioButton(button, id).Get<PavoUIButtonView>()!.handleScale = true;
            hidden.Add(button);
        }

        var version = UiParts.Placed(UiParts.Child(root, "Version", VersionBody), VersionAt);
        var versionText = UiParts.Label(version, ArtSizes.SmallText, FontStyle.Normal);
        versionText.Anchor = TextAnchor.MiddleRight;
        versionText.Object.Add<ShowVersionTIme>();

        // A child of zero size with both anchors at the top-right corner, so the offsets given to
        // Place hold to that corner whatever the canvas measures.
        var corner = UiParts.Child(root, "MoreAppsCorner", Vector2.Zero);
        ((UiRect)corner.Transform).AnchorMin = ((UiRect)corner.Transform).AnchorMax = Vector2.One;
        hidden.Add(MoreAppsContent.Place(corner, MoreAppsShown, MoreAppsHidden));

        // Added once the buttons exist and the hidden list is complete, since it takes all of
        // them.
        var manager = root.Add<GameCoverPageManager>();
        manager.m_UIStart = start;
        manager.m_UIIntro = intro;
        manager.m_IntroHideUI = hidden;
        manager.playerControl = Player(root, environment, rink);
        root.Add<PavoTouchGestureController>();
    }

    // The stage pictures hang behind the skater: their own camera draws them first, and the main camera draws her
    // over them in perspective.
    private static SceneObject Stage()
    {
        // Depth -1 makes this camera draw ahead of a main camera of higher depth, and it lays down
        // the sky colour. The canvas takes no pointer input, so the pictures do not catch presses
        // meant for the buttons.
        var camera = new SceneObject("StageCamera");
        camera.Transform.Position = StageCameraAt;
        var view = camera.Add<Camera>();
        (view.Background, view.Depth) = (Backdrop, -1);
        var canvasObject = SceneObject.CreateUi("StageCanvas");
        // One bit for the canvas's own layer, for example 32 for layer 5, so this camera draws
        // nothing from other layers.
        view.CullingMask = 1 << canvasObject.Layer;
        var canvas = canvasObject.Add<UiCanvas>();
        (canvas.Mode, canvas.Camera, canvas.ReceivesPointer) = (CanvasMode.Camera, view, false);
        canvasObject.Add<UiScale>().ReferenceResolution = ArtSizes.Screen;
        return UiParts.Child(canvasObject, ModelParentName, ArtSizes.Screen);
    }

    private static (Transform Environment, Transform Rink) World()
    {
        var main = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        // The same spot TitleDancePaths.CameraAt gives for a skater at the origin at progress 0,
        // where the swing is 0, so the idle view agrees with the start of a move from there.
        main.Transform.Position = new Vector3(0, TitleDancePaths.CameraHeight, -TitleDancePaths.CameraDistance);
        var camera = main.Add<Camera>();
        (camera.Orthographic, camera.FieldOfView, camera.Clear, camera.Background) = (false, IdleFieldOfView, ClearMode.Nothing, Backdrop);
        // Leaves out the UI layer alone. Together with ClearMode.Nothing above, which keeps the
        // picture already on screen, this lets the skater be drawn over the finished stage.
        camera.CullingMask = ~(1 << Layers.ByName(UiLayer));
        // Both start out empty and are handed to the player control as the parents for its
        // environment.
        var rink = new SceneObject(RinkName);
        var environment = new SceneObject(EnvironmentName);
        return (environment.Transform, rink.Transform);
    }

    private static GameCoverPagePlayerControl Player(SceneObject root, Transform environment, Transform rink)
    {
        // Sits on the canvas root but works on the world's transforms. The machine and both
        // templates are loaded by path here, so their registration has to come before the scene is
        // built.
        var player = root.Add<GameCoverPagePlayerControl>();
        player.m_EnvironmentParent = environment;
        player.m_EnvironmentModelsParent = rink;
        player.m_TargetPlayerAnimatorController = ResourceLibrary.Load<StateMachine>(TitleDanceContent.SkaterMachinePath);
        player.trailFootPrefab = ResourceLibrary.Load<Template>(TitleEffects.TrailPath);
        player.LightEffectPrefab = ResourceLibrary.Load<Template>(TitleEffects.LightPath);
        player.trailPosY = TrailHeight;
        return player;
    }

    private static SceneObject StudioButton(SceneObject button, PavoUIButtonId id)
    {
        // Gives the object its button view, named after the object itself, and returns the same
        // object so that calls can be chained. Scaling is off by default here; Build turns it back
        // on for the parents' row, while start and intro keep it off.
        var view = button.Add<PavoUIButtonView>();
        view.selfButtonName = button.Name;
        view.selfButtonId = id;
        // The start button pulses by itself; a press of it only dims.
        view.handleScale = false;
        return button;
    }
}
