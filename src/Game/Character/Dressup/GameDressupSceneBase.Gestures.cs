using System.Numerics;
using Engine.Input;
using Engine.Physics;
using Game.Foundation;
using Game.GameCore;

namespace Game.Character.Dressup;

// Sideways drags on the character turn her, upright ones lift her within the zoom's limits, and a pinch slides the
// camera between its far and near pose.
public abstract partial class GameDressupSceneBase
{
    public const float TurnDegreesPerPixel = -0.5f;
    public const float ZoomSpeed = 0.8f;
    public const float ZoomOutPull = 1.7f;
    public const float RayLength = 1000;

    public bool mIsDragRotating;
    public Vector3 mHitPointPos, mHitPointOffset;
    public float mYLimitUp, mYLimitDown;
    public bool isUGUITouched;
    public bool isOperateCharacter;
    public float upFactor = 0.8f;
    public float downFactor = 3.7f;

    // The name of the object the touch ray must meet for a drag to act on the character.
    protected abstract string DragTargetName { get; }

    public void onDragGestureHandler(DragEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (isStoryOn) return;
        switch (e.Phase)
        {
            case GesturePhase.Started: DragStarted(e); break;
            case GesturePhase.Updated: DragUpdated(e); break;
            default:
                isUGUITouched = false;
                isOperateCharacter = false;
                break;
        }
    }

    // Each pinch step stands alone here: one begun over a button leaves the camera alone.
    public void onPinchGestureHandler(PinchEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        isUGUITouched = mainController.IsUITouched;
        if (isUGUITouched || mMainCamera == null) return;
        var d = Vector3.Normalize(mCameraMoveDir);
        var step = e.GapDelta * GamePace.FrameSeconds * ZoomSpeed;
        var camera = mMainCamera.Transform;
        var at = camera.LocalPosition;
        camera.LocalPosition = new Vector3(
            Math.Clamp(at.X - d.X * step, mCameraFarPos.X, CameraNear.X), CameraNear.Y, Math.Clamp(at.Z - d.Z * step, CameraNear.Z, mCameraFarPos.Z));
        if (e.GapDelta >= 0 || mSceneRootTrans == null) return;
        mSceneRootTrans.LocalPosition = Vector3.Lerp(mSceneRootTrans.LocalPosition, Vector3.Zero, Math.Clamp(e.GapDelta * GamePace.FrameSeconds * -ZoomOutPull, 0, 1));
    }

    // How far the root may go down and up: nothing at the far pose, the full factors at the near one.
    public static (float Up, float Down) LiftLimits(float cameraZ, float upFactor, float downFactor)
    {
        var f = Math.Abs(CameraFar.Z - cameraZ) / (CameraFar.Z - CameraNear.Z);
        return (upFactor * f, downFactor * f);
    }

    private void DragStarted(DragEvent e)
    {
        isUGUITouched = mainController.IsUITouched;
        if (mMainCamera == null || mCharacterTrans == null) return;
        var ray = mMainCamera.ScreenPointToRay(e.Position);
        // The doll's cloth capsules lie over her figure too; the drag acts when her own shape is among the hits.
        if (!RayCasts.CastAll(ray, RayLength).Any(hit => hit.Name == DragTargetName)) return;
        isOperateCharacter = true;
        if (!gameData.dressCanDrag) return;
        mIsDragRotating = Math.Abs(e.TotalMove.X) > Math.Abs(e.TotalMove.Y);
        if (mIsDragRotating) return;
        var point = OnPlane(ray, mCharacterTrans.Position.Z);
        mHitPointPos = point with { X = mCharacterTrans.Position.X };
        mHitPointOffset = mHitPointPos - mCharacterTrans.Position;
        (mYLimitUp, mYLimitDown) = LiftLimits(mMainCamera.Transform.LocalPosition.Z, upFactor, downFactor);
    }

    private void DragUpdated(DragEvent e)
    {
        if (isUGUITouched || !gameData.dressCanDrag || !isOperateCharacter || mCharacterTrans == null) return;
        if (mIsDragRotating)
        {
            mCharacterTrans.Rotate(Vector3.UnitY, e.DeltaMove.X * TurnDegreesPerPixel, Engine.Scene.Space.World);
            DestroyHint();
            return;
        }
        if (mMainCamera == null || mSceneRootTrans == null) return;
        var point = OnPlane(mMainCamera.ScreenPointToRay(e.Position), mHitPointPos.Z);
        var root = mSceneRootTrans.Position;
        mSceneRootTrans.Position = new Vector3(root.X, Math.Clamp(point.Y - mHitPointOffset.Y, -mYLimitUp, mYLimitDown), 0);
    }

    public static Vector3 OnPlane(Ray3 ray, float z) => ray.Origin + ray.Direction * ((z - ray.Origin.Z) / ray.Direction.Z);
}
