/*
 * Extends the draggable button with two states kept in dragType. In DragFromStart the sticker
 * belongs to the grid: dragging moves it under mDragPanel, a drop on the photo makes it DragFree
 * and calls endDragOnceCallBack, and a drop elsewhere uses the inherited return. In DragFree a
 * press selects it in mPhotoManager, and a drop off the photo destroys it. The manager also
 * supplies the camera and the touch switch, and without it no drop counts as on the photo.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Scene;

namespace Game.Phone.Photo;

// One sticker: dragged from the grid onto the photo it stays there, elsewhere it flies back; placed, it is moved,
// selected, and destroyed when dragged off the photo.
public class DragStickerItem : CommonDragButtonBase
{
    public mDragType dragType;
    public Action<DragStickerItem, Vector3>? endDragOnceCallBack;
    public Action? StartDragCallBack;
    public StagramPhotoManager? mPhotoManager;
    public Transform? mDragPanel;
    public Transform? mRecordParent;
    public HitShape? ImageCollider;

    private int recordSibling;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (ImageCollider == null) ImageCollider = Object.Get<HitShape>();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The parent at start is remembered as the grid to return to, so a grid sticker has to be
        // placed there before OnStart runs.
        mRecordParent = Transform.Parent;
        if (ImageCollider.Alive() is { } collider) collider.Enabled = true;
    }

    public override void InitCamera()
    {
        var camera = mPhotoManager.Alive()?.rendercamera.Alive();
        if (camera != null) renderCamera = camera;
    }

    public override void OnPointerDown(PointerData e)
    {
        // Drops the previous holder, so a sticker's press is not refused because of another
        // button, as it would be in the base class.
        Clear();
        if (InDrag || InMoveBack) return;
        m_CurDrag = this;
        InitCamera();
        if (dragType == mDragType.DragFromStart)
        {
            // Measured again at the press, since the sticker may have been resized after OnCreate.
            _localScale = Transform.LocalScale;
            Transform.LocalScale = _localScale * PressGrowth;
            onPress(this, true);
        }
        else if (mPhotoManager.Alive() is { } manager) manager.mCurSelectSticker = this;
        startPos = Transform.Position;
    }

    public override void OnPVDragStart(PointerData e)
    {
        if (InMoveBack || InDrag) return;
        base.OnPVDragStart(e);
        // Emptied before the call, so it runs for one drag only, whichever state the sticker is
        // in.
        var started = StartDragCallBack;
        StartDragCallBack = null;
        started?.Invoke();
        if (dragType != mDragType.DragFromStart) return;
        // Read before the move, because the sticker's index under the new parent says nothing
        // about its slot in the grid.
        recordSibling = Transform.SiblingIndex;
        if (mDragPanel.Alive() is { } panel) StagramPhotoManager.MoveKeepingPlace(Transform, panel);
        if (ImageCollider.Alive() is { } collider) collider.Enabled = false;
    }

    public override void OnPVDragEnd(PointerData e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (!InDrag || InMoveBack) return;
        var onPhoto = mPhotoManager.Alive()?.IsOverPhoto(e.Position) == true;
        if (dragType == mDragType.DragFromStart)
        {
            if (!onPhoto)
            {
                StopDrag();
                return;
            }
            // The state, the drag flag and touch are settled before the callback, so it receives a
            // sticker that already counts as placed.
            dragType = mDragType.DragFree;
            InDrag = false;
            SetTouchEnable(true);
            var landed = endDragOnceCallBack;
            endDragOnceCallBack = null;
            landed?.Invoke(this, startPos);
            return;
        }
        InDrag = false;
        SetTouchEnable(true);
        if (onPhoto) return;
        // The selection is cleared first, so the manager does not keep pointing to a destroyed
        // sticker.
        if (mPhotoManager.Alive() is { } manager && ReferenceEquals(manager.mCurSelectSticker, this)) manager.mCurSelectSticker = null;
        Destroy(Object);
    }

    // Back in its slot of the grid, where it can be picked again.
    public override void MoveBackFinish()
    {
        if (mRecordParent.Alive() is { } grid)
        {
            StagramPhotoManager.MoveKeepingPlace(Transform, grid);
            // Limited to the last place, as the grid may have lost children meanwhile: slot 7 in a
            // grid that now holds 5 becomes 4.
            Transform.SiblingIndex = Math.Min(recordSibling, grid.ChildCount - 1);
        }
        if (ImageCollider.Alive() is { } collider) collider.Enabled = true;
    }

    public override void SetTouchEnable(bool flag) => mPhotoManager.Alive()?.mainController.Alive()?.SetTouchEnable(flag);
}
