/*
 * Builds the clinic scene in code: Register ties Build to the scene's name, and Build makes a
 * perspective camera for the patient and the room, then an orthographic one with a canvas for the
 * interface. The order in Build matters, because later steps use what earlier ones return: Tray
 * gives the views for Spots, Spots and BonePanels give the arrays for Machine, and the manager
 * gets its references near the end. OnCanvas turns doll points into canvas places, and Follow
 * keeps parts over the body as it moves.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Art;
using Game.Character.Art;
using Game.GameCore;
using Game.GameCore.Rewards;
using Game.UI.Buttons;

namespace Game.Care.Clinic;

// The clinic's object tree: the perspective camera on the patient in the treatment room, and the UI camera's canvas
// with the spots over her body, the props of her reactions, the two-page tool tray at the right, the heartbeat
// display, the score bar, the progress popup, the bone panels and the talk panel with the next and map buttons.
public static partial class ClinicScene
{
    public const string UiCameraName = ClinicToolView.UiCameraName;
    public const float FieldOfView = 36;
    // The patient fills the screen's height: 105 canvas units per doll unit, her feet 275 below the middle.
    public const float DollToCanvas = 105;
    public const float FeetY = -275;
    public const float PageHeight = 720;
    // The x-ray's own origin sits left of the middle, so the patient stands at x 97 of its picture.
    public const float XrayShift = 97;
    /// <summary>
    /// The height is that of the canvas middle: 275 / 105, about 2.62 doll units above her feet,
    /// times PatientScale for world units. The distance belongs together with FieldOfView and
    /// DollToCanvas; changing one alone would shift her body away from the spots laid over it.
    /// </summary>
    public static readonly Vector3 CameraPlace = new(0, -FeetY / (DollToCanvas / ClinicSceneManager.PatientScale), 2.638f);
    /// <summary>
    /// Turned half round to look from positive z back at the room, which is why OnCanvas negates x.
    /// </summary>
    public static readonly Vector3 CameraAngles = new(0, 180, 0);
    public static readonly Vector3 RoomPlace = new(0, 0.8f, -1.4f);
    /// <summary>
    /// Far below the room, which keeps the canvas clear of the objects in it.
    /// </summary>
    public static readonly Vector3 UiCameraPlace = new(0, -3000, -100);
    public static readonly Vector3 SpotDepth = new(0, 0, 100);

    /// <summary>
    /// The order is also the layout: the first four fill the tray's upper page and the last four
    /// the lower, and the popup uses the same order. Perspective has to stay at index 3, because
    /// Machine places its icon in the fourth row of the upper page.
    /// </summary>
    public static readonly GameClinicItemId[] Tools =
    [
        GameClinicItemId.Corron, GameClinicItemId.IceBag, GameClinicItemId.Spray, GameClinicItemId.Perspective,
        GameClinicItemId.Injector, GameClinicItemId.Termomete, GameClinicItemId.Pill, GameClinicItemId.Stethoscope,
    ];

    // Where each fracture lies on her bones, in doll units.
    public static readonly Vector2[] FractureBones = [new(0.62f, 3.19f), new(-0.286f, 4.14f), new(-0.2f, 2.05f)];
    /// <summary>
    /// Paired by index with FractureBones: a new fracture needs an entry in both, and a row in
    /// PieceOrder for its panel.
    /// </summary>
    private static readonly string[] FractureBoneNames = [DollProportions.LForearm, DollProportions.RClavicle, DollProportions.RThigh];

    /// <summary>A doll point on the canvas: the camera shows her mirrored, her left side on the screen's left.</summary>
    public static Vector2 OnCanvas(Vector2 doll) => new(-doll.X * DollToCanvas, FeetY + doll.Y * DollToCanvas);

    /// <summary>
    /// The same point measured from the x-ray's origin, 97 left of the middle. Fracture 0 at (0.62,
    /// 3.19) is (-65.1, 59.95) on the canvas and (31.9, 59.95) here.
    /// </summary>
    public static Vector2 InMachineSpace(Vector2 doll) => OnCanvas(doll) + new Vector2(XrayShift, 0);

    /// <summary>
    /// Builds nothing itself: it hands Build over under the scene's name.
    /// </summary>
    public static void Register() => Engine.Scenes.Scenes.Register(GameSceneID.Clinic.GetSceneName(), Build);

    private static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        // Draws all layers but the UI one, while the canvas camera draws that layer alone, so
        // nothing is drawn by both.
        var main = camera.Add<Camera>();
        (main.Orthographic, main.FieldOfView, main.Background, main.CullingMask) = (false, FieldOfView, Palette.Ice, ~(1 << Layers.Ui));
        camera.Transform.LocalPosition = CameraPlace;
        camera.Transform.LocalEulerAngles = CameraAngles;
        var room = new SceneObject("Room");
        var picture = room.Add<SpriteVisual>();
        (picture.Sprite, picture.SortingOrder) = (ResourceLibrary.Load<Sprite>(ClinicArt.Room), -100);
        room.Transform.LocalPosition = RoomPlace;
        room.Transform.LocalEulerAngles = new Vector3(0, 180, 0);

        var canvas = UiCanvasRoot();
        var ui = canvas.Get<UiCanvas>()!.Camera!;
        var spots = Stretched(canvas, "Spots");
        var props = Stretched(canvas, "Props");
        var tray = Stretched(canvas, "Tray");
        var shield = Stretched(canvas, "Shield");
        // Starts fully transparent and lets the pointer through; Tray and Machine hand the shield
        // to the tool views.
        var image = shield.Add<UiImage>();
        (image.Sprite, image.Color, image.RaycastTarget) = (ResourceLibrary.Load<Sprite>(ClinicArt.Shield), Color.Clear, false);
        var heart = HeartDisplay(canvas);
        var bar = RewardsContent.BuildScoreBar(canvas);
        ((UiRect)bar.Transform).AnchoredPosition = new Vector2(-300, 312);
        // Anchored to the middle of the bottom edge, so what hangs from it stays there when the
        // screen's shape changes.
        var bottom = UiParts.Child(canvas, "Anchor_Bottom", Vector2.Zero);
        ((UiRect)bottom.Transform).AnchorMin = ((UiRect)bottom.Transform).AnchorMax = new Vector2(0.5f, 0);
        // One range for each of the five coins a treatment pays.
        var generator = UiParts.Child(canvas, nameof(GameGenerateStarView), Vector2.Zero).Add<GameGenerateStarView>();
        (generator.starRange, generator.y, generator.m_ParentTransform) = ([new(-470, -400), new(-330, -260), new(-190, -120), new(-50, 20), new(90, 160)], 40, bottom.Transform);
        var talk = TalkPanel(canvas, out var text, out var woman);
        var next = Button(canvas, "NextButton", ClinicArt.Next, new Vector2(-540, -215), PavoUIButtonId.NextScene);
        var bubble = Button(canvas, "Bubble", ClinicArt.Bubble, new Vector2(-190, 250), PavoUIButtonId.BubbleButton);
        Button(canvas, "BackMapButton", ClinicArt.MapButton, new Vector2(-545, -305), PavoUIButtonId.BackHome);
        Button(canvas, "ClinicMenu", ClinicArt.Menu, new Vector2(-570, 200), PavoUIButtonId.Clinic_OpenMenu);
        // An empty object that Machine looks up by name, so it has to exist before that call.
        new SceneObject("Bonus").Transform.SetParent(canvas.Transform, false);

        var tools = Tray(tray, shield, ui, spots);
        var panels = BonePanels(canvas);
        Spots(spots, ui, tools, out var fractures, out var markers);
        Machine(tools, panels, fractures, markers, canvas);
        MenuPopup(canvas);
        canvas.Add<PavoTouchGestureController>();

        var manager = canvas.Add<ClinicSceneManager>();
        manager.targetAnimatorController = ClinicAnimations.Patient();
        (manager.nextButton, manager.bubble, manager.bubbleImage) = (next, bubble, bubble.Get<UiImage>());
        (manager.btmTalk, manager.nextSceneText, manager.woman) = (talk, text, woman);
        (manager.bubbleSprite, manager.womanSprite) = (ResourceLibrary.Load<Sprite>(ClinicArt.Bubble), ResourceLibrary.Load<Sprite>(ClinicArt.NurseHappy));
        (manager.faceMaterial, manager.headMaterial) = (Overlay("clinic_fever", ClinicArt.FeverTexture()), Overlay("clinic_headbump", ClinicArt.BumpTexture()));
        manager.CupAnim = Prop(props, ui, "CupAnim", ClinicArt.CupProp, new Vector2(-0.12f, 4.5f), ClinicAnimations.Rise(ClinicAnimations.CupClip, 2));
        manager.PillAnim = Prop(props, ui, "PillAnim", ClinicArt.PillProp, new Vector2(0.02f, 4.62f), ClinicAnimations.Rise(ClinicAnimations.PillClip, 1.2f));
        manager.IceBagAnim = Prop(props, ui, "IceBagAnim", ClinicArt.IceBagProp, new Vector2(0, 5.3f), ClinicAnimations.Rise(ClinicAnimations.IceBagClip, 3.6f));
        manager.TowelAnim = Prop(props, ui, "TowelAnim", ClinicArt.Towel, new Vector2(0.4f, 4.5f), ClinicAnimations.Towel(ClinicAnimations.TowelPill, 1.4f, 14), ClinicAnimations.Towel(ClinicAnimations.TowelWin, 2, 30));
        manager.IceBagPar = IceSparkles(props, ui);
    }

    // An overlay on her head's face layer: the picture is laid out in that layer's texture space.
    private static Material Overlay(string name, Texture32 picture)
    {
        var material = new Material(Material.DefaultRecipe) { Name = name, MainTexture = picture };
        material.SetFloat(Engine.Rig.DollPart.OnlyLayerProperty, BodyArt.FaceLayer);
        return material;
    }

    private static SceneObject UiCanvasRoot()
    {
        // The tag may be there already, for instance when the scene is built a second time, so it
        // is defined just once.
        if (!Tags.IsDefined(GameMainController.UICameraTag)) Tags.Define(GameMainController.UICameraTag);
        var holder = new SceneObject(UiCameraName) { Tag = GameMainController.UICameraTag };
        holder.Transform.LocalPosition = UiCameraPlace;
        // Depth 1 with a depth-only clear draws the canvas over the main camera's picture without
        // wiping it.
        var camera = holder.Add<Camera>();
        (camera.Orthographic, camera.Clear, camera.Depth, camera.CullingMask) = (true, ClearMode.DepthOnly, 1, 1 << Layers.Ui);
        var root = SceneObject.CreateUi(UiCameraName + "_Canvas");
        var canvas = root.Add<UiCanvas>();
        (canvas.Mode, canvas.Camera) = (CanvasMode.Camera, camera);
        root.Add<UiScale>().ReferenceResolution = ArtSizes.Screen;
        // Returns the canvas and not the camera's holder; Build reads the camera back from the
        // UiCanvas.
        return root;
    }

    private static SceneObject Stretched(SceneObject parent, string name) => UiParts.Stretched(parent, name);

    private static SceneObject Button(SceneObject canvas, string name, string sprite, Vector2 at, PavoUIButtonId id) => Salons.SalonLayout.Button(canvas, name, sprite, at, id);

    private static SceneObject Picture(SceneObject parent, string name, string sprite, Vector2 at, bool hits = false)
    {
        var child = UiParts.Placed(UiParts.Picture(parent, name, sprite), at);
        // Pictures ignore the pointer unless asked, so decoration such as a tick on an icon does
        // not block the icon beneath it.
        child.Get<UiImage>()!.RaycastTarget = hits;
        return child;
    }

    // A prop held at a doll point by her head, whose clips play on its picture child, which waits hidden.
    private static ClipPlayer Prop(SceneObject parent, Camera ui, string name, string sprite, Vector2 at, params AnimClip[] clips)
    {
        // The holder stays active while its picture is hidden, so the follower and the clip player
        // remain enabled.
        var prop = UiParts.Placed(UiParts.Child(parent, name, Vector2.Zero), OnCanvas(at));
        Follow(prop, ui, DollProportions.Head, at);
        Picture(prop, ClinicAnimations.PropPicture, sprite, Vector2.Zero).Active = false;
        var player = prop.Add<ClipPlayer>();
        player.PlayAutomatically = false;
        foreach (var clip in clips) player.Add(clip);
        // Needs at least one clip, as an empty list would throw here. With several, the first is
        // the default: TowelPill for the towel.
        player.DefaultClip = clips[0];
        return player;
    }

    private static Engine.Particles.ParticleEmitter IceSparkles(SceneObject props, Camera ui)
    {
        var sparkles = RewardsContent.Sparkle(props, "IceBagPar", looping: true);
        var at = new Vector2(0, 5.25f);
        ((UiRect)sparkles.Transform).AnchoredPosition = OnCanvas(at);
        Follow(sparkles.Object, ui, DollProportions.Head, at);
        sparkles.Sprite = ResourceLibrary.Load<Sprite>(ClinicArt.Snow);
        // The emitter loops, so it is hidden here to keep the sparkles from showing before the ice
        // bag is used.
        sparkles.Object.Active = false;
        return sparkles;
    }

    private static SceneObject TalkPanel(SceneObject canvas, out UiLabel text, out UiImage woman)
    {
        var holder = UiParts.Placed(UiParts.Child(canvas, "TalkHolder", Vector2.Zero), new Vector2(0, -285));
        var talk = Picture(holder, "btmTalk", ClinicArt.Talk, Vector2.Zero);
        // The panel waits 220 below its holder, which is at -285, so it rests at canvas y -505.
        // Bringing its local y back to 0 puts it on the holder's place.
        talk.Transform.LocalPosition = new Vector3(0, -220, 0);
        woman = Picture(talk, "woman", ClinicArt.Nurse, new Vector2(-300, 6)).Get<UiImage>()!;
        var label = UiParts.Placed(UiParts.Child(talk, "nextSceneText", new Vector2(520, 100)), new Vector2(60, 0));
        text = UiParts.Label(label, ArtSizes.BodyText, Engine.Text.FontStyle.Bold);
        return talk;
    }
}
