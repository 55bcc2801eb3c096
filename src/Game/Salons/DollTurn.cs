using Engine.Maths;
using Engine.Scene;

namespace Game.Salons;

// A salon's paper doll turned by a sideways drag: about her upright axis, and never so far from her resting turn
// that the flat figure shows edge-on (at a quarter turn she is a line, past it mirrored).
public static class DollTurn
{
    public const float MaxDegrees = 40;

    public static void By(Transform doll, float degrees, float restYaw)
    {
        ArgumentNullException.ThrowIfNull(doll);
        var from = MathX.DeltaAngle(restYaw, doll.LocalEulerAngles.Y);
        var to = Math.Clamp(from + degrees, -MaxDegrees, MaxDegrees);
        doll.LocalEulerAngles = doll.LocalEulerAngles with { Y = restYaw + to };
    }
}
