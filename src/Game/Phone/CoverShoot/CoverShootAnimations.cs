using Engine.Animation;
using Engine.Maths;
using Engine.Resources;
using Game.Art;

namespace Game.Phone.CoverShoot;

// The models' machines: they stand by in "com_standby" and strike one cover pose after another while "Loop" is on.
// In a pair the girl steps to her side of the frame and the boy to his.
public static class CoverShootAnimations
{
    public const string GirlMachine = "CoverShootGirl";
    public const string BoyMachine = "coverShootBoyAnimator";
    public const string PairGirlMachine = "coverShootAim_animator";
    public const string StandbyState = "com_standby";
    public const string PoseState = "com_pose";
    public const string LoopParameter = "Loop";
    public const float PairSide = 0.85f;
    public const float StandbySeconds = 2;
    public const float HoldSeconds = 1.5f;
    public const float ChangeSeconds = 0.5f;

    // The doll's arm is drawn whole on its upper bone, so poses turn the upper arms and leave the forearms be.
    private static readonly (string Bone, float Degrees)[][] Poses =
    [
        [(DollProportions.RUpperArm, -140), (DollProportions.Head, 6)],
        [(DollProportions.LUpperArm, 25), (DollProportions.RUpperArm, -25), (DollProportions.Spine, 6), (DollProportions.Head, -8)],
        [(DollProportions.RUpperArm, -150), (DollProportions.LUpperArm, 150), (DollProportions.Head, -5)],
    ];

    public static void Register()
    {
        ResourceLibrary.Register(BoyMachine, () => Machine(BoyMachine, PairSide, 1));
        ResourceLibrary.Register(PairGirlMachine, () => Machine(PairGirlMachine, -PairSide, 2));
    }

    // The girl's own machine for the scene, set on the scene before it is created.
    public static StateMachine Girl() => Machine(GirlMachine, 0, 0);

    private static StateMachine Machine(string name, float side, int firstPose) => StateMachine.Build(name)
        .Bool(LoopParameter)
        .State(StandbyState, Standby(name + "_standby", side))
        .State(PoseState, PoseRound(name + "_poses", side, firstPose))
        .Default(StandbyState)
        .Transition(StandbyState, PoseState, ChangeSeconds, conditions: Condition.If(LoopParameter))
        .Transition(PoseState, StandbyState, ChangeSeconds, conditions: Condition.IfNot(LoopParameter))
        .Done();

    private static AnimClip Standby(string name, float side) => Side(AnimClip.Build(name, StandbySeconds).Loop()
        .Rotation(DollProportions.PathOf(DollProportions.Head), Axis.Z, new CurveKey(0, 0), new CurveKey(StandbySeconds / 2, 3), new CurveKey(StandbySeconds, 0))
        .Rotation(DollProportions.PathOf(DollProportions.Spine), Axis.Z, new CurveKey(0, -1), new CurveKey(StandbySeconds / 2, 1), new CurveKey(StandbySeconds, -1)), side).Done();

    // Each pose is reached, held, and left for the next; the round ends where it began so the loop does not jump.
    private static AnimClip PoseRound(string name, float side, int firstPose)
    {
        var step = HoldSeconds + ChangeSeconds;
        var length = step * Poses.Length;
        var clip = AnimClip.Build(name, length).Loop();
        foreach (var bone in Poses.SelectMany(p => p).Select(t => t.Bone).Distinct())
        {
            var keys = new List<CurveKey>();
            for (var i = 0; i <= Poses.Length; i++)
            {
                var pose = Poses[(firstPose + i) % Poses.Length];
                var degrees = pose.FirstOrDefault(t => t.Bone == bone).Degrees;
                keys.Add(new CurveKey(i * step, degrees));
                if (i < Poses.Length) keys.Add(new CurveKey(i * step + HoldSeconds, degrees));
            }
            clip.Rotation(DollProportions.PathOf(bone), Axis.Z, [.. keys]);
        }
        return Side(clip, side).Done();
    }

    // The skeleton's root moves, not the model, so the place the scene gives the model holds.
    private static AnimClipBuilder Side(AnimClipBuilder clip, float side) =>
        side == 0 ? clip : clip.Position(DollProportions.PathOf(DollProportions.Root), Axis.X, new CurveKey(0, side));
}
