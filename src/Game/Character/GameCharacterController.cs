using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Game.Foundation;

namespace Game.Character;

// The dressing component of a shown character; so far only the turn toward the camera.
public class GameCharacterController : Component
{
    private const float TurnSpeed = 8;

    private System.Numerics.Quaternion? _targetRotation;

    // With no camera given, the main camera; the character turns about the vertical axis only, over the next frames.
    public void MakeCharacterFaceToCamera(Transform? cameraTrans = null, Transform? target = null)
    {
        var main = Camera.Main;
        var camera = cameraTrans != null ? cameraTrans : main == null ? null : main.Transform;
        var turned = target != null ? target : Transform;
        if (camera == null) return;
        _targetRotation = Rotations.FromEuler(CommonKit.FaceToTransformQuate(camera, turned));
    }

    protected override void OnUpdate()
    {
        if (_targetRotation is not { } target) return;
        Transform.Rotation = System.Numerics.Quaternion.Slerp(Transform.Rotation, target, Math.Min(1, TurnSpeed * Engine.Runtime.Clocks.Delta));
    }
}
