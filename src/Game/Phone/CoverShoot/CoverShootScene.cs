using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Art;
using Game.GameCore;
using Game.GameCore.Rewards;
using Game.Phone.Photo;
using Game.UI.Buttons;

namespace Game.Phone.CoverShoot;

// The scene "CoverShoot": the photographer's camera on the girl, the studio drawn behind her and the chosen cover in
// front of her by that camera (so a shot holds the cover), the UI camera's canvas with the viewfinder, the shutter and
// the three slots, and above the popups the blocker that swallows taps while something flies.
public static class CoverShootScene
{
    public const string RootName = "CoverShootRoot";
    public const string BlockerName = "Image123";
    public const string BackdropName = "Nomal_Bg";
    public const string CoverName = "SelectedCover";
    public const string ViewfinderName = "CameraEffect";
    public const string ShotButtonName = "ShotButton";
    public const string FlashName = "Camera_White";
    public const string SlotFormat = "Slot{0}";
    public const float FieldOfView = 30;
    public const float BackdropDistance = 60;
    public const float CoverDistance = 1;
    // Over the modals' canvas, so a popup's own animations are covered too.
    public const int BlockerSortOrder = 150;
    public const float SlotX = -530;
    public const float SlotStep = 228;
    public static readonly Vector3 CameraTurn = new(0, 180, 0);
    public static readonly Vector2 ShutterAt = new(545, -70);
    public static readonly Vector2 HomeAt = new(575, 295);

    // The doll stands 5.6 units tall: her whole figure with room above for the masthead, then from the knees, then
    // from the waist.
    public static readonly Vector3[] CameraPositions = [new(0, 3.6f, 17), new(0.3f, 4, 12.5f), new(-0.2f, 4.7f, 9)];

    public static void Register()
    {
        CoverShootArt.Register();
        CoverShootAnimations.Register();
        CoverPopupsContent.Register();
        Engine.Scenes.Scenes.Register(GameSceneID.CoverShoot.GetSceneName(), Build);
    }

    private static void Build()
    {
        var root = new SceneObject(RootName);
        var camera = MainCamera(root);
        Cover(root, camera, Backdrop(root, camera));
        var canvas = Game.Character.Dressup.DressupRoom.UiCanvasRoot();
        canvas.Get<UiCanvas>()!.Camera!.Transform.SetParent(root.Transform, keepWorldPose: false);
        canvas.Transform.SetParent(root.Transform, keepWorldPose: false);
        var manager = root.Add<GameCoverShootSceneManager>();
        manager.targetAnimController = CoverShootAnimations.Girl();
        manager.m_CameraEffect = Picture(canvas, ViewfinderName, CoverShootArt.Viewfinder, Vector2.Zero);
        manager.m_CameraEffect.Get<UiImage>()!.RaycastTarget = false;
        var home = Picture(canvas, "HomeButton", PhotoArt.HomeIcon, HomeAt).Add<PavoUIButtonView>();
        (home.selfButtonName, home.selfButtonId) = ("HomeButton", PavoUIButtonId.BackHome);
        manager.m_ShotButton = Picture(canvas, ShotButtonName, PhotoArt.TakePhotoIcon, ShutterAt);
        manager.m_ShotButton.Add<PVButton>().m_ButtonID = GameButtonID.Photo_Photoshot;
        foreach (var id in Enum.GetValues<CoverPhotoID>()) Slot(canvas, id);
        var flash = UiParts.Stretched(canvas, FlashName).Add<UiImage>();
        (flash.Color, flash.RaycastTarget) = (Color.White.WithAlpha(0), false);
        manager.m_Camera_White = flash;
        Blocker(root);
    }

    private static Camera MainCamera(SceneObject root)
    {
        var eye = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        eye.Transform.SetParent(root.Transform, keepWorldPose: false);
        eye.Transform.LocalPosition = CameraPositions[0];
        eye.Transform.LocalEulerAngles = CameraTurn;
        var camera = eye.Add<Camera>();
        (camera.Orthographic, camera.FieldOfView, camera.Background) = (false, FieldOfView, CoverShootArt.Paper);
        var control = eye.Add<CSCameraControl>();
        (control.m_CameraPos, control.MainCamera) = ([.. CameraPositions], camera);
        return camera;
    }

