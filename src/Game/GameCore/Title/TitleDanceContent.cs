/*
 * Registers what the title's camera, road and skaters move by: two rig templates and the three
 * state machines that drive them. TitleScene calls Register, and the library runs the builders
 * kept there; building a rig loads its own machine by path. The skater's machine is put together
 * whole here, while the camera's and the road's come from ShowDanceMachines with one talk state
 * added. Paths and lengths come from TitleDancePaths, so clips meant to run side by side share one
 * constant.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Game.Art;
using Game.Show;
using Game.Show.Performance;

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
    /// <summary>
    /// Rig names its child objects with these constants and the camera's tracks are keyed by them
    /// too, so a clip and the object it moves stay matched.
    /// </summary>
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

    /// <summary>
    /// Goes to Sway for the two talking states; the standby state passes 0 in its place and so
    /// stays without it.
    /// </summary>
    private const float TalkBob = 0.08f;

    public static void Register()
    {
        ResourceLibrary.Register(SkaterMachinePath, SkaterMachine);
        ResourceLibrary.Register(CameraMachinePath, CameraMachine);
        ResourceLibrary.Register(RoadMachinePath, RoadMachine);
        // Rig loads the machine while it builds, so the machine's path has to be registered by the
        // time the template is first made.
        ResourceLibrary.RegisterTemplate(CameraRigPath, () => Rig("ShowCameraAnimParent", "CameraAnim", CameraMachinePath, CameraNode, CameraTargetNode));
        ResourceLibrary.RegisterTemplate(RoadPath, () => Rig("RoadParent", "Road", RoadMachinePath, EndMarker, AimMarker));
    }

    /// <summary>
    /// Builds root, animated object and nodes in three levels, for example ShowCameraAnimParent,
    /// CameraAnim, then camera and cameratarget. The animator sits on the middle one, which leaves
    /// the root free to be placed without the animator being moved off its own object.
    /// </summary>
    private static SceneObject Rig(string name, string animated, string machine, params string[] nodes)
    {
        var root = new SceneObject(name);
        var rig = new SceneObject(animated);
        rig.Transform.SetParent(root.Transform, false);
        foreach (var node in nodes) new SceneObject(node).Transform.SetParent(rig.Transform, false);
        rig.Add<StateAnimator>().Machine = ResourceLibrary.Load<StateMachine>(machine);
        return root;
    }

    private static StateMachine SkaterMachine()
    {
        // Move m sits at blend value m, so whole values from 0 to 15 each pick one move. The
        // second turn takes up at 180 where the first ends and goes on to 360, which faces the
        // same way as 0. The coach's entry has a single yaw key, holding her heading while she
        // leans.
        var builder = StateMachine.Build(SkaterMachinePath).Float(BlendParameter)
            .State(TalkStandby, DanceClips.Sway(TalkStandby, 3, DanceClips.Lean / 2, 0))
            .Blend(BlendTree, BlendParameter, [.. Enumerable.Range(0, TitleDancePaths.MoveCount).Select(m => ((float)m, DanceClips.SkaterMove(m, SkatingType.Sole, 1, 0)))])
            .State(GameData.FrontToBackTurn, DanceClips.Turn(GameData.FrontToBackTurn, 0, 180))
            .State(GameData.BackToFrontTurn, DanceClips.Turn(GameData.BackToFrontTurn, 180, 360))
            .State(Talk, DanceClips.Sway(Talk, 1, DanceClips.Lean / 2, TalkBob))
            .State(TalkCoach, DanceClips.Sway(TalkCoach, 1.4f, DanceClips.Lean / 2, TalkBob))
            .State(TalkCoachIn, AnimClip.Build(TalkCoachIn, TitleDancePaths.CoachInSeconds)
                .Rotation("", Axis.Y, new CurveKey(0, 0)).Rotation("", Axis.Z, DanceClips.Leaning(TitleDancePaths.CoachInSeconds)).Done());
        return builder.Default(TalkStandby).Done();
    }

    // The show's machines of the same paths carry the title's talk: the camera rounds the girl to her front as she
    // turns to meet the coach, framing both of them, and the coach's road brings her in.
    private static StateMachine CameraMachine()
    {
        // Holding the last frame keeps the camera in front of the pair once the clip has run out.
        var talkIn = AnimClip.Build(TalkIn, TitleDancePaths.TalkInSeconds).Wrap(ClipWrap.ClampForever);
        var middle = TitleDancePaths.CoachAt / 2;
        Func<float, Vector3> orbit = t =>
        {
            // Half a turn, squeezed to 0.35 sideways. With d the distance, the offset from the
            // middle goes from -d in z at the start, through -0.35d in x at 1.5 seconds, to +d in
            // z at 3.
            var angle = MathF.PI * TitleDancePaths.Smooth(t / TitleDancePaths.TalkInSeconds);
            var distance = TitleDancePaths.CameraDistance * 0.9f;
            return middle + new Vector3(-distance * MathF.Sin(angle) * 0.35f, TitleDancePaths.CameraHeight, -distance * MathF.Cos(angle));
        };
        DanceClips.Track(talkIn, CameraNode, TitleDancePaths.TalkInSeconds, orbit);
        DanceClips.Track(talkIn, CameraTargetNode, TitleDancePaths.TalkInSeconds, _ => middle + new Vector3(0, TitleDancePaths.LookHeight * 0.9f, 0));
        return ShowDanceMachines.CameraMachine(CameraMachinePath, SkatingType.Sole, b => b.State(TalkIn, talkIn.Done()));
    }

    private static StateMachine RoadMachine()
    {
        // Eased at both ends, so she is halfway at 1.5 seconds and comes to rest at CoachAt. The
        // skater's clip of the same name lasts just as long, so the lean and the glide end
        // together when started together.
        var coachIn = DanceClips.RoadPath(TalkCoachIn, TitleDancePaths.CoachInSeconds,
            t => Vector3.Lerp(TitleDancePaths.CoachFrom, TitleDancePaths.CoachAt, TitleDancePaths.Smooth(t / TitleDancePaths.CoachInSeconds)), TitleDancePaths.CoachAt);
        return ShowDanceMachines.RoadMachine(RoadMachinePath, SkatingType.Sole, b => b.State(TalkCoachIn, coachIn));
    }
}
