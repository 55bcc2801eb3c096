/*
 * Runs the editor popup from opening to saving. OnStart takes the picture, prepares the grid's
 * stickers and finds the camera and panel the capture needs later. A finished drag calls
 * SetTickerParentAndGenerNewTicker, which moves the sticker onto the photo, refills its grid place
 * and selects it. Saving is spread over the closing: the button sets m_SavePhoto, PlayEnd captures
 * and stores the picture, and OnDelayClose announces it only if a path was recorded. Both textures
 * belong to the popup and are destroyed in RemoveListeners.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Logging;
using Engine.Physics;
using Engine.Resources;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Foundation;
using Game.GameCore;

namespace Game.Phone.Photo;

// The photo editor: the studio's picture as the photo, stickers dragged onto it from a paged grid, moved, turned,
// scaled and deleted, and on "Save_Photo" the photo with its stickers saved, posted and sent to the gallery.
public partial class StagramPhotoManager : CommonPopupBase
{
    public const string DialogCameraName = "DialogCanvas Camera";
    public const string MaskName = "Mask";
    public const string StudioShotFormat = "{0}_shot_{1}.png";
    public const float ratio = 1.3333334f;
    public const float DropRayLength = 10;

    [Inject] public GameMainController mainController = null!;
    [Inject] public SaveImageSignal saveImageSignal = null!;
    [Inject] public StagramStateModel stagramStateModel = null!;
    [Inject] public GameRecordStateModel recordStateModel = null!;

    public Transform? stickerParent;
    public UiImage? m_MainPhoto;
    public Transform? mDragPanel;
    public SceneObject? mTipsPanel, mGuideSpin, mGuideZoom;
    public SceneObject? mSelectBorder;
    public BoaderDragControl? mBoaderDragControl;
    public CommonButtonBase? deleteButton;
    public Transform? captureCanvas;

    public Texture32? m_ShotTexture;
    public Texture32? mFinalTexture;
    /// <summary>
    /// Shot pixels per unit of the photo's width, set by SetPhoto.
    /// </summary>
    public float imageScale = 1;
    public string m_SaveImageName = "";
    /// <summary>
    /// Stays empty until PlayEnd has stored a picture, which is how OnDelayClose tells success from
    /// failure.
    /// </summary>
    public string m_SavePath = "";
    public Transform? mPhotoRootPanel;
    public UiClip? mPhotoMask;
    public Camera? rendercamera;
    public bool isGuideSpin, isGuideZoom, HaveShowTips;
    public bool m_SavePhoto;
    public bool mEnableGuide;

    private DragStickerItem? selected;

    /// <summary>
    /// Reads as null once the sticker is destroyed. Assignments go through Select so that the frame
    /// follows; writing the field directly would leave the frame on the old sticker.
    /// </summary>
    public DragStickerItem? mCurSelectSticker
    {
        get => selected.Alive();
        set => Select(value.Alive());
    }

    protected override void OnStart()
    {
        base.OnStart();
        CaptureScreenshot();
        if (mTipsPanel.Alive() is { } tips) tips.Active = false;
        if (stickerParent.Alive() is { } grid)
        {
            // The grid has to be laid out before CentrePivot reads the stickers' rectangles.
            if (grid is UiRect gridRect) UiLayout.ForceRebuild(gridRect);
            for (var i = 0; i < grid.ChildCount; i++)
            {
                var child = grid.GetChild(i).Object;
                var sticker = child.Get<DragStickerItem>();
                // The grid also holds children that are buttons or carry no DragStickerItem; these
                // are left as they are.
                if (child.Get<CommonButtonBase>() != null || sticker == null) continue;
                Adopt(sticker);
                if (sticker.Transform is UiRect rect) CentrePivot(rect);
            }
            grid.LocalPosition = grid.LocalPosition with { Y = PageY(0) };
            var layout = grid.Object.Get<UiGrid>();
            // Switched off once the places are worked out, otherwise the layout would rearrange
            // the grid whenever a sticker leaves or a copy joins.
            if (layout != null) layout.Enabled = false;
        }
        // The capture relies on this nesting: the photo's parent carries the clip, and the parent
        // above that is the panel that gets moved.
        var photoParent = m_MainPhoto.Alive()?.Transform.Parent.Alive();
        mPhotoRootPanel = photoParent.Alive()?.Parent.Alive();
        mPhotoMask = photoParent.Alive()?.Object.Get<UiClip>();
        if (mSelectBorder.Alive() is { } border) border.Active = false;
        if (deleteButton.Alive() is { } delete) delete.onClick = OnButtonClick;
        if (mGuideSpin.Alive() is { } spin) spin.Active = false;
        if (mGuideZoom.Alive() is { } zoom) zoom.Active = false;
        var dialogCamera = SceneObject.FindActive(DialogCameraName).Alive()?.Get<Camera>();
        // A camera that was already assigned is kept when no dialog camera is found.
        if (dialogCamera != null) rendercamera = dialogCamera;
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        if (mBoaderDragControl.Alive() is not { } handle) return;
        // Assigned rather than added, so running this again does not make a handler fire twice.
        handle.OnDragMoveUpdate = ContrlSelectSticker;
        handle.OnDrageEndCallBack = OnStickerDragEnd;
    }

    protected override void RemoveListeners()
    {
        if (m_ShotTexture != null) Destroy(m_ShotTexture);
        if (mFinalTexture != null) Destroy(mFinalTexture);
        (m_ShotTexture, mFinalTexture) = (null, null);
        ResourceLibrary.UnloadUnused();
        base.RemoveListeners();
    }

    public override void OnButtonClick(CommonButtonBase button)
    {
        ArgumentNullException.ThrowIfNull(button);
        switch (button.ButtonName)
        {
            case "Save_Photo":
                // Only the wish to save is noted here; PlayEnd makes the picture.
                m_SavePhoto = true;
                ClosePopup();
                break;
            case "Arrow_Up":
                GridPrevClick();
                break;
            case "Arrow_Down":
                GridNextClick();
                break;
            case "Deleted_Sticker":
                DeletedStikcerCur();
                break;
            default:
                base.OnButtonClick(button);
                break;
        }
    }

    protected override void PlayEnd()
    {
        // Clearing the selection takes the frame off its sticker and hides it, so the frame is not
        // in the captured picture.
        mCurSelectSticker = null;
        if (!m_SavePhoto) return;
        var photo = CaptureSceenOnUI();
        if (photo == null) return;
        mFinalTexture = photo;
        var name = mainController.SaveShot(Png.Encode(photo), string.Format(CultureInfo.InvariantCulture, StudioShotFormat, "", CommonKit.RecordCurTime()));
        // Without a name the path stays empty, so neither the signal below nor the ones in
        // OnDelayClose are sent.
        if (name == null) return;
        m_SaveImageName = name;
        m_SavePath = Engine.Device.DataFolders.Writable + "/" + name;
        saveImageSignal.Dispatch(m_SavePath);
    }

    public override void OnDelayClose()
    {
        if (m_SavePhoto && !string.IsNullOrEmpty(m_SavePath))
        {
            gameData.mNeedShowStagram = true;
            gameData.mSaveAndClosePhotoSignal.Dispatch();
        }
        base.OnDelayClose();
        // Gives back the touches that Hide turned off.
        mainController.SetTouchEnable(true);
    }

    public override float Hide()
    {
        mainController.SetTouchEnable(false);
        return base.Hide();
    }

    public override void SetTouchEable(bool flag) => mainController.SetTouchEnable(flag);

    // The studio's picture, four to three at the full screen height.
    public void CaptureScreenshot()
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            Log.Warning("StagramPhotoManager: no studio camera to take the photo with");
            return;
        }
        m_ShotTexture = CommonKit.GetScreenShot(ratio, camera);
        SetPhoto(m_ShotTexture);
    }

    public void SetPhoto(Texture32 shot)
    {
        ArgumentNullException.ThrowIfNull(shot);
        if (m_MainPhoto.Alive() is not { } photo) return;
        photo.Sprite = CommonKit.TextureToSprite(shot);
        photo.Color = Engine.Maths.Color.White;
        var width = photo.Rect.Alive()?.Rect.Width ?? 0;
        // A shot 1440 pixels wide on a photo 720 units wide gives 2. A missing or zero width gives
        // 1 instead of a division by zero.
        imageScale = width > 0 ? shot.Width / width : 1;
    }

    // The photo area is the object "Mask" on the UI layer, met by a ray from the dialog camera.
    public bool IsOverPhoto(Vector2 screen)
    {
        if (rendercamera.Alive() is not { } camera) return false;
        // Hitting some other object on the layer is not enough: the name must match too.
        return RayCasts.Cast(camera.ScreenPointToRay(screen), out var hit, DropRayLength, Layers.Mask("UI")) && hit.Name == MaskName;
    }

    /// <summary>
    /// Reached through the sticker's endDragOnceCallBack. The dragged sticker itself goes to the
    /// photo, and a copy takes its place in the grid, centred on the world point start.
    /// </summary>
    public void SetTickerParentAndGenerNewTicker(DragStickerItem sticker, Vector3 start)
    {
        ArgumentNullException.ThrowIfNull(sticker);
        // A sticker with no recorded parent falls back to the grid.
        var slot = sticker.mRecordParent.Alive() ?? stickerParent;
        if (m_MainPhoto.Alive() is { } photo) MoveKeepingPlace(sticker.Transform, photo.Transform);
        if (slot != null)
        {
            var copy = EngineObject.Instantiate(sticker.Object, slot);
            copy.Name = sticker.Object.Name;
            copy.Layer = slot.Object.Layer;
            var fresh = copy.Get<DragStickerItem>()!;
            // The copy is made from a sticker that has just been dragged, so its state is put back
            // to waiting in the grid.
            fresh.dragType = mDragType.DragFromStart;
            Adopt(fresh);
            fresh.mRecordParent = slot;
            if (copy.Transform is UiRect copyRect && slot is UiRect grid) CentreAt(copyRect, grid, start);
            // Starts flat and grows to full height. Setting all three axes also drops whatever
            // scale the original took on under its new parent.
            copy.Transform.LocalScale = new Vector3(1, 0, 1);
            copy.Transform.ScaleYTo(1, StickerGrowSeconds).IgnoreTimeScale();
        }
        // Selected last, because the frame becomes a child of the sticker and would otherwise be
        // copied into the grid with it.
        mCurSelectSticker = sticker;
    }

    public void FinishGuideTips(SceneObject? tip)
    {
        if (tip.Alive() is { } t && t.Active) t.Active = false;
    }

    public void ShowTips()
    {
    }

    public void SendButtonFlurry()
    {
    }

    // A rectangle moved to another parent keeps its place on the screen, turning and scaling about its centre: pivot
    // and anchors go to the centres and its anchored position is taken afresh, so the next layout pass does not carry it off.
    public static void MoveKeepingPlace(Transform item, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(parent);
        var rect = item as UiRect;
        // Taken before the parent changes. A rectangle's position is that of its pivot, which may
        // lie off centre, so the centre is measured instead.
        var world = rect == null ? item.Position : Centre(rect);
        item.SetParent(parent, keepWorldPose: true);
        if (rect != null && parent is UiRect area) CentreAt(rect, area, world);
    }

    // Only the anchored position is written, never the plain position, which the next layout pass would take as a move.
    private static void CentreAt(UiRect rect, UiRect area, Vector3 world)
    {
        // Called for its effect, not its result: it brings the area's layout up to date before the
        // point is converted.
        Centre(area);
        var local = area.InverseTransformPoint(world);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f));
        // With centred anchors the anchored position counts from the area's middle. In an area 400
        // by 200 with its pivot at the lower left, that middle is (200, 100), so the local point
        // (250, 100) becomes (50, 0).
        rect.AnchoredPosition = new Vector2(local.X, local.Y) - area.Rect.Center;
    }

    // Pivot and anchors to the centres within the same parent, worked out in the parent's space: the popup still grows
    // from nothing when its grid is set up, so world positions cannot be read yet.
    private static void CentrePivot(UiRect rect)
    {
        if (rect.Parent is not UiRect area) return;
        var own = rect.Rect;
        // The local position marks the pivot, so the scaled offset to the middle is added. A
        // rectangle 100 wide with its pivot on the left edge at x 30 has its centre at 80, or at
        // 55 with a scale of 0.5. Rotation is not counted, so this holds for unturned stickers.
        var centre = new Vector2(rect.LocalPosition.X, rect.LocalPosition.Y) + own.Center * new Vector2(rect.LocalScale.X, rect.LocalScale.Y);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f));
        rect.AnchoredPosition = centre - area.Rect.Center;
    }

    // The rectangle's centre in the world, its layout brought up to date first.
    private static Vector3 Centre(UiRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonally opposite, so their midpoint is the centre even when the
        // rectangle is turned.
        return (corners[0] + corners[2]) / 2;
    }

    /// <summary>
    /// Ties a sticker to this popup; needed for the grid's stickers at the start and again for each
    /// copy made later.
    /// </summary>
    private void Adopt(DragStickerItem sticker)
    {
        sticker.endDragOnceCallBack = SetTickerParentAndGenerNewTicker;
        sticker.mPhotoManager = this;
        sticker.mDragPanel = mDragPanel;
    }

    private void Select(DragStickerItem? sticker)
    {
        selected = sticker;
        if (mSelectBorder.Alive() is not { } frame) return;
        if (sticker == null)
        {
            // Moved back under the popup, so that destroying the sticker does not take the frame
            // with it.
            frame.Transform.SetParent(Transform, keepWorldPose: false);
            frame.Active = false;
            return;
        }
        HaveShowTips = true;
        frame.Active = true;
        // As a child the frame moves, turns and scales with the sticker without further code.
        frame.Transform.SetParent(sticker.Transform, keepWorldPose: false);
        frame.Transform.LocalRotation = Quaternion.Identity;
        // A tenth larger than the sticker: around one of 120 units the frame measures 132,
        // standing out 6 on each side.
        frame.Transform.LocalScale = new Vector3(1.1f);
        if (frame.Transform is not UiRect frameRect || sticker.Transform is not UiRect stickerRect) return;
        (frameRect.AnchorMin, frameRect.AnchorMax, frameRect.Pivot) = (new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f));
        // The size delta equals the size only while both anchors coincide, so the anchors are set
        // first.
        frameRect.SizeDelta = stickerRect.Rect.Size;
        frameRect.AnchoredPosition = Vector2.Zero;
    }
}