    // Behind the girl; a shot hides it, so her picture has the photographer's plain paper behind her.
    private static SceneObject Backdrop(SceneObject root, Camera camera)
    {
        var canvas = CameraCanvas(root, "BackdropCanvas", camera, BackdropDistance);
        canvas.Get<UiCanvas>()!.DrawsBehindVisuals = true;
        var backdrop = UiParts.Stretched(canvas, BackdropName);
        backdrop.Add<UiTexture>().Texture = ResourceLibrary.Load<Texture32>(CoverShootArt.Studio);
        return backdrop;
    }

    // Drawn by the main camera after the girl, as tall as the screen and as wide as a shot.
    private static void Cover(SceneObject root, Camera camera, SceneObject backdrop)
    {
        var canvas = CameraCanvas(root, "CoverCanvas", camera, CoverDistance);
        canvas.Get<UiScale>()!.MatchWidthOrHeight = 1;
        var cover = UiParts.Child(canvas, CoverName, CoverShootArt.CoverBody).Add<UiImage>();
        (cover.Enabled, cover.RaycastTarget) = (false, false);
        var control = canvas.Add<CSCoverControl>();
        control.m_PhotoCoverArray = [.. Enum.GetValues<CoverPhotoID>().Select(id => ResourceLibrary.Load<Sprite>(CoverShootArt.CoverPath(id)))];
        control.m_PhotoBG = [ResourceLibrary.Load<Texture32>(CoverShootArt.Studio)];
        (control.m_Nomal_Bg, control.m_SelectedCover) = (backdrop, cover);
    }

    private static SceneObject CameraCanvas(SceneObject root, string name, Camera camera, float distance)
    {
        var canvasRoot = SceneObject.CreateUi(name);
        canvasRoot.Transform.SetParent(root.Transform, keepWorldPose: false);
        var canvas = canvasRoot.Add<UiCanvas>();
        (canvas.Mode, canvas.Camera, canvas.PlaneDistance, canvas.ReceivesPointer) = (CanvasMode.Camera, camera, distance, false);
        canvasRoot.Add<UiScale>().ReferenceResolution = ArtSizes.Screen;
        return canvasRoot;
    }

    // An empty card with its glow behind the shot it will hold, and stars for the shot's landing.
    private static void Slot(SceneObject canvas, CoverPhotoID id)
    {
        var slot = Picture(canvas, string.Format(System.Globalization.CultureInfo.InvariantCulture, SlotFormat, (int)id), CoverShootArt.Slot,
            new Vector2(SlotX, SlotStep * (1 - (int)id)));
        var view = slot.Add<CoverShootPhotoView>();
        view.m_PhotoID = id;
        view.m_Selected = UiParts.Picture(slot, "Selected", CoverShootArt.SlotGlow);
        view.m_Selected.Get<UiImage>()!.RaycastTarget = false;
        view.m_Selected.Active = false;
        var photo = UiParts.Child(slot, "Photo", CoverShootArt.PhotoBody);
        view.m_Photo = photo.Add<UiImage>();
        view.m_Photo.RaycastTarget = false;
        photo.Transform.LocalPosition = CoverShootPhotoView.SlotPlace;
        photo.Active = false;
        view.m_Effect = RewardsContent.Sparkle(slot, "Effect");
    }

    private static void Blocker(SceneObject root)
    {
        var canvasRoot = SceneObject.CreateUi("BlockerCanvas");
        canvasRoot.Transform.SetParent(root.Transform, keepWorldPose: false);
        canvasRoot.Add<UiCanvas>().SortOrder = BlockerSortOrder;
        canvasRoot.Add<UiScale>().ReferenceResolution = ArtSizes.Screen;
        var blocker = UiParts.Stretched(canvasRoot, BlockerName).Add<UiImage>();
        (blocker.Color, blocker.Enabled) = (Color.Clear, false);
    }

    private static SceneObject Picture(SceneObject parent, string name, string sprite, Vector2 at) => UiParts.Placed(UiParts.Picture(parent, name, sprite), at);
}
