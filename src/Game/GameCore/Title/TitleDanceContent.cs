using System.Numerics;
using Engine.Animation;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Game.Art;
using Game.Show;

namespace Game.GameCore.Title;

// The title's moving parts: the camera rig, the road with its two markers and the skaters' state machine. Each
// dance move is one clip of the same index and length on all three, so the three animators run in lock-step.
public static class TitleDanceContent
{
    public const string CameraRigPath = "Show/ShowCameraAnimParent";
    public const string RoadPath = "Show/RoadParent";
    public const string SkaterMachinePath = "Show/TitleSkaterController";
    public const string CameraMachinePath = "Show/ShowCameraAnimController";
    public const string RoadMachinePath = "Show/RoadController";
    public const string CameraNode = "camera";
    public const string CameraTargetNode = "cameratarget";
    public const string EndMarker = "Dummy001";
    public const string AimMarker = "Dummy002";
    public const string BlendTree = "Blend Tree";
    public const string BlendParameter = "Blend";
    public const string Talk = "talk";
    public const string TalkStandby = "talk_standby";
    public const string TalkCoach = "talk_coach";
    public const string TalkCoachIn = "talk_coach_in";
    public const string TalkIn = "talk_in";

    private const float Lean = 6;
    private const float LeanBeat = 1;
    private const float TalkBob = 0.08f;
    private const float StrokeAngle = 10;

    public static void Register()
    {
        ResourceLibrary.Register(SkaterMachinePath, SkaterMachine);
        ResourceLibrary.Register(CameraMachinePath, CameraMachine);
        ResourceLibrary.Register(RoadMachinePath, RoadMachine);
        ResourceLibrary.RegisterTemplate(CameraRigPath, () => Rig("ShowCameraAnimParent", "CameraAnim", CameraMachinePath, CameraNode, CameraTargetNode));
        ResourceLibrary.RegisterTemplate(RoadPath, () => Rig("RoadParent", "Road", RoadMachinePath, EndMarker, AimMarker));
    }

    private static SceneObject Rig(string name, string animated, string machine, params string[] nodes)
    {
        var root = new SceneObject(name);
        var rig = new SceneObject(animated);
        rig.Transform.SetParent(root.Transform, false);
        foreach (var node in nodes) new SceneObject(node).Transform.SetParent(rig.Transform, false);
        rig.Add<StateAnimator>().Machine = ResourceLibrary.Load<StateMachine>(machine);
        return root;
    }

    private static float Length(int move) => GameData.Instance?.GetAnimLengthByIndex(move, SkatingType.Sole) ?? 8;

    private static DanceAnimData Timing(int move) => GameData.Instance?.GetDanceAnimDataByIndex(move, SkatingType.Sole) ?? new DanceAnimData();

    private static StateMachine SkaterMachine()
    {
        var builder = StateMachine.Build(SkaterMachinePath).Float(BlendParameter)
            .State(TalkStandby, Sway(TalkStandby, 3, Lean / 2, 0))
            .Blend(BlendTree, BlendParameter, [.. Enumerable.Range(0, TitleDancePaths.MoveCount).Select(m => ((float)m, SkaterMove(m)))])
            .State(GameData.FrontToBackTurn, Turn(GameData.FrontToBackTurn, 0, 180))
            .State(GameData.BackToFrontTurn, Turn(GameData.BackToFrontTurn, 180, 360))
            .State(Talk, Sway(Talk, 1, Lean / 2, TalkBob))
            .State(TalkCoach, Sway(TalkCoach, 1.4f, Lean / 2, TalkBob))
            .State(TalkCoachIn, AnimClip.Build(TalkCoachIn, TitleDancePaths.CoachInSeconds)
                .Rotation("", Axis.Y, new CurveKey(0, 0)).Rotation("", Axis.Z, Leaning(TitleDancePaths.CoachInSeconds)).Done());
        return builder.Default(TalkStandby).Done();
    }

