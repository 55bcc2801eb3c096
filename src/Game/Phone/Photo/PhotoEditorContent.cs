/*
 * Builds the photo editor's object tree and connects it to the StagramPhotoManager that runs it.
 * Register first registers the pictures and then gives ResourceLibrary the Build function as the
 * editor's template. Build creates the root, adds the parts from back to front, and stores the
 * ones the manager works with in its fields. The private helpers each make one part and return the
 * objects that Build stores. No state is kept here, so each call of Build gives a separate popup.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Physics;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.UI.Modals;

namespace Game.Phone.Photo;

// The editor popup "Panel_takephoto": the photo in its frame on the left, the sticker shelf of three pages on the
// right, the selection frame, and the dialog camera with the canvas the photo is rendered on when saved.
public static class PhotoEditorContent
{
    public const string PhotoPanelName = "PhotoPanel";
    public const string MainPhotoName = "m_MainPhoto";
    public const string StickersName = "Stickers";
    public const string FrameName = "SelectBorder";
    public const string DeleteName = "left_top_btn";
    public const string HandleName = "Handle";
    public const string DragPanelName = "DragPanel";
    public const int Columns = 2;
    public static readonly Vector2 StickerCell = new(StickerArt.Size, StickerArt.Size);
    public static readonly Vector2 StickerSpacing = new(20, 30);
    /// <summary>
    /// Positions are measured from the card's centre with y upwards. The frame, 680 wide, spans x =
    /// -530 to 150 and the shelf 220 to 520, so 70 pixels stay free between them on the card, which
    /// ends at 610.
    /// </summary>
    public static readonly Vector2 PhotoAt = new(-190, 34);
    public static readonly Vector2 ShelfAt = new(370, 0);

    public static void Register()
    {
        PhotoEditorArt.Register();
        ResourceLibrary.RegisterTemplate(PhotoSceneManager.EditorTemplate, Build);
    }

    private static SceneObject Build()
    {
        var root = SceneObject.CreateUi(PhotoSceneManager.EditorTemplate);
        UiParts.Stretch((UiRect)root.Transform);
        root.Add<AppModalView>();
        // Added early because the rest of Build fills its fields. A part that is created but not
        // stored there is out of reach through those fields.
        var popup = root.Add<StagramPhotoManager>();
        UiParts.Picture(root, "Card", PhotoEditorArt.Card).Get<UiImage>()!.RaycastTarget = true;

        var panel = UiParts.Placed(UiParts.Picture(root, PhotoPanelName, PhotoEditorArt.PhotoFrame), PhotoAt);
        // The mask has the photo's size, 16 pixels smaller than the frame on each side, and its
        // clip cuts off what sticks out, so the white border stays free. Its hit box covers the
        // same area on the UI layer.
        var mask = UiParts.Child(panel, StagramPhotoManager.MaskName, PhotoEditorArt.PhotoBody);
        mask.Layer = Layers.ByName("UI");
        mask.Add<UiClip>();
        mask.Add<HitBox>().Size = new Vector3(PhotoEditorArt.PhotoBody, 1);
        var photo = UiParts.Child(mask, MainPhotoName, PhotoEditorArt.PhotoBody).Add<UiImage>();
        photo.Color = Palette.Sky;
        // The photo lets the pointer through; the mask's hit box marks the area instead.
        photo.RaycastTarget = false;
        popup.m_MainPhoto = photo;

        var shelf = UiParts.Placed(UiParts.Picture(root, "StickerShelf", PhotoEditorArt.Shelf), ShelfAt);
        shelf.Add<UiClip>();
        popup.stickerParent = StickerGrid(shelf).Transform;
        // The arrows hang on ShelfAt and move with the shelf. At x = 370 + 196 = 566 and 76 wide
        // they end at 604, just inside the card's edge at 610.
        Button(root, "Arrow_Up", PhotoEditorArt.ArrowUp, ShelfAt + new Vector2(196, 110));
        Button(root, "Arrow_Down", PhotoEditorArt.ArrowDown, ShelfAt + new Vector2(196, -110));
        // Shares the photo's x and so stays centred under it. The button's top is at -244 and the
        // frame's bottom at 34 - 259 = -225.
        Button(root, "Save_Photo", PhotoEditorArt.Save, new Vector2(PhotoAt.X, -284));
        Button(root, CommonPopupBase.CloseButtonName, PhotoEditorArt.Close, UiParts.TopRightCorner(PhotoEditorArt.CardBody, CloseButton.Body) - new Vector2(20, 20));

        var tips = UiParts.Child(root, "TipsPanel", HintHand.Body);
        UiParts.Label(tips, ArtSizes.SmallText, FontStyle.Bold, "Drag a sticker onto your photo!");
        popup.mTipsPanel = tips;
        (popup.mSelectBorder, popup.mBoaderDragControl, popup.deleteButton, popup.mGuideSpin, popup.mGuideZoom) = SelectFrame(root);

        // Starts with no size and is then stretched over the root. It is created after the shelf
        // and the selection frame, so it follows them among the root's children.
        var drag = UiParts.Child(root, DragPanelName, Vector2.Zero);
        UiParts.Stretch((UiRect)drag.Transform);
        popup.mDragPanel = drag.Transform;
        (popup.rendercamera, popup.captureCanvas) = DialogCamera(root);
        return root;
    }

    private static SceneObject StickerGrid(SceneObject shelf)
    {
        // Three pages stacked in one tall grid, of which the shelf's clip shows one at a time.
        // With pages of 600 this is 1800, and the pivot below becomes 1 - 450 / 1800 = 0.75. A
        // fourth page needs only the factor changed here, since the pivot is worked out from the
        // total.
        var pages = StagramPhotoManager.PageHeight * 3;
        var grid = UiParts.Child(shelf, StickersName, new Vector2(Columns * StickerCell.X + StickerSpacing.X, pages));
        var rect = (UiRect)grid.Transform;
        // The grid's top sits 450 above its pivot, so at y = page x 600 - 150 that page fills the 600-high shelf.
        rect.Pivot = new Vector2(0.5f, 1 - (PhotoEditorArt.ShelfBody.Y / 2 - StagramPhotoManager.PageOffset) / pages);
        var layout = grid.Add<UiGrid>();
        (layout.CellSize, layout.Spacing, layout.Constraint, layout.ConstraintCount) = (StickerCell, StickerSpacing, GridConstraint.FixedColumns, Columns);
        // Half of the row gap, 30 / 2 = 15, so it follows a change of StickerSpacing.
        layout.Padding = new Padding(0, 0, StickerSpacing.Y / 2, 0);
        // The loop's order is the order on the shelf, and so decides which page a sticker lands
        // on. The object's name and its picture come from the same index and must stay paired.
        for (var i = 0; i < StickerArt.Count; i++)
        {
            var sticker = UiParts.Picture(grid, StickerArt.Name(i), PhotoEditorArt.Sticker(i));
            sticker.Layer = Layers.ByName("UI");
            sticker.Add<HitBox>().Size = new Vector3(StickerCell, 1);
            sticker.Add<DragStickerItem>();
        }
        return grid;
    }

    /// <summary>
    /// Build unpacks this tuple by position. The frame and the two guides have the same type, so
    /// swapping them would still compile and would connect the wrong objects.
    /// </summary>
    private static (SceneObject, BoaderDragControl, CommonButtonBase, SceneObject, SceneObject) SelectFrame(SceneObject root)
    {
        var frame = UiParts.Picture(root, FrameName, PhotoEditorArt.SelectFrame);
        // The frame covers the sticker it surrounds, so it lets the pointer through to it.
        frame.Get<UiImage>()!.RaycastTarget = false;
        var delete = Corner(frame, DeleteName, PhotoEditorArt.Delete, new Vector2(0, 1));
        var button = delete.Add<CommonButtonBase>();
        // This name differs from the object's own name, which is why the shared Button helper
        // isn't used here.
        button.mButtonName = "Deleted_Sticker";
        var handle = Corner(frame, HandleName, PhotoEditorArt.Handle, new Vector2(1, 0)).Add<BoaderDragControl>();
        var spin = UiParts.Placed(UiParts.Picture(frame, "GuideSpin", PhotoArt.OneFingerTip), new Vector2(90, -90));
        var zoom = UiParts.Placed(UiParts.Picture(frame, "GuideZoom", PhotoArt.PinchTip), new Vector2(90, -90));
        return (frame, handle, button, spin, zoom);
    }

    private static SceneObject Corner(SceneObject frame, string name, string sprite, Vector2 corner)
    {
        var child = UiParts.Picture(frame, name, sprite);
        // Both anchors on one point keep the child's own size and tie it to that corner when the
        // frame is resized. (0, 1) is the top left and (1, 0) the bottom right.
        var rect = (UiRect)child.Transform;
        (rect.AnchorMin, rect.AnchorMax) = (corner, corner);
        return child;
    }

    /// <summary>
    /// The object and its button component get the same name, so renaming one of these buttons also
    /// changes the name its button carries.
    /// </summary>
    private static SceneObject Button(SceneObject root, string name, string sprite, Vector2 at)
    {
        var button = UiParts.Placed(UiParts.Picture(root, name, sprite), at);
        button.Add<CommonButtonBase>().mButtonName = name;
        return button;
    }

    // Off in the frame, it only maps the pointer and meets the photo's box; the canvas under it is switched on to render
    // the photo when it is saved.
    private static (Camera, Transform) DialogCamera(SceneObject root)
    {
        var eye = new SceneObject(StagramPhotoManager.DialogCameraName);
        eye.Transform.SetParent(root.Transform, keepWorldPose: false);
        var camera = eye.Add<Camera>();
        (camera.Orthographic, camera.Enabled, camera.Background) = (true, false, Palette.Sky);
        eye.Add<DialogCameraFit>();
        var holder = new SceneObject("DialogCanvas");
        holder.Transform.SetParent(root.Transform, keepWorldPose: false);
        var canvasObject = SceneObject.CreateUi("CaptureCanvas");
        canvasObject.Transform.SetParent(holder.Transform, keepWorldPose: false);
        // The canvas stands at the distance that DialogCameraFit names, so the canvas and the
        // component fitting the camera work from one constant. It takes no pointer input.
        var canvas = canvasObject.Add<UiCanvas>();
        (canvas.Mode, canvas.Camera, canvas.PlaneDistance, canvas.ReceivesPointer) = (CanvasMode.Camera, camera, DialogCameraFit.Distance, false);
        var scale = canvasObject.Add<UiScale>();
        (scale.ReferenceResolution, scale.MatchWidthOrHeight) = (ArtSizes.Screen, 1);
        // Off from the start. The method returns this object's transform and not its holder's,
        // because this is the one to be switched on for rendering.
        canvasObject.Active = false;
        return (camera, canvasObject.Transform);
    }
}
