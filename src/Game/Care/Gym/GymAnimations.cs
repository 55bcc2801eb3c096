using Engine.Animation;
using Engine.Maths;
using Game.Art;

namespace Game.Care.Gym;

// The gym's clips: the girl's controller with an idle and the twelve exercise states, the prompts' shrinking rings
// and the judgement pop. The girl's clips lift and turn her own object and pose her arms and legs by their bones, so
// each exercise reads from afar: hops for the jump, one leg up and arms out for the balance, turns for the spin.
public static class GymAnimations
{
    public const string Idle = "gym_idle";
    public const float RingSeconds = 1.5f;
    public const float RingFrom = 1.3f;
    public const float RingTo = -0.1f;
    public const float JudgementSeconds = 0.9f;
    public const string RingEndMethod = "onButtonShowEnd";

    public static readonly string LeftArm = DollProportions.PathOf(DollProportions.LUpperArm);
    public static readonly string RightArm = DollProportions.PathOf(DollProportions.RUpperArm);
    public static readonly string LeftLeg = DollProportions.PathOf(DollProportions.LThigh);
    public static readonly string RightLeg = DollProportions.PathOf(DollProportions.RThigh);

    // One key of her pose: the lift and turns of her whole figure (pivot at her feet) and her limbs' swing out from rest.
    private readonly record struct Pose(float At, float Lift = 0, float Yaw = 0, float Tilt = 0, float Arms = 12, float LeftLegOut = 0, float RightLegOut = 0);

    private const float ArmsOut = 85;
    private const float ArmsUp = 150;
    private const float JumpHeight = 0.26f;
    private const float Fallen = 78;
    private const float BalanceLeg = 55;

    public static StateMachine Girl()
    {
        var builder = StateMachine.Build("GymGirl")
            .State(Idle, Clip(Idle, 2, loop: true, new Pose(0), new Pose(1, Tilt: 2), new Pose(2)));
        Exercise(builder, (GYMJumpGame.Starting, GYMJumpGame.Running, GYMJumpGame.Dropping, GYMJumpGame.Winning), JumpStart(), JumpRun(), JumpDrop(), Win(GYMJumpGame.Winning, 3));
        Exercise(builder, (GYMBalanceGame.Starting, GYMBalanceGame.Running, GYMBalanceGame.Dropping, GYMBalanceGame.Winning), BalanceStart(), BalanceRun(), BalanceDrop(), Win(GYMBalanceGame.Winning, 2.3f));
        Exercise(builder, (GYMRotateGame.Starting, GYMRotateGame.Running, GYMRotateGame.Dropping, GYMRotateGame.Winning), RotateStart(), RotateRun(), RotateDrop(), Win(GYMRotateGame.Winning, 2.7f));
        return builder.Default(Idle).Done();
    }

    // The start and fall states lead into the running state by themselves: the restart after a fall plays nothing.
    private static void Exercise(StateMachineBuilder builder, (string Start, string Run, string Drop, string Win) names, AnimClip start, AnimClip run, AnimClip drop, AnimClip win)
    {
        builder.State(names.Start, start).State(names.Run, run).State(names.Drop, drop).State(names.Win, win)
            .Transition(names.Start, names.Run, exitTime: 1)
            .Transition(names.Drop, names.Run, exitTime: 1);
    }

    private static AnimClip JumpStart() => Clip(GYMJumpGame.Starting, 0.8f, false, new Pose(0), new Pose(0.4f, Lift: -0.03f, Arms: 30), new Pose(0.8f, Arms: 20));

    private static AnimClip JumpRun() => Clip(GYMJumpGame.Running, 0.9f, true,
        new Pose(0, Arms: 20), new Pose(0.45f, Lift: JumpHeight, Arms: ArmsUp, LeftLegOut: 18, RightLegOut: 18), new Pose(0.9f, Arms: 20));

    // Up once more, then she lands badly and tips over (the thump at 1.1 s), and is up again by 2.63 s.
    private static AnimClip JumpDrop() => Clip(GYMJumpGame.Dropping, 2.63f, false,
        new Pose(0, Arms: 20), new Pose(0.35f, Lift: JumpHeight * 0.8f, Arms: ArmsUp), new Pose(0.8f, Tilt: 20, Arms: 120),
        new Pose(1.1f, Tilt: Fallen, Arms: 60, LeftLegOut: 25), new Pose(1.9f, Tilt: Fallen, Arms: 40, LeftLegOut: 25), new Pose(2.5f, Arms: 20), new Pose(2.63f, Arms: 20));

    private static AnimClip BalanceStart() => Clip(GYMBalanceGame.Starting, 1, false, new Pose(0), new Pose(1, Arms: ArmsOut, LeftLegOut: BalanceLeg));

    private static AnimClip BalanceRun() => Clip(GYMBalanceGame.Running, 2, true,
        new Pose(0, Tilt: -4, Arms: ArmsOut, LeftLegOut: BalanceLeg), new Pose(1, Tilt: 4, Arms: ArmsOut - 10, LeftLegOut: BalanceLeg + 5), new Pose(2, Tilt: -4, Arms: ArmsOut, LeftLegOut: BalanceLeg));