    // Facing the camera is yaw 0 and facing away 180; every jump spins her once round before she lands.
    private static AnimClip SkaterMove(int move)
    {
        var length = Length(move);
        var timing = Timing(move);
        var jumps = timing.jumpTimeList.Zip(timing.landTimeList).Where(j => j.First < j.Second && j.Second <= length).ToList();
        var start = GameData.Instance?.GetAnimStartIsFont(move, SkatingType.Sole) ?? true ? 0f : 180f;
        var end = (GameData.Instance?.GetAnimEndIsFront(move, SkatingType.Sole) ?? true ? 0f : 180f) + 360 * jumps.Count;
        var yaw = new List<CurveKey> { new(0, start) };
        var sink = -TitleDancePaths.BladeSink;
        var height = new List<CurveKey> { new(0, sink) };
        var spun = start;
        foreach (var (jump, land) in jumps)
        {
            yaw.Add(new CurveKey(jump, spun));
            spun += 360;
            yaw.Add(new CurveKey(land, spun));
            height.AddRange([new CurveKey(jump, sink), new CurveKey((jump + land) / 2, TitleDancePaths.JumpHeight), new CurveKey(land, sink)]);
        }
        yaw.Add(new CurveKey(length, end));
        height.Add(new CurveKey(length, sink));
        return AnimClip.Build($"{BlendTree}_{move}", length)
            .Rotation("", Axis.Y, [.. yaw]).Position("", Axis.Y, [.. height]).Rotation("", Axis.Z, Leaning(length))
            .Rotation(BonePath(DollProportions.LThigh), Axis.Z, Stroke(length, 1))
            .Rotation(BonePath(DollProportions.RThigh), Axis.Z, Stroke(length, -1)).Done();
    }

    private static AnimClip Turn(string name, float from, float to) =>
        AnimClip.Build(name, TitleDancePaths.TurnSeconds).Rotation("", Axis.Y, new CurveKey(0, from), new CurveKey(TitleDancePaths.TurnSeconds, to)).Done();

    private static AnimClip Sway(string name, float seconds, float lean, float bob) =>
        AnimClip.Build(name, seconds).Loop()
            .Rotation("", Axis.Y, new CurveKey(0, 0))
            .Rotation("", Axis.Z, new CurveKey(0, -lean), new CurveKey(seconds / 2, lean), new CurveKey(seconds, -lean))
            .Position("", Axis.Y, new CurveKey(0, 0), new CurveKey(seconds / 2, bob), new CurveKey(seconds, 0)).Done();

    // A skater's weight rocks from foot to foot as she glides.
    private static CurveKey[] Leaning(float length) =>
        [.. Beats(length).Select(i => new CurveKey(i * LeanBeat, i % 2 == 0 ? 0 : (i / 2 % 2 == 0 ? Lean : -Lean)))];

    // The free leg swings out on the beats she leans away from it; side 1 is her left leg, -1 her right.
    private static CurveKey[] Stroke(float length, int side) =>
        [.. Beats(length).Select(i => new CurveKey(i * LeanBeat, i % 2 == 1 && (i / 2 % 2 == 0) == (side > 0) ? side * StrokeAngle : 0))];

    private static IEnumerable<int> Beats(float length) => Enumerable.Range(0, (int)(length / LeanBeat) + 1);

    private static string BonePath(string bone)
    {
        var names = new List<string>();
        for (string? at = bone; at != null; at = DollProportions.Bones.First(b => b.Name == at).Parent) names.Insert(0, at);
        return string.Join('/', names);
    }

