/*
 * Keeps the editing side of the popup going after it has opened. Grid clicks end in GoToPage,
 * handle drags reach ContrlSelectSticker, where HandleStep does the arithmetic, and a delete runs
 * through DeletedStikcerCur. The selection, camera, panel and image scale used here are set by
 * OnStart, SetPhoto and Select, so those must have run first. Timed steps pair a tween with a
 * waiting routine, both on unscaled time, so the two stay in step whatever the game's time scale
 * is.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Input;
using Engine.Maths;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Foundation;

namespace Game.Phone.Photo;

// The sticker grid's pages, the handle that turns and scales the selected sticker, deleting it, and the photo rendered
// with its stickers.
public partial class StagramPhotoManager
{
    public const float PageHeight = 600, PageOffset = -150, PageSeconds = 0.3f, TouchGrace = 0.05f;
    public const float StickerGrowSeconds = 0.3f, DeleteSeconds = 0.3f;
    public const float MinStickerScale = 0.5f, MaxStickerScale = 3;
    public const float CaptureScale = 1.48f;
    public const float MinPointerVector = 0.001f;

    public int curTipPage;
    /// <summary>
    /// The index of the last page, not a count: with 2 the pages are 0, 1 and 2.
    /// </summary>
    public int maxPage = 2;

    /// <summary>
    /// The grid's local y for a page: -150 for page 0, 450 for page 1, 1050 for page 2.
    /// </summary>
    public static float PageY(int page) => page * PageHeight + PageOffset;

    public void GridPrevClick() => GoToPage(curTipPage - 1);

    public void GridNextClick() => GoToPage(curTipPage + 1);

    // Turns by the signed angle between the pointer's last two vectors from the sticker's centre and scales by their
    // lengths' ratio.
    public void ContrlSelectSticker(PointerData e, Vector2 start)
    {
        ArgumentNullException.ThrowIfNull(e);
        var sticker = mCurSelectSticker;
        if (sticker == null || rendercamera.Alive() is not { } camera) return;
        var centre = camera.WorldToScreen(sticker.Transform.Position);
        // The previous vector is the current one less the event's movement, so nothing has to be
        // remembered between events.
        var cur = e.Position - new Vector2(centre.X, centre.Y);
        if (HandleStep(cur, cur - e.Delta, sticker.Transform.LocalScale.X) is not { } step) return;
        // The ratio is judged before clamping, so pulling on a sticker already at its size limit
        // still counts as zooming.
        if (step.Ratio != 1) isGuideZoom = true;
        if (step.Degrees != 0) isGuideSpin = true;
        sticker.Transform.LocalScale = new Vector3(step.Scale, step.Scale, step.Scale);
        sticker.Transform.Rotate(new Vector3(0, 0, step.Degrees), Space.Self);
    }

    // None for an event without movement from the centre, so nothing divides by zero; the angle is signed across quadrants.
    public static (float Ratio, float Scale, float Degrees)? HandleStep(Vector2 cur, Vector2 prev, float scale)
    {
        if (prev.Length() < MinPointerVector || cur.Length() < MinPointerVector) return null;
        // From (100, 0) to (0, 100) the ratio is 1, the cross product 10000 and the dot product 0,
        // which gives 90 degrees. From (50, 0) to (100, 0) the ratio is 2, and a scale of 2 is
        // held at 3 instead of reaching 4.
        var ratio = cur.Length() / prev.Length();
        var degrees = MathF.Atan2(prev.X * cur.Y - prev.Y * cur.X, Vector2.Dot(prev, cur)) * 180 / MathF.PI;
        return (ratio, Math.Clamp(ratio * scale, MinStickerScale, MaxStickerScale), degrees);
    }

    /// <summary>
    /// A hint goes away only once its own gesture has been made, and not before the drag ends.
    /// </summary>
    public void OnStickerDragEnd()
    {
        if (isGuideSpin && mGuideSpin.Alive() is { Active: true } spin) spin.Active = false;
        if (isGuideZoom && mGuideZoom.Alive() is { Active: true } zoom) zoom.Active = false;
    }

    /// <summary>
    /// The sticker stays selected while it shrinks; DeleteAfterShrink clears the selection, so only
    /// the frame is hidden here.
    /// </summary>
    public void DeletedStikcerCur()
    {
        var sticker = mCurSelectSticker;
        if (sticker == null) return;
        if (mSelectBorder.Alive() is { } frame) frame.Active = false;
        sticker.Transform.ScaleTo(0, DeleteSeconds).IgnoreTimeScale();
        StartRoutine(DeleteAfterShrink(sticker));
    }

    public void TouchEnable(float seconds) => StartRoutine(BlockTouches(seconds + TouchGrace));

    // The photo panel is drawn alone by the dialog camera at the size that fills a screen-high 4:3 picture. The capture
    // canvas is lifted out of the popup meanwhile: under the modal layer's overlay it would be drawn by no camera.
    public Texture32? CaptureSceenOnUI()
    {
        if (mPhotoRootPanel.Alive() is not UiRect panel || rendercamera.Alive() is not { } camera || captureCanvas.Alive() is not { } canvas) return null;
        // Read before the first change, because the finally block needs these values to put the
        // panel back, even when the shot throws.
        var (parent, sibling, anchored, scale) = (panel.Parent, panel.SiblingIndex, panel.AnchoredPosition, panel.LocalScale);
        var holder = canvas.Parent;
        canvas.SetParent(null, keepWorldPose: false);
        canvas.Object.Active = true;
        if (mPhotoMask.Alive() is { } clip) clip.Enabled = false;
        panel.SetParent(canvas, keepWorldPose: false);
        panel.AnchoredPosition = Vector2.Zero;
        panel.LocalScale = new Vector3(CaptureScale, CaptureScale, 1);
        UiCanvas.ForceUpdateAll();
        try
        {
            return CommonKit.GetScreenShot(ratio, camera);
        }
        finally
        {
            // The parent comes first, since the sibling index, anchored position and scale are all
            // relative to it.
            panel.SetParent(parent, keepWorldPose: false);
            panel.SiblingIndex = sibling;
            panel.AnchoredPosition = anchored;
            panel.LocalScale = scale;
            if (mPhotoMask.Alive() is { } mask) mask.Enabled = true;
            canvas.Object.Active = false;
            canvas.SetParent(holder, keepWorldPose: false);
            UiCanvas.ForceUpdateAll();
        }
    }

    // Stamps the photo's sticker images into the shot at the shot's scale (their turns are not applied).
    public void GenerStickerOnPhoto()
    {
        var shot = m_ShotTexture.Alive();
        if (shot == null || m_MainPhoto.Alive() is not { } photo) return;
        for (var i = 0; i < photo.Transform.ChildCount; i++)
        {
            var child = photo.Transform.GetChild(i);
            var source = child.Object.Get<UiImage>().Alive()?.Sprite.Alive()?.Texture.Alive();
            if (source == null || child is not UiRect rect) continue;
            // The X scale serves both axes because HandleStep scales evenly. With an image scale
            // of 2 and a sticker scale of 0.5, a 120-unit sticker covers 120 pixels.
            var s = imageScale * child.LocalScale.X;
            var (width, height) = ((int)(s * rect.Rect.Width), (int)(s * rect.Rect.Height));
            // A side of one pixel would make the divisor width - 1 or height - 1 zero in the
            // sampling below.
            if (width <= 1 || height <= 1) continue;
            var ox = (int)(child.LocalPosition.X * imageScale + shot.Width / 2 - width / 2);
            var oy = (int)(child.LocalPosition.Y * imageScale + shot.Height / 2 - height / 2);
            // Cuts off what hangs over an edge: a width of 120 at ox -20 leaves 100 columns, read
            // from sticker column 20 and written from shot column 0.
            var blockWidth = ox <= 0 ? width + ox : ox + width > shot.Width ? shot.Width - ox : width;
            var blockHeight = oy <= 0 ? height + oy : oy + height > shot.Height ? shot.Height - oy : height;
            if (blockWidth <= 0 || blockHeight <= 0) continue;
            var (sx, sy, dx, dy) = (Math.Max(-ox, 0), Math.Max(-oy, 0), Math.Max(ox, 0), Math.Max(oy, 0));
            for (var y = 0; y < blockHeight; y++)
            for (var x = 0; x < blockWidth; x++)
            {
                var sticker = source.GetPixelBilinear((sx + x) / (float)(width - 1), (sy + y) / (float)(height - 1));
                var under = shot.GetPixel(dx + x, dy + y);
                var a = sticker.A;
                shot.SetPixel(dx + x, dy + y, new Color(
                    a * sticker.R + (1 - a) * under.R, a * sticker.G + (1 - a) * under.G, a * sticker.B + (1 - a) * under.B, a + (1 - a) * under.A));
            }
        }
        shot.Apply();
    }

    private void GoToPage(int page)
    {
        var target = Math.Clamp(page, 0, maxPage);
        // On the first or last page the clamped target is the current page, so nothing moves and
        // touches are not blocked.
        if (target == curTipPage) return;
        curTipPage = target;
        stickerParent.Alive()?.LocalMoveYTo(PageY(curTipPage), PageSeconds).IgnoreTimeScale();
        TouchEnable(PageSeconds);
    }

    private IEnumerator DeleteAfterShrink(DragStickerItem sticker)
    {
        for (var waited = 0f; waited < DeleteSeconds; waited += Clocks.UnscaledDelta) yield return null;
        // Another sticker may have been selected during the shrink, and that choice is kept.
        // Clearing also moves the frame off this sticker before it is destroyed, so the frame
        // survives.
        if (ReferenceEquals(mCurSelectSticker, sticker)) mCurSelectSticker = null;
        // A second delete during the shrink starts a second routine for the same sticker, so it
        // may already be gone.
        if (sticker.Alive() != null) Destroy(sticker.Object);
    }

    private IEnumerator BlockTouches(float seconds)
    {
        mainController.SetTouchEnable(false);
        for (var waited = 0f; waited < seconds; waited += Clocks.UnscaledDelta) yield return null;
        mainController.SetTouchEnable(true);
    }
}
