using Engine.Scene;

namespace Game.UI.Shortcuts;

public static class PVEulerAngles
{
    // The local rotation angles with the z angle replaced.
    public static void Set_Z(Transform transform, float z)
    {
        ArgumentNullException.ThrowIfNull(transform);
        transform.LocalEulerAngles = transform.LocalEulerAngles with { Z = z };
    }
}
