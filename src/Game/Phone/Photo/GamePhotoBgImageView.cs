/*
 * Places, moves and fills one view of a three-page carousel. OnUpdate retries TrySize until the
 * canvas fits the screen, and eases the view while isAdapting is set. The move signal drags the
 * view and at its end picks the page to settle on; Wrap sends it three widths round when needed,
 * and Reload then picks its new list entry. The view that settles at x 0 writes its index to
 * PhotoStudioCenterImageIndex in the shared gameData. Textures pass through Show and DropShown,
 * which track whether this view has to destroy them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Logging;
using Engine.Maths;
using Engine.Resources;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Game.Character;
using Game.GameCore;
using Game.Publishing.Gallery;
using Game.UI.Views;

namespace Game.Phone.Photo;

// One of the three pictures of the background carousel: it shows list entry selfBgIndex, follows the swipes, snaps
// one page or back, and jumps three pages round when pushed off one side, taking the entry three steps away.
public class GamePhotoBgImageView : GameView
{
    public const float HiddenY = 1000;
    /// <summary>
    /// Used twice: a swipe longer than this share of the screen width turns the page, and a view
    /// wraps once it is this much further out than one page. On a screen 1000 wide that is 300.
    /// </summary>
    public const float PageShare = 0.3f;
    public const float AdaptRate = 10;
    public const float AspectTolerance = 0.001f;
    public const string AlbumLoadFailed = "Load Image From Album Fail";

    [Inject] public GameData gameData = null!;

    public int selfBgIndex;
    public PhotoBgType selfBgType = PhotoBgType.ImageBg;
    public float imageWidth = 1366, imageHeight = 768;
    /// <summary>
    /// recordPos is the resting place of the current page and targetMovePos is where the view is
    /// heading. They differ only during a move, and a wrap has to shift both.
    /// </summary>
    public Vector3 targetMovePos, recordPos;
    public int moveDir;
    /// <summary>
    /// A pending change in steps of three entries. At zero, ChangeBgUIImage does nothing, while
    /// OnInitByType loads the same entry again.
    /// </summary>
    public int isChangeTex;
    public bool initImageScale, isSelfType, isAdapting, isProcessEnd, IsChangingTexture;

    private UiTexture? image;
    private Texture32? shown;
    /// <summary>
    /// True only for textures read from the gallery, which this view must destroy. Presets and
    /// downloaded icons come from elsewhere and are just let go.
    /// </summary>
    private bool shownIsCopy;
    private bool listening;

    public UiTexture? Image => image;

    protected override void OnRegister()
    {
        base.OnRegister();
        image = Object.Get<UiTexture>();
        if (image != null) image.Color = Color.White;
        PavoSignals.PhotoInitBgImageByTypeSignal.AddListener(OnInitByType);
        Listen(selfBgType == PhotoBgType.ImageBg);
    }

    protected override void OnUnRegister()
    {
        PavoSignals.PhotoInitBgImageByTypeSignal.RemoveListener(OnInitByType);
        Listen(false);
        DropShown();
        base.OnUnRegister();
    }

    protected override void OnUpdate()
    {
        if (!initImageScale) TrySize();
        if (isAdapting) Adapt();
    }

    // Cover: the texture fills the view and is cropped about its centre.
    public static Rect CoverUv(float viewWidth, float viewHeight, float textureWidth, float textureHeight)
    {
        if (viewWidth <= 0 || viewHeight <= 0 || textureWidth <= 0 || textureHeight <= 0) return new Rect(0, 0, 1, 1);
        // The texture is taller in proportion than the view, so the full width is kept and the
        // height is cropped. A 100 by 200 texture in a 100 by 100 view gives height 100 / 200 =
        // 0.5 and y 0.25, its middle half.
        if (textureHeight / textureWidth > viewHeight / viewWidth)
        {
            var height = viewHeight / (viewWidth / textureWidth * textureHeight);
            return new Rect(0, Math.Abs(1 - height) / 2, 1, height);
        }
        // The texture is wider, so the sides are cropped: 200 by 100 in a 100 by 100 view gives
        // width 0.5 and x 0.25. Equal proportions give the full rectangle.
        var width = viewWidth / (viewHeight / textureHeight * textureWidth);
        return new Rect(Math.Abs(1 - width) / 2, 0, width, 1);
    }

    public void ResultDownloadImage(PavoAssetData data)
    {
        // Only data that carries this object's name and at least one icon is shown. Otherwise the
        // old picture stays, but the changing flag is still cleared.
        var texture = data != null && data.targetCharacterName == Object.Name && data.targetIcons.Count > 0 ? data.targetIcons[0] : null;
        if (texture != null) Show(texture, copy: false);
        IsChangingTexture = false;
    }

    public void ChangeBgUIImage()
    {
        if (isChangeTex == 0) return;
        Reload(isChangeTex);
        isChangeTex = 0;
    }

    private void TrySize()
    {
        var canvas = Object.GetInParents<UiCanvas>().Alive()?.RootCanvas;
        if (canvas == null || canvas.Transform is not UiRect canvasRect || Transform is not UiRect rect || ScreenInfo.Width <= 0) return;
        var size = canvasRect.Rect.Size;
        // Leaves initImageScale false until the canvas has the screen's proportions, so OnUpdate
        // tries again on the next frame.
        if (size.X <= 0 || Math.Abs(size.Y / size.X - (float)ScreenInfo.Height / ScreenInfo.Width) > AspectTolerance) return;
        initImageScale = true;
        imageWidth = size.X;
        (rect.AnchorMin, rect.AnchorMax) = (new Vector2(0.5f), new Vector2(0.5f));
        // With both anchors at the centre, offsets of minus and plus half the size make the view
        // exactly as large as the canvas.
        rect.OffsetMin = -size / 2;
        rect.OffsetMax = size / 2;
        imageHeight = rect.Rect.Height;
        // Indices 0, 1 and 2 start one page left, in the centre and one page right: at width 1366
        // that is -1366, 0 and 1366. A view whose type is not in use waits at y 1000.
        Transform.LocalPosition = new Vector3(imageWidth * (selfBgIndex - 1), isSelfType ? 0 : HiddenY, 0);
        recordPos = targetMovePos = Transform.LocalPosition;
        if (Transform.LocalPosition.X == 0) gameData.PhotoStudioCenterImageIndex = selfBgIndex;
        Fit();
    }

    private void OnInitByType(PhotoBgType type, bool needOrder)
    {
        isSelfType = type == selfBgType;
        Listen(type == PhotoBgType.ImageBg);
        var at = Transform.LocalPosition;
        Transform.LocalPosition = at with { Y = isSelfType ? 0 : HiddenY };
        if (isSelfType)
        {
            if (needOrder) Log.Warning("order " + (int)Math.Clamp(at.X, -1, 1));
            Reload(isChangeTex);
        }
        recordPos = targetMovePos = Transform.LocalPosition;
    }

    private void OnMove(Vector3 move, bool end)
    {
        if (!end)
        {
            isProcessEnd = false;
            // During the swipe move.X is a step added to the current position. The end call does
            // not move the view by it, but compares it with the page share to choose the page.
            targetMovePos = Transform.LocalPosition + new Vector3(move.X, 0, 0);
            Transform.LocalPosition = targetMovePos;
            moveDir = Math.Sign(move.X);
            Wrap();
            isAdapting = false;
            return;
        }
        ResourceLibrary.UnloadUnused();
        // Only the first end after a movement counts; a second one would turn another page from
        // the recordPos that was already advanced.
        if (isProcessEnd) return;
        isProcessEnd = true;
        isAdapting = true;
        if (Math.Abs(move.X) > PageShare * ScreenInfo.Width)
        {
            moveDir = Math.Sign(move.X);
            // Counted from recordPos and not from where the finger left the view, so the target is
            // exactly one page away.
            targetMovePos = recordPos + new Vector3(imageWidth * moveDir, 0, 0);
            recordPos = targetMovePos;
        }
        else targetMovePos = recordPos;
    }

    private void Adapt()
    {
        var at = Transform.LocalPosition;
        if (Math.Abs(Math.Abs(at.X) - Math.Abs(targetMovePos.X)) >= 1)
        {
            // Wrap can shift both the position and the target, so it has to run before the Lerp
            // reads them.
            Wrap();
            // Covers a share of the remaining way: a frame of 0.02 seconds moves a fifth of it.
            // The clamp makes a very long frame land on the target and not beyond it.
            Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, targetMovePos, MathX.Clamp01(Clocks.Delta * AdaptRate));
            return;
        }
        // Lerp only draws near, so the last step is set exactly; the comparison with zero below
        // depends on that.
        Transform.LocalPosition = targetMovePos;
        recordPos = targetMovePos;
        isAdapting = false;
        if (targetMovePos.X == 0) gameData.PhotoStudioCenterImageIndex = selfBgIndex;
    }

    private void Wrap()
    {
        var x = Transform.LocalPosition.X;
        var edge = PageShare * ScreenInfo.Width;
        // At width 1366 on a screen 1000 wide, a view moving right wraps beyond 1666. CorrectPos
        // sets moveDir to 0, so it cannot wrap again until another swipe gives a direction.
        if (moveDir > 0 && x > imageWidth + edge) CorrectPos(false);
        else if (moveDir < 0 && x < -edge - imageWidth) CorrectPos(true);
    }

    // Three pages round: the view that leaves one side comes back on the other with the entry three steps away.
    private void CorrectPos(bool moveLeft)
    {
        // Position, target and resting place get the same shift, so a swipe or easing under way
        // carries on from the new side. At width 1366, a view at 1700 goes to 1700 - 4098 = -2398.
        var shift = new Vector3(3 * imageWidth * (moveLeft ? 1 : -1), 0, 0);
        Transform.LocalPosition += shift;
        targetMovePos += shift;
        recordPos += shift;
        Reload(moveLeft ? -1 : 1);
        isChangeTex = 0;
        moveDir = 0;
    }

    private void Reload(int change)
    {
        var list = gameData.listPhotoImageData;
        // Without entries the index and the picture stay as they are.
        if (list == null || list.Count == 0) return;
        // The remainder can be negative in C#, so Count is added and the remainder taken again:
        // entry 1 of 10 with change 1 gives 1 - 3 = -2, then 8. Change 0 only brings the index
        // into range.
        selfBgIndex = ((selfBgIndex - 3 * change) % list.Count + list.Count) % list.Count;
        var entry = list[selfBgIndex];
        IsChangingTexture = true;
        var path = entry.targetIconPaths is { Length: > 0 } paths ? paths[0] : "";
        if (entry.targetCategoryType == AssetCategoryType.Photo_BgTxture)
        {
            var preset = ResourceLibrary.Load<Texture32>(path);
            // A failed load keeps the previous picture, here and in the gallery branch, although
            // selfBgIndex has already moved on.
            if (preset != null) Show(preset, copy: false);
        }
        else if (entry.targetCategoryType == AssetCategoryType.Photo_AlbumImage && !string.IsNullOrEmpty(path))
        {
            Log.Warning(entry.targetIndex + " -- " + selfBgIndex + " " + Clocks.RealTime + "---------" + path);
            var album = GalleryFiles.Read(path, out var error);
            if (album != null) Show(album, copy: true);
            else Log.Error(AlbumLoadFailed + ": " + error);
        }
        IsChangingTexture = false;
    }

    private void Show(Texture32 texture, bool copy)
    {
        // Destroys the previous picture if it was a gallery copy, so the texture passed in must
        // not be that same copy.
        DropShown();
        (shown, shownIsCopy) = (texture, copy);
        if (image != null) image.Texture = texture;
        Fit();
    }

    /// <summary>
    /// Called both after sizing and after a new texture, since either can come first; it returns
    /// until both a texture and a rectangle are there.
    /// </summary>
    private void Fit()
    {
        if (image == null || shown == null || Transform is not UiRect rect) return;
        var view = rect.Rect.Size;
        image.UvRect = CoverUv(view.X, view.Y, shown.Width, shown.Height);
    }

    private void DropShown()
    {
        if (shownIsCopy && shown != null) Destroy(shown);
        (shown, shownIsCopy) = (null, false);
    }

    private void Listen(bool on)
    {
        // Registering, a type change and unregistering all come through here, so the flag prevents
        // a second subscription, which would apply each move twice.
        if (on == listening) return;
        listening = on;
        if (on) PavoSignals.PhotoStudioBgImageMoveSignal.AddListener(OnMove);
        else PavoSignals.PhotoStudioBgImageMoveSignal.RemoveListener(OnMove);
    }
}
