/*
 * Supplies the recipes by which ResourceLibrary builds the replay's camera rig, makeup material,
 * popup and two kinds of card. Register ties each builder to the path its user loads. BuildPopup
 * assembles the screen through Strip, Shield, Loading and Controls and hands the finished objects
 * to the fields of the feed, list and replay views. Children are made in drawing order. The
 * replay's shield, loading panel and controls exist from the start at scale zero, so the replay
 * view only has to rescale them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.GameCore;
using Game.GameCore.Loading;
using Game.GameCore.PluginPopups;
using Game.UI.Buttons;
using Game.UI.Modals;

namespace Game.Show.Replay;

// What a rebuilt stage loads besides the show's own rigs (the replay camera with its light, the makeup material),
// and the My Dances popup: the list of cards over the map, the photo feed's button, and the replay's loading panel,
// shield and pause and back buttons.
public static class ReplayContent
{
    public const string CameraName = "RecordCamera";
    public const string LightName = "RecordLight";
    public const float FieldOfView = 40;
    public const string Title = "My Dances";
    /// <summary>
    /// Space between grid cells. A cell already carries ShadowRoom on each side of the card body,
    /// so two neighbouring bodies stand 28 plus two shadow rooms apart.
    /// </summary>
    public const float CardGap = 28;
    public const string LoadingText = "Setting up the stage...";
    public static readonly Vector2 StripBody = new(1110, 340);
    public static readonly Vector2 StripAt = new(0, -28);
    public static readonly Vector2 TitleAt = new(0, 222);
    public static readonly Vector2 PhotosAt = new(-420, 222);
    public static readonly Vector2 PauseAt = new(-570, 300);
    public static readonly Vector2 BackAt = new(-450, 300);

    /// <summary>
    /// ReplayArt goes first so that the pictures the builders name are known. Controls also loads
    /// two ShowArt sprites itself, so those paths have to be registered by the time the popup is
    /// built.
    /// </summary>
    public static void Register()
    {
        ReplayArt.Register();
        ResourceLibrary.RegisterTemplate(RecordStage.RecordCameraPath, BuildRecordCamera);
        // A built-in recipe: the window draws those, and the overlay is the item's own picture.
        ResourceLibrary.Register(RecordStage.MakeupMaterialPath, () => new Material("Unlit") { Name = "MakeupMat" });
        ResourceLibrary.RegisterTemplate(GameMainController.VideoBackgroundPath, BuildPopup);
        ResourceLibrary.RegisterTemplate(ShowRecordVideoUIPopupView.videoItemPrefab, BuildCard);
        ResourceLibrary.RegisterTemplate(ShowRecordVideoUIPopupView.videoEmptyItemPrefab, BuildEmptyCard);
    }

    // Draws over the backdrop of stage parts; the UI layer is the canvases' own.
    private static SceneObject BuildRecordCamera()
    {
        var root = new SceneObject("ShowRecordCamera");
        var cameraObject = new SceneObject(CameraName);
        cameraObject.Transform.SetParent(root.Transform, keepWorldPose: false);
        var camera = cameraObject.Add<Camera>();
        (camera.Orthographic, camera.FieldOfView, camera.Clear, camera.Depth) = (false, FieldOfView, ClearMode.Nothing, RecordStage.CameraDepth);
        // One bit per layer: shifting 1 by the UI layer's index and inverting leaves all bits set
        // but that one. With index 5 the camera would skip layer 5 and draw the others.
        camera.CullingMask = ~(1 << Layers.ByName(ShowScene.UiLayer));
        var light = new SceneObject(LightName);
        light.Transform.SetParent(root.Transform, keepWorldPose: false);
        light.Add<LightFlag>();
        return root;
    }

    // Layers from the back: the dimmer, the list, the replay's shield and picture, its loading panel, its buttons, the closing shield.
    private static SceneObject BuildPopup()
    {
        var root = SceneObject.CreateUi("VideoBackground");
        UiParts.Stretch((UiRect)root.Transform);
        root.Add<AppModalView>();
        var feed = root.Add<VideoBackgroundView>();
        var list = root.Add<ShowRecordVideoUIPopupView>();
        var replay = root.Add<ShowRecordVideoManagerView>();

        var gray = UiParts.Stretched(root, "grayBg");
        gray.Add<UiImage>().Color = Palette.ModalBackdrop;
        gray.Add<HeldLayer>();
        replay.grayBg = gray;

        // What a replay has to hide sits under this one object: StartInitVideoData scales it and
        // grayBg to 0, and RestoreScreen brings both back to 1. A control placed outside it would
        // not go away with the list.
        var panel = UiParts.Stretched(root, "hideTargetParent");
        replay.hideTargetParent = panel;
        var board = UiParts.Placed(UiParts.Picture(panel, "Board", ReplayArt.Board), new Vector2(0, -10));
        UiParts.Label(UiParts.Placed(UiParts.Child(board, "Title", new Vector2(520, 64)), TitleAt), ArtSizes.TitleText, FontStyle.Bold, Title);
        feed.photosButton = UiParts.PressableButton(UiParts.Placed(UiParts.Picture(board, "Photos", ReplayArt.Photos), PhotosAt));
        var exit = UiParts.CloseCross(board, ShowRecordVideoManagerView.ExitButtonName, PluginPopupsContent.CloseSprite, ReplayArt.BoardBody).Add<PavoUIButtonView>();
        exit.selfButtonName = ShowRecordVideoManagerView.ExitButtonName;
        exit.handleEvents = true;
        // The list's own closing is added ahead of the modal's. The modal is looked up at the
        // press, and a press after it is gone does nothing.
        exit.targetEvent.AddListener(list.ClosePopup);
        exit.targetEvent.AddListener(() => root.Get<AppModalView>().Alive()?.Close());
        (list.targetGride, list.scrollRect) = Strip(board);

        // Stays active at scale 0, covering nothing, until a replay scales it to 1. The
        // shieldImage below is the reverse: full size but inactive, and made last so that it
        // covers the other layers.
        replay.shieldBg = Shield(root, "shieldBg", 0);
        var picture = UiParts.Stretched(root, "videoImage").Add<UiTexture>();
        // The picture spans the whole screen above the list, so taking touches would cut the list
        // off even while no replay runs.
        picture.RaycastTarget = false;
        replay.videoImage = picture;
        (replay.transitionParent, replay.loadingImage, replay.snowTrans) = Loading(root);
        replay.showTargetParent = Controls(root, replay);
        list.shieldImage = Shield(root, "shieldImage", 1);
        list.shieldImage.Active = false;
        return root;
    }

    /// <summary>
    /// A clipped viewport and, inside it, the grid that receives the cards. The grid object is
    /// returned first and the scroll second, as the caller assigns them.
    /// </summary>
    private static (SceneObject, UiScroll) Strip(SceneObject board)
    {
        var viewport = UiParts.Placed(UiParts.Child(board, "Videos", StripBody), StripAt);
        viewport.Add<UiClip>();
        // Draws nothing but gives the viewport a surface for touches, so a drag that starts in the
        // gap between two cards still scrolls.
        viewport.Add<UiImage>().Color = Color.White.WithAlpha(0);
        var content = UiParts.Child(viewport, "targetGride", ReplayArt.CardBody);
        // Anchor and pivot at the left middle keep the first card in place when the width changes:
        // the row grows and shrinks at its right end.
        var rect = (UiRect)content.Transform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition) = (new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero);
        // DeleteTargetVideo reads this cell size and spacing back to shorten the row. With four
        // children counted before one goes, it leaves three cells and two gaps of 28, so 56 beyond
        // the cells.
        var grid = content.Add<UiGrid>();
        (grid.CellSize, grid.Spacing, grid.Constraint, grid.ConstraintCount) = (ReplayArt.CardBody + new Vector2(ShadowedSprite.ShadowRoom * 2), new Vector2(CardGap, 0), GridConstraint.FixedRows, 1);
        var scroll = viewport.Add<UiScroll>();
        (scroll.Content, scroll.Viewport, scroll.Vertical) = (rect, (UiRect)viewport.Transform, false);
        return (content, scroll);
    }

    /// <summary>
    /// An invisible full-screen image that takes touches. At scale 0 it has no area and blocks
    /// nothing; at 1 it covers the layers made before it.
    /// </summary>
    private static SceneObject Shield(SceneObject root, string name, float scale)
    {
        var shield = UiParts.Stretched(root, name);
        shield.Add<UiImage>().Color = Color.White.WithAlpha(0);
        shield.Transform.LocalScale = new Vector3(scale);
        return shield;
    }

    // The loading screen's own sky, turning flake and bar, while the stage is built.
    private static (SceneObject, UiImage, Transform) Loading(SceneObject root)
    {
        var panel = UiParts.Stretched(root, "transitionParent");
        // Hidden by scale while still active: ResetTransition raises it to 1, and StartPlayDance
        // drops it to 0 when the dancers are ready.
        panel.Transform.LocalScale = Vector3.Zero;
        UiParts.Stretch((UiRect)UiParts.Image(UiParts.Child(panel, "Sky", Vector2.Zero), SceneTransitionContent.SkySprite).Transform);
        UiParts.Stretch((UiRect)UiParts.Image(UiParts.Child(panel, "Snow", Vector2.Zero), SceneTransitionContent.SnowSprite).Transform);
        var flake = UiParts.Placed(UiParts.Picture(panel, "snowTrans", SceneTransitionContent.FlakeSprite), new Vector2(0, 40));
        UiParts.Placed(UiParts.Picture(panel, "Track", SceneTransitionContent.TrackSprite), new Vector2(0, -200));
        // Same place as the track and made after it, so it fills over it. FillAmount is the share
        // of the width shown: 0 is an empty bar, 0.5 half of it.
        var bar = UiParts.Placed(UiParts.Picture(panel, "loadingImage", SceneTransitionContent.BarSprite), new Vector2(0, -200)).Get<UiImage>()!;
        (bar.Kind, bar.Fill, bar.FillAmount) = (ImageKind.Filled, FillMethod.Horizontal, 0);
        UiParts.Label(UiParts.Placed(UiParts.Child(panel, "Text", new Vector2(640, 40)), new Vector2(0, -264)), ArtSizes.BodyText, FontStyle.Bold, LoadingText);
        // Has to come after the images above are made, or it would miss them. The panel then only
        // shows, and the replay's shield beneath it does the blocking.
        foreach (var image in panel.GetAllInChildren<UiImage>(includeInactive: true)) image.RaycastTarget = false;
        return (panel, bar, flake.Transform);
    }

    /// <summary>
    /// Hidden at scale 0 until the dance begins. The pictures take their names from the view's
    /// constants because the replay sends the same names through the button signals, so the two
    /// must stay equal.
    /// </summary>
    private static SceneObject Controls(SceneObject root, ShowRecordVideoManagerView replay)
    {
        var controls = UiParts.Stretched(root, "showTargetParent");
        controls.Transform.LocalScale = Vector3.Zero;
        var pause = ShowContent.StudioButton(UiParts.Placed(UiParts.Picture(controls, ShowRecordVideoManagerView.PauseButtonName, ShowArt.Pause), PauseAt));
        ShowContent.StudioButton(UiParts.Placed(UiParts.Picture(controls, ShowRecordVideoManagerView.BackButtonName, ShowArt.Back), BackAt));
        replay.pauseImage = pause.Get<UiImage>();
        // Order matters: index 0 is the pause picture the button starts with, index 1 the play
        // picture.
        replay.pauseSprites = [ResourceLibrary.Load<Sprite>(ShowArt.Pause), ResourceLibrary.Load<Sprite>(ShowArt.Play)];
        return controls;
    }

    // The card: its picture with the play button over it, the title, the fans, the new badge and the delete button.
    private static SceneObject BuildCard()
    {
        var card = UiParts.Image(SceneObject.CreateUi("VideoItemPrefab"), ReplayArt.Card);
        ((UiRect)card.Transform).SizeDelta = UiParts.SpriteSize(ReplayArt.Card);
        var item = card.Add<ShowRecordVideoItemView>();
        var screen = UiParts.Placed(UiParts.Picture(card, "Screen", ReplayArt.Screen), new Vector2(0, 58));
        // Transparent until OnPreview sets a texture and turns the colour white, so a card without
        // a preview shows the plain screen picture instead of a white block.
        var picture = UiParts.Child(screen, "targetPreviwImage", ReplayArt.PreviewBody).Add<UiTexture>();
        (picture.Color, picture.RaycastTarget) = (Color.White.WithAlpha(0), false);
        item.targetPreviwImage = picture;
        // The press goes to this card's own item through targetEvent and not out as a button name:
        // the cards share one name, which could not tell whose recording is meant.
        var play = ShowContent.StudioButton(UiParts.Placed(UiParts.Picture(card, "Play", ShowArt.Play), new Vector2(0, 58))).Get<PavoUIButtonView>()!;
        (play.handleButtonSignal, play.handleEvents) = (false, true);
        play.targetEvent.AddListener(item.PlayTargetVideo);
        item.titleContentText = UiParts.Label(UiParts.Placed(UiParts.Child(card, "Title", new Vector2(220, 40)), new Vector2(0, -52)), ArtSizes.BodyText, FontStyle.Bold);
        UiParts.Placed(UiParts.Picture(card, "FansIcon", ReplayArt.Fans), new Vector2(-82, -100)).Get<UiImage>()!.RaycastTarget = false;
        item.fansNumText = UiParts.Label(UiParts.Placed(UiParts.Child(card, "Fans", new Vector2(110, 40)), new Vector2(0, -100)), ArtSizes.BodyText, FontStyle.Bold);
        item.fansNumText.Anchor = TextAnchor.MiddleLeft;
        var delete = ShowContent.StudioButton(UiParts.Placed(UiParts.Picture(card, "Delete", ReplayArt.Delete), new Vector2(80, -100))).Get<PavoUIButtonView>()!;
        (delete.handleButtonSignal, delete.handleEvents) = (false, true);
        delete.targetEvent.AddListener(item.DeleteTargetVideo);
        item.newTagObj = UiParts.Placed(UiParts.Picture(card, "newTagObj", ReplayArt.NewTag), new Vector2(-72, 148));
        item.newTagObj.Get<UiImage>()!.RaycastTarget = false;
        // Hidden until InitUI finds the new flag in the stored text.
        item.newTagObj.Active = false;
        return card;
    }

    /// <summary>
    /// Fills a place without a recording, so it has no item view. Its picture takes no touches,
    /// which leaves them to the strip's viewport behind it.
    /// </summary>
    private static SceneObject BuildEmptyCard()
    {
        var card = UiParts.Image(SceneObject.CreateUi("VideoEmtyItemPrefab"), ReplayArt.EmptyCard);
        ((UiRect)card.Transform).SizeDelta = UiParts.SpriteSize(ReplayArt.EmptyCard);
        card.Get<UiImage>()!.RaycastTarget = false;
        return card;
    }
}