    private static StateMachine CameraMachine()
    {
        var builder = StateMachine.Build(CameraMachinePath).Float(BlendParameter)
            .Blend(BlendTree, BlendParameter, [.. Enumerable.Range(0, TitleDancePaths.MoveCount).Select(m => ((float)m, CameraMove(m)))]);
        foreach (var turn in new[] { GameData.FrontToBackTurn, GameData.BackToFrontTurn })
            builder.State(turn, CameraPath(turn, TitleDancePaths.TurnSeconds, TurnGlideAt, 0));
        // Round the girl to her front as she turns to meet the coach, framing both of them.
        var talkIn = AnimClip.Build(TalkIn, TitleDancePaths.TalkInSeconds).Wrap(ClipWrap.ClampForever);
        var middle = TitleDancePaths.CoachAt / 2;
        Func<float, Vector3> orbit = t =>
        {
            var angle = MathF.PI * TitleDancePaths.Smooth(t / TitleDancePaths.TalkInSeconds);
            var distance = TitleDancePaths.CameraDistance * 0.9f;
            return middle + new Vector3(-distance * MathF.Sin(angle) * 0.35f, TitleDancePaths.CameraHeight, -distance * MathF.Cos(angle));
        };
        Track(talkIn, CameraNode, TitleDancePaths.TalkInSeconds, orbit);
        Track(talkIn, CameraTargetNode, TitleDancePaths.TalkInSeconds, _ => middle + new Vector3(0, TitleDancePaths.LookHeight * 0.9f, 0));
        return builder.State(TalkIn, talkIn.Done()).Done();
    }

    private static AnimClip CameraMove(int move) =>
        CameraPath($"{BlendTree}_{move}", Length(move), t => TitleDancePaths.At(move, t / Length(move)), move % 2 == 0 ? 1 : -1);

    private static Vector3 TurnGlideAt(float t) => new(0, 0, TitleDancePaths.TurnGlide * TitleDancePaths.Smooth(t / TitleDancePaths.TurnSeconds));

    private static AnimClip CameraPath(string name, float length, Func<float, Vector3> skater, float swingSign)
    {
        var clip = AnimClip.Build(name, length);
        Track(clip, CameraNode, length, t => TitleDancePaths.CameraAt(skater(t), t / length, swingSign));
        Track(clip, CameraTargetNode, length, t => TitleDancePaths.LookAt(skater(t)));
        return clip.Done();
    }

    private static StateMachine RoadMachine()
    {
        var builder = StateMachine.Build(RoadMachinePath).Float(BlendParameter)
            .Blend(BlendTree, BlendParameter, [.. Enumerable.Range(0, TitleDancePaths.MoveCount).Select(m => ((float)m, RoadMove(m)))]);
        foreach (var turn in new[] { GameData.FrontToBackTurn, GameData.BackToFrontTurn })
            builder.State(turn, RoadPathClip(turn, TitleDancePaths.TurnSeconds, TurnGlideAt, TurnGlideAt(TitleDancePaths.TurnSeconds)));
        var coachIn = RoadPathClip(TalkCoachIn, TitleDancePaths.CoachInSeconds,
            t => Vector3.Lerp(TitleDancePaths.CoachFrom, TitleDancePaths.CoachAt, TitleDancePaths.Smooth(t / TitleDancePaths.CoachInSeconds)), TitleDancePaths.CoachAt);
        return builder.State(TalkCoachIn, coachIn).Done();
    }

    private static AnimClip RoadMove(int move) =>
        RoadPathClip($"{BlendTree}_{move}", Length(move), t => TitleDancePaths.At(move, t / Length(move)), TitleDancePaths.End(move));

    private static AnimClip RoadPathClip(string name, float length, Func<float, Vector3> marker, Vector3 aim)
    {
        var clip = AnimClip.Build(name, length);
        Track(clip, EndMarker, length, marker);
        clip.Position(AimMarker, Axis.X, new CurveKey(0, aim.X)).Position(AimMarker, Axis.Y, new CurveKey(0, aim.Y)).Position(AimMarker, Axis.Z, new CurveKey(0, aim.Z));
        return clip.Done();
    }

    private static void Track(AnimClipBuilder clip, string path, float length, Func<float, Vector3> at) =>
        clip.Position(path, Axis.X, TitleDancePaths.Sampled(t => at(t).X, length))
            .Position(path, Axis.Y, TitleDancePaths.Sampled(t => at(t).Y, length))
            .Position(path, Axis.Z, TitleDancePaths.Sampled(t => at(t).Z, length));
}
