using Engine.Graphics;
using Engine.Scene;

namespace Game.Foundation.Graphics;

// Settings only: which camera a scene moves and along which axes.
public class CameraMovementData : Component
{
    public Camera? contentCamera;
    public Transform? cameraTransform;
    public bool allowHorizontalMove;
    public bool allowVerticalMove;
}
