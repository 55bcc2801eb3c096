using Engine.Animation;
using Engine.Maths;
using Engine.Resources;
using Game.Art;

namespace Game.Map.WorldMap;

// The girl's controller on the map: she only idles, balancing on her skates on the pond, arms a little out, swaying
// from the hips while her head tilts the other way.
public static class MapGirlMotion
{
    public const string ControllerPath = "Map/GirlMapController";
    public const string IdleState = "Idle";
    public const float SwaySeconds = 4;

    private static readonly string Hips = DollProportions.Root;
    private static readonly string Chest = string.Join('/', Hips, DollProportions.Spine, DollProportions.Spine1, DollProportions.Spine2);
    private static readonly string Head = string.Join('/', Chest, DollProportions.Neck, DollProportions.Head);
    private static readonly string LeftArm = string.Join('/', Chest, DollProportions.LClavicle, DollProportions.LUpperArm);
    private static readonly string RightArm = string.Join('/', Chest, DollProportions.RClavicle, DollProportions.RUpperArm);

    public static void Register() => ResourceLibrary.Register(ControllerPath, () =>
    {
        var idle = AnimClip.Build("MapIdle", SwaySeconds)
            .Rotation(Hips, Axis.Z, Sway(0, 1.5f))
            .Rotation(Head, Axis.Z, Sway(0, -3))
            .Rotation(LeftArm, Axis.Z, Sway(10, 3))
            .Rotation(RightArm, Axis.Z, Sway(-10, 3))
            .Loop()
            .Done();
        return StateMachine.Build(ControllerPath).State(IdleState, idle).Done();
    });

    // Round the rest angle and back, once a cycle.
    private static CurveKey[] Sway(float rest, float degrees) =>
    [
        new(0, rest), new(SwaySeconds / 4, rest + degrees), new(SwaySeconds / 2, rest), new(SwaySeconds * 3 / 4, rest - degrees), new(SwaySeconds, rest),
    ];
}
