using Engine.Animation;
using Engine.Maths;
using Engine.Resources;

namespace Game.Map.WorldMap;

// The girl's controller on the map: she only idles, swaying gently from the hips while the player looks around.
public static class MapGirlMotion
{
    public const string ControllerPath = "Map/GirlMapController";
    public const string IdleState = "Idle";
    public const string HipBone = "Bip001";
    public const float SwayDegrees = 1.5f;
    public const float SwaySeconds = 4;

    public static void Register() => ResourceLibrary.Register(ControllerPath, () =>
    {
        var idle = AnimClip.Build("MapIdle", SwaySeconds)
            .Rotation(HipBone, Axis.Z, new CurveKey(0, 0), new CurveKey(SwaySeconds / 4, SwayDegrees), new CurveKey(SwaySeconds / 2, 0),
                new CurveKey(SwaySeconds * 3 / 4, -SwayDegrees), new CurveKey(SwaySeconds, 0))
            .Loop()
            .Done();
        return StateMachine.Build(ControllerPath).State(IdleState, idle).Done();
    });
}
