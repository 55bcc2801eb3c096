/*
 * Turns gesture events into changes to the girl and her backgrounds. A drag decides at its start
 * whether it belongs to the UI, the girl or the backgrounds, and keeps that choice in
 * isUGUITouched and isOperateCharacter until the next drag starts. Dragging and pinching act on
 * the root, turning acts on the girl below it. Pinch events carry no phase, so lastPinchFrame
 * marks the start and end, and UpdatePinchPhase must run once a frame to notice the end.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Input;
using Engine.Physics;
using Engine.Runtime;
using Engine.Scene;
using Game.Character;
using Game.Foundation;
using Game.GameCore;

namespace Game.Phone.Photo;

// One finger on the girl drags her, elsewhere it swipes the pictures; two fingers turn her and a pinch scales her.
public partial class PhotoSceneManager
{
    public const float RayLength = 300;
    public const float SideMargin = 80;
    /// <summary>
    /// The sign makes her turn against the finger's X movement: a step of 100 pixels gives -50
    /// about her own Y axis.
    /// </summary>
    public const float TurnPerPixel = -0.5f;
    public const float PinchSpeed = 0.2f;

    public bool isOperateCharacter;
    public bool isUGUITouched;
    /// <summary>
    /// From the girl's position to the point taken under the finger when the drag began; MoveGirl
    /// subtracts it so that she does not jump in height.
    /// </summary>
    public Vector3 mHitPointOffset;

    private bool pinchOverUi;
    /// <summary>
    /// -1 means that no pinch is running.
    /// </summary>
    private int lastPinchFrame = -1;

    public void OnDragGesture(DragEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        switch (e.Phase)
        {
            case GesturePhase.Started:
                DragBegan(e);
                break;
            case GesturePhase.Updated:
                // Set at the start, so a drag that began on the UI stays ignored after it slides
                // off.
                if (isUGUITouched) return;
                if (isOperateCharacter) MoveGirl(e.Position);
                else PavoSignals.PhotoStudioBgImageMoveSignal.Dispatch(new Vector3(e.DeltaMove, 0), false);
                break;
            default:
                if (isUGUITouched) return;
                if (!isOperateCharacter)
                {
                    // The signal carries the total move and true at the end of a drag, against the
                    // step and false while it runs.
                    PavoSignals.PhotoStudioBgImageMoveSignal.Dispatch(new Vector3(e.TotalMove, 0), true);
                    FinishGuideTip(bgTip);
                }
                FinishGuideTip(oneFingerDragTip);
                break;
        }
    }

    public void OnTwoFingerDragGesture(DragEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (mainController.IsUGUITouched) return;
        if (e.Phase == GesturePhase.Updated) mCharacterTrans.Alive()?.Rotate(Vector3.UnitY, TurnPerPixel * e.DeltaMove.X, Space.Self);
        else if (e.Phase == GesturePhase.Ended) FinishGuideTip(TwoFingerDragTip);
    }

    // A pinch reports only its steps: the first step after a quiet frame begins it, a quiet frame ends it.
    public void OnPinchGesture(PinchEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (lastPinchFrame < Clocks.FrameCount - 1) pinchOverUi = mainController.IsUGUITouched;
        lastPinchFrame = Clocks.FrameCount;
        if (pinchOverUi || mRootTrans.Alive() is not { } root) return;
        // The limits apply to the measured scale; the next line converts the result to the root's
        // real scale.
        var scale = Math.Clamp(MeasuredScale + e.GapDelta * GamePace.FrameSeconds * PinchSpeed, MinScale, MaxScale);
        root.LocalScale = new Vector3(scale * RealScalePerMeasured);
    }

    public void OnSwipeGesture(SwipeEvent e)
    {
        if (mainController.IsUGUITouched) return;
        FinishGuideTip(bgTip);
        FinishGuideTip(oneFingerDragTip);
    }

    // The camera ray met at the given depth.
    public static Vector3 GetWorldPos(Camera camera, Vector2 screen, float z)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var ray = camera.ScreenPointToRay(screen);
        // Steps along the ray until its Z equals z: from Z 5 with direction Z -1, depth -1 is 6
        // steps away. The ray must not run parallel to that plane, as its Z direction is the
        // divisor.
        return ray.Origin + ray.Direction * ((z - ray.Origin.Z) / ray.Direction.Z);
    }

    private void UpdatePinchPhase()
    {
        // A pinch last seen in frame 100 still counts as running in frame 101 and ends in frame
        // 102, so events that arrive after this check are not mistaken for a pause.
        if (lastPinchFrame < 0 || lastPinchFrame >= Clocks.FrameCount - 1) return;
        lastPinchFrame = -1;
        if (!pinchOverUi) FinishGuideTip(pinchTip);
    }

    private void DragBegan(DragEvent e)
    {
        // Cleared before the early returns: with no camera, no girl or no hit on her, the drag
        // goes to the backgrounds.
        isOperateCharacter = false;
        isUGUITouched = mainController.IsUGUITouched;
        var camera = Camera.Main;
        if (isUGUITouched || camera == null || mCharacterTrans.Alive() is not { } girl) return;
        // The pick uses the place where the finger landed, while the offset below uses where it is
        // now.
        var hits = RayCasts.CastAll(camera.ScreenPointToRay(e.StartPosition), RayLength, camera.CullingMask);
        // Her cloth capsules lie over her too; the drag is hers when her own shape is among the hits.
        if (!hits.Any(hit => hit.Transform == girl || hit.Name == GameCharacterController.MainCharacterName)) return;
        isOperateCharacter = true;
        var point = GetWorldPos(camera, e.Position, girl.Position.Z);
        // X stays zero, so she centres under the finger sideways but keeps her height relative to
        // it.
        mHitPointOffset = new Vector3(0, point.Y - girl.Position.Y, point.Z - girl.Position.Z);
    }

    private void MoveGirl(Vector2 finger)
    {
        var camera = Camera.Main;
        if (camera == null || mRootTrans.Alive() is not { } root || mCharacterTrans.Alive() is not { } girl) return;
        // A larger figure is kept further from the top and bottom: on a screen 800 high the margin
        // is 100 at scale 1 and 200 at scale 2.
        var margin = MeasuredScale * (ScreenInfo.Height / 8);
        var x = Math.Clamp(finger.X, SideMargin, ScreenInfo.Width - SideMargin);
        // Math.Clamp throws when its lower limit exceeds the upper one, hence the Max.
        var y = Math.Clamp(finger.Y, margin, Math.Max(margin, ScreenInfo.Height - margin));
        var target = GetWorldPos(camera, new Vector2(x, y), girl.Position.Z) - mHitPointOffset;
        // The root moves by the distance the girl is off, which holds whether she is the root
        // herself or stands away from its origin.
        root.Position += target - girl.Position;
    }
}
