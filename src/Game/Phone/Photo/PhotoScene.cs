using System.Numerics;
using Engine.Audio;
using Engine.Graphics;
using Engine.Maths;
using Engine.Particles;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Art;
using Game.GameCore;
using Game.Scenes.Sound.Content;

namespace Game.Phone.Photo;

// The studio "Photo": the main camera on the girl with the background canvas behind her and the effects before her,
// and the UI camera's canvas with the studio's buttons and gesture tips.
public static class PhotoScene
{
    public const string BgCanvasName = "BgCanvas";
    public const string TipsName = "Tips";
    public const float CameraOrthoSize = 1.05f;
    public const float BgPlaneDistance = 20;
    public const float AreaShade = 0.35f, AreaEdge = 6;
    public static readonly Vector3 CameraPlace = new(0, 0.25f, 5);
    public static readonly Vector3 CameraTurn = new(0, 180, 0);
    public static readonly Vector3 EffectsPlace = new(0, 0.35f, 0.2f);
    // Above the ground between the home button and the girl, from the tips' bottom-left corner.
    public static readonly Vector2 BgTipAt = new(330, 470);

    public static void Register()
    {
        PhotoArt.Register();
        PhotoEditorContent.Register();
        PhotoFeedContent.Register();
        ResourceLibrary.RegisterTemplate(CaptureAvatarManager.TemplatePath, BuildCaptureAvatar);
        Engine.Scenes.Scenes.Register(GameSceneID.Photo.GetSceneName(), Build);
    }

    private static void Build()
    {
        var main = MainCamera();
        Backgrounds(main);
        var effects = Effects();
        var canvas = Game.Character.Dressup.DressupRoom.UiCanvasRoot();
        var manager = canvas.Add<PhotoSceneManager>();
        manager.targetAnimatorController = PhotoAnimations.Girl();
        manager.photoParticleEffects = effects;
        PhotoArea(canvas);
        Button(canvas, PhotoSceneManager.CameraButton, "Switch_Camera", PhotoArt.CameraIcon, new Vector2(560, 260));
        Button(canvas, PhotoSceneManager.GalleryButton, "PickImage_Album", PhotoArt.GalleryIcon, new Vector2(560, 150));
        Button(canvas, PhotoSceneManager.FlipButton, "Change_Camera", PhotoArt.FlipIcon, new Vector2(560, 260));
        Button(canvas, PhotoSceneManager.AlbumButton, "Switch_Imagebg", PhotoArt.AlbumIcon, new Vector2(560, 150));
        Button(canvas, "PhotoButton", "TakePhoto", PhotoArt.TakePhotoIcon, new Vector2(540, -270));
        Button(canvas, "EffectButton", "Particle_Effect", PhotoArt.EffectIcon, new Vector2(560, -130));
        Button(canvas, "HomeButton", "Back_Home", PhotoArt.HomeIcon, new Vector2(-560, 280));
        var tips = UiParts.Child(canvas, TipsName, Vector2.Zero);
        var tipsRect = (UiRect)tips.Transform;
        (tipsRect.AnchorMin, tipsRect.AnchorMax, tipsRect.AnchoredPosition) = (Vector2.Zero, Vector2.Zero, new Vector2(0, 80));
        manager.oneFingerDragTip = Tip(tips, "oneFingerDragTip", PhotoArt.OneFingerTip, PhotoSceneManager.TipFirstX);
        manager.TwoFingerDragTip = Tip(tips, "TwoFingerDragTip", PhotoArt.TwoFingerTip, PhotoSceneManager.TipFirstX + PhotoSceneManager.TipStep);
        manager.pinchTip = Tip(tips, "pinchTip", PhotoArt.PinchTip, PhotoSceneManager.TipFirstX + 2 * PhotoSceneManager.TipStep);
        manager.bgTip = Tip(tips, "bgTip", PhotoArt.BgTip, BgTipAt.X);
        manager.bgTip.Transform.LocalPosition = new Vector3(BgTipAt, 0);
        canvas.Add<PavoTouchGestureController>();
    }

