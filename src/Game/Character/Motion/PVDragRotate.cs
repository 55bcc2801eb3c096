using Engine.Input;
using Engine.Scene;

namespace Game.Character.Motion;

// Spins its object by dragging over it; after release the spin coasts down, more gently after a long last drag step.
public class PVDragRotate : Component, IMouseOnShape
{
    public bool onDrag;
    public float speed = 6;
    public float tempSpeed;
    public float axisX = 1;
    public float axisY = 1;
    public float cXY;

    public void OnMouseDown()
    {
        axisX = 0;
        axisY = 0;
    }

    public void OnMouseDrag()
    {
        onDrag = true;
        var movement = HostInput.PointerAxes;
        axisX = -movement.X;
        axisY = movement.Y;
        cXY = MathF.Sqrt(axisX * axisX + axisY * axisY);
        if (cXY == 0) cXY = 1;
    }

    protected override void OnUpdate()
    {
        if (onDrag) tempSpeed = speed;
        else if (tempSpeed > 0) tempSpeed = Math.Max(0, tempSpeed - 2 * speed * Engine.Runtime.Clocks.Delta / cXY);
        else tempSpeed = 0;
        Transform.Rotate(new System.Numerics.Vector3(axisY * tempSpeed, axisX * tempSpeed, 0), Space.World);
        if (HostInput.MouseHeld(0)) onDrag = false;
    }
}