    // She wobbles, loses her leg and falls (the thump at 2.1 s), then gets back into the pose by 4.567 s.
    private static AnimClip BalanceDrop() => Clip(GYMBalanceGame.Dropping, 4.567f, false,
        new Pose(0, Tilt: -4, Arms: ArmsOut, LeftLegOut: BalanceLeg), new Pose(0.6f, Tilt: 12, Arms: 120, LeftLegOut: BalanceLeg),
        new Pose(1.2f, Tilt: -14, Arms: 60, LeftLegOut: BalanceLeg), new Pose(1.8f, Tilt: 22, Arms: ArmsUp, LeftLegOut: 30),
        new Pose(2.1f, Tilt: Fallen, Arms: 50, LeftLegOut: 20), new Pose(3.3f, Tilt: Fallen, Arms: 40, LeftLegOut: 20),
        new Pose(4.1f, Arms: 20), new Pose(4.567f, Tilt: -4, Arms: ArmsOut, LeftLegOut: BalanceLeg));

    private static AnimClip RotateStart() => Clip(GYMRotateGame.Starting, 0.8f, false, new Pose(0), new Pose(0.8f, Arms: ArmsUp + 15));

    private static AnimClip RotateRun() => Clip(GYMRotateGame.Running, 1.2f, true, new Pose(0, Arms: ArmsUp + 15), new Pose(0.6f, Yaw: 180, Arms: ArmsUp + 15), new Pose(1.2f, Yaw: 360, Arms: ArmsUp + 15));

    // A turn too many: she spins off balance and falls (the thump at 0.5 s), and is back with her arms up by 2.867 s.
    private static AnimClip RotateDrop() => Clip(GYMRotateGame.Dropping, 2.867f, false,
        new Pose(0, Arms: ArmsUp + 15), new Pose(0.25f, Yaw: 180, Tilt: 30, Arms: 100), new Pose(0.5f, Yaw: 360, Tilt: Fallen, Arms: 50),
        new Pose(1.6f, Yaw: 360, Tilt: Fallen, Arms: 40), new Pose(2.4f, Yaw: 360, Arms: 20), new Pose(2.867f, Yaw: 360, Arms: ArmsUp + 15));

    // Arms up in a V with two happy hops, held at the end.
    private static AnimClip Win(string name, float seconds) => Clip(name, seconds, false,
        new Pose(0, Arms: 40), new Pose(seconds * 0.2f, Lift: 0.12f, Arms: ArmsUp), new Pose(seconds * 0.4f, Arms: ArmsUp),
        new Pose(seconds * 0.6f, Lift: 0.12f, Arms: ArmsUp), new Pose(seconds * 0.8f, Arms: ArmsUp), new Pose(seconds, Arms: ArmsUp));

    // Every clip keys the same tracks, so nothing of one exercise's pose is left over in the next; the yaw runs at an
    // even speed so a spin does not stop at each key.
    private static AnimClip Clip(string name, float seconds, bool loop, params Pose[] poses)
    {
        var builder = AnimClip.Build(name, seconds)
            .Position("", Axis.Y, Keys(poses, p => p.Lift))
            .Rotation("", Axis.Y, Even(poses, p => p.Yaw))
            .Rotation("", Axis.Z, Keys(poses, p => p.Tilt))
            .Rotation(LeftArm, Axis.Z, Keys(poses, p => p.Arms))
            .Rotation(RightArm, Axis.Z, Keys(poses, p => -p.Arms))
            .Rotation(LeftLeg, Axis.Z, Keys(poses, p => p.LeftLegOut))
            .Rotation(RightLeg, Axis.Z, Keys(poses, p => -p.RightLegOut));
        return loop ? builder.Loop().Done() : builder.Wrap(ClipWrap.ClampForever).Done();
    }

    private static CurveKey[] Keys(Pose[] poses, Func<Pose, float> value) => [.. poses.Select(p => new CurveKey(p.At, value(p)))];

    private static CurveKey[] Even(Pose[] poses, Func<Pose, float> value)
    {
        var keys = new CurveKey[poses.Length];
        for (var i = 0; i < poses.Length; i++)
        {
            var before = poses[Math.Max(i - 1, 0)];
            var after = poses[Math.Min(i + 1, poses.Length - 1)];
            var span = after.At - before.At;
            var slope = span > 0 ? (value(after) - value(before)) / span : 0;
            keys[i] = new CurveKey(poses[i].At, value(poses[i]), slope, slope);
        }
        return keys;
    }

    // The ring shrinks at an even pace from outside its target to below nothing; its end is the prompt's miss.
    public static AnimClip Ring(string name, params string[] rings)
    {
        var slope = (RingTo - RingFrom) / RingSeconds;
        CurveKey[] keys = [new(0, RingFrom, slope, slope), new(RingSeconds, RingTo, slope, slope)];
        var builder = AnimClip.Build(name, RingSeconds);
        foreach (var ring in rings) builder.Scale(ring, Axis.X, keys).Scale(ring, Axis.Y, keys);
        return builder.Event(RingSeconds, RingEndMethod).Done();
    }

    // The word pops up big, settles, drifts up and fades.
    public static AnimClip Judgement(float fromY) => AnimClip.Build(DancePromptEffects.JudgementClip, JudgementSeconds)
        .Scale("", Axis.X, new CurveKey(0, 0.4f), new CurveKey(0.15f, 1.2f), new CurveKey(0.3f, 1))
        .Scale("", Axis.Y, new CurveKey(0, 0.4f), new CurveKey(0.15f, 1.2f), new CurveKey(0.3f, 1))
        .Position("", Axis.Y, new CurveKey(0, fromY), new CurveKey(JudgementSeconds, fromY + 40))
        .Color("", ColorChannel.A, new CurveKey(0, 1), new CurveKey(0.6f, 1), new CurveKey(JudgementSeconds, 0))
        .Done();
}