    // The photo keeps the middle of the view, four to three at the full height: the sides it cuts off are shaded and
    // a white edge marks where it ends, so the girl is not posed where the photo loses her. Drawn by the UI camera,
    // the shades are never in the photo, and they let drags through to the girl and the backgrounds.
    private static void PhotoArea(SceneObject canvas)
    {
        var half = ArtSizes.Screen.Y * StagramPhotoManager.ratio / 2;
        foreach (var (name, left) in new[] { ("PhotoAreaLeft", true), ("PhotoAreaRight", false) })
        {
            var shade = UiParts.Child(canvas, name, Vector2.Zero);
            var rect = (UiRect)shade.Transform;
            (rect.AnchorMin, rect.AnchorMax) = left ? (Vector2.Zero, new Vector2(0.5f, 1)) : (new Vector2(0.5f, 0), Vector2.One);
            (rect.OffsetMin, rect.OffsetMax) = left ? (Vector2.Zero, new Vector2(-half, 0)) : (new Vector2(half, 0), Vector2.Zero);
            var image = shade.Add<UiImage>();
            (image.Color, image.RaycastTarget) = (Palette.Outline.WithAlpha(AreaShade), false);
            var edge = UiParts.Child(shade, name + "Edge", Vector2.Zero);
            var edgeRect = (UiRect)edge.Transform;
            var x = left ? 1f : 0f;
            (edgeRect.AnchorMin, edgeRect.AnchorMax, edgeRect.Pivot) = (new Vector2(x, 0), new Vector2(x, 1), new Vector2(x, 0.5f));
            edgeRect.SizeDelta = new Vector2(AreaEdge, 0);
            var line = edge.Add<UiImage>();
            (line.Color, line.RaycastTarget) = (Color.White.WithAlpha(0.9f), false);
        }
    }

    // The avatar tool's camera looks at the girl's face from in front; it draws only when asked.
    private static SceneObject BuildCaptureAvatar()
    {
        var root = new SceneObject(CaptureAvatarManager.TemplatePath);
        var camera = root.Add<Camera>();
        (camera.Orthographic, camera.OrthoSize, camera.Enabled) = (true, 0.2f, false);
        root.Transform.LocalEulerAngles = CameraTurn;
        root.Add<CaptureAvatarManager>().m_AvatorCamera = camera;
        return root;
    }

    private static Camera MainCamera()
    {
        var eye = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        eye.Transform.LocalPosition = CameraPlace;
        eye.Transform.LocalEulerAngles = CameraTurn;
        var camera = eye.Add<Camera>();
        (camera.Orthographic, camera.OrthoSize, camera.Background) = (true, CameraOrthoSize, Palette.Sky);
        return camera;
    }

    // Drawn behind the girl by the main camera, so the studio's screenshot holds the picture too; it takes no touches,
    // so drags on it reach the carousel.
    private static void Backgrounds(Camera main)
    {
        var root = SceneObject.CreateUi(BgCanvasName);
        var canvas = root.Add<UiCanvas>();
        (canvas.Mode, canvas.Camera, canvas.PlaneDistance, canvas.DrawsBehindVisuals, canvas.ReceivesPointer) = (CanvasMode.Camera, main, BgPlaneDistance, true, false);
        root.Add<UiScale>().ReferenceResolution = ArtSizes.Screen;
        for (var i = 0; i < 3; i++)
        {
            var view = UiParts.Child(root, "BgImage" + i, ArtSizes.Screen);
            view.Add<UiTexture>();
            view.Add<GamePhotoBgImageView>().selfBgIndex = i;
        }
        foreach (var (name, type) in new[] { ("RealBgFront", PhotoBgType.RealBg_FrontCamera), ("RealBgBack", PhotoBgType.RealBg_BackCamera) })
        {
            var view = UiParts.Child(root, name, ArtSizes.Screen);
            view.Add<UiTexture>().Color = Palette.Outline;
            view.Add<GamePhotoRealBgImageView>().selfBgType = type;
            NoCamera(view);
            view.Transform.LocalPosition = new Vector3(0, GamePhotoBgImageView.HiddenY, 0);
        }
    }

