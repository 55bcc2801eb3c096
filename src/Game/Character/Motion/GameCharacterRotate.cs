/*
 * Turns its object a little on each update, scaling speed by the elapsed time so the rate does not
 * depend on the frame rate; a speed of 2 over half a second turns 1.
 */
using Engine.Scene;

namespace Game.Character.Motion;

// Spins its object steadily about the chosen own axes.
public class GameCharacterRotate : Component
{
    public float speed = 2;
    public bool m_Rotate_X;
    public bool m_Rotate_Y;
    public bool m_Rotate_Z;

    protected override void OnUpdate()
    {
        var degrees = speed * Engine.Runtime.Clocks.Delta;
        if (m_Rotate_X) Transform.Rotate(System.Numerics.Vector3.UnitX, degrees);
        if (m_Rotate_Y) Transform.Rotate(System.Numerics.Vector3.UnitY, degrees);
        if (m_Rotate_Z) Transform.Rotate(System.Numerics.Vector3.UnitZ, degrees);
    }
}