    // Shown on a live background when the computer has no camera of its kind, so the white page says why; above the
    // girl's head, clear of the buttons and the tips.
    private static void NoCamera(SceneObject view)
    {
        var note = UiParts.Placed(UiParts.Child(view, GamePhotoRealBgImageView.NoCameraName, new Vector2(760, 50)), new Vector2(0, 305));
        UiParts.Label(note, ArtSizes.BodyText, Engine.Text.FontStyle.Bold, "No camera on this computer: pick a picture instead!").Color = Palette.Outline;
        note.Active = false;
    }

    private static List<ParticleEmitter> Effects()
    {
        var holder = new SceneObject("Effects");
        holder.Transform.LocalPosition = EffectsPlace;
        return
        [
            Effect(holder, "StarShower", PhotoArt.StarBit, SoundClips.PhotoSparkle, Color.White, EmitShape.Circle),
            Effect(holder, "HeartBurst", PhotoArt.HeartBit, SoundClips.PhotoHearts, Color.White, EmitShape.Point),
            Effect(holder, "Confetti", PhotoArt.ConfettiBit, SoundClips.PhotoConfetti, Palette.Pink, EmitShape.Cone),
        ];
    }

    private static ParticleEmitter Effect(SceneObject holder, string name, string sprite, string clip, Color colour, EmitShape shape)
    {
        var target = new SceneObject(name);
        target.Transform.SetParent(holder.Transform, keepWorldPose: false);
        var emitter = target.Add<ParticleEmitter>();
        (emitter.PlayOnEnable, emitter.Looping, emitter.Duration, emitter.EmissionRate) = (false, false, 1.2f, 0);
        emitter.Bursts = [new Burst(0, 26)];
        (emitter.StartLifetime, emitter.StartSpeed, emitter.StartSize) = (new RangeF(0.8f, 1.5f), new RangeF(0.4f, 1.1f), new RangeF(0.06f, 0.13f));
        (emitter.Shape, emitter.Gravity, emitter.SortingOrder) = (shape, new Vector3(0, -0.4f, 0), 50);
        emitter.StartColor = Multi(colour);
        emitter.SizeOverLife = new Curve(new CurveKey(0, 0.4f), new CurveKey(0.2f, 1), new CurveKey(1, 0));
        emitter.Sprite = ResourceLibrary.Load<Sprite>(sprite);
        target.Add<SoundSource>().Clip = ResourceLibrary.Load<SoundClip>(Game.Scenes.Sound.SoundMapping.SoundsFolder + clip);
        return emitter;
    }

    // Confetti comes in the palette's colours; the drawn bits keep their own.
    private static Gradient Multi(Color colour) => colour == Color.White
        ? new Gradient()
        : new Gradient([new(Palette.Pink, 0), new(Palette.Sun, 0.33f), new(Palette.Mint, 0.66f), new(Palette.Sky, 1)], [new(1, 0)]);

    private static void Button(SceneObject canvas, string objectName, string buttonName, string sprite, Vector2 at)
    {
        var button = UiParts.Placed(UiParts.Picture(canvas, objectName, sprite), at);
        button.Add<CommonButtonBase>().mButtonName = buttonName;
    }

    private static SceneObject Tip(SceneObject tips, string name, string sprite, float x)
    {
        var tip = UiParts.Picture(tips, name, sprite);
        tip.Get<UiImage>()!.RaycastTarget = false;
        tip.Transform.LocalPosition = new Vector3(x, 0, 0);
        return tip;
    }
}
