using System.Numerics;
using Engine.Animation;
using Engine.Maths;
using Engine.Resources;
using Game.GameCore;
using Game.GameCore.Title;
using Game.Show.Steps;

namespace Game.Show.Performance;

// The show's state machines, all from the move tables: the dancers' (solo, pair girl, pair boy), the camera rig's and
// the road's (the title shares the solo two), and the podium's (figures, flower, medal). Every machine of a mode has
// the same states, so the animators of one performance run in lock-step.
public static class ShowDanceMachines
{
    public const string DanceIn0 = "dance_in0";
    public const string DanceIn = "dance_in";
    public const string DanceOut = "dance_out";
    public const string OutStandby = "out_standby";
    public const string Idle = "Idle";
    public const string Awards = "awards";
    public const string AwardsPoseFormat = "awards_pose0{0}";
    public const string MedalGirlSolo = "ContestMedalSoloAnimGirlOverrideController";
    public const string MedalGirlPair = "ContestMedalAnimGirlOverrideController";
    public const string MedalFlowerSolo = "ContestMedalSoloAnimFlowerOverrideController";
    public const string MedalGirlMedalSolo = "ContestMedalSoleAnimMedalGirlOverrideController";
    public const string MedalBoyPair = "ContestMedalAnimBoyOverrideController";

    // The camera's intro lasts a little longer than the 4.54 s the show waits on it, so it never stands still first.
    public const float IntroSeconds = 4.6f;
    public const float DanceInSeconds = 2;
    public const float DanceOutSeconds = 3;
    public const float AwardsSeconds = 10;
    public const float AwardsPoseSeconds = 2.4f;
    public const float StandSeconds = 3;

    // In the dancers' root units: a pair skates side by side.
    public const float PairSide = 0.3f;

    // Rig paths in doll units.
    public const float DanceInGlide = 6;
    public const float DanceOutGlide = 8;
    private const float IntroRadius = 30;
    private const float IntroHeight = 24;
    private const float AwardsRadius = 14;
    private const float AwardsHeight = 4.5f;
    private const float AwardsLook = 3.4f;
    private const float AwardsSwing = 30;

    private static float Scale => GameShowSceneManager.DollToStageScale;

    public static void Register()
    {
        ResourceLibrary.Register(GameShowSceneManager.SoloMachine, () => Dancer(GameShowSceneManager.SoloMachine, SkatingType.Sole, 0));
        ResourceLibrary.Register(GameShowSceneManager.PairGirlMachine, () => Dancer(GameShowSceneManager.PairGirlMachine, SkatingType.Couple, -PairSide));
        ResourceLibrary.Register(GameShowSceneManager.PairBoyMachine, () => Dancer(GameShowSceneManager.PairBoyMachine, SkatingType.Couple, PairSide));
        ResourceLibrary.Register(GameShowSceneManager.PairCameraMachine, () => CameraMachine(GameShowSceneManager.PairCameraMachine, SkatingType.Couple));
        ResourceLibrary.Register(GameShowSceneManager.PairRoadMachine, () => RoadMachine(GameShowSceneManager.PairRoadMachine, SkatingType.Couple));
        ResourceLibrary.Register(MedalGirlSolo, () => Podium(MedalGirlSolo, 0));
        ResourceLibrary.Register(MedalGirlPair, () => Podium(MedalGirlPair, -PairSide));
        ResourceLibrary.Register(MedalBoyPair, () => Podium(MedalBoyPair, PairSide));
        ResourceLibrary.Register(MedalFlowerSolo, () => Swinging(MedalFlowerSolo, 12));
        ResourceLibrary.Register(MedalGirlMedalSolo, () => Swinging(MedalGirlMedalSolo, 8));
    }

    public static string AwardsPose(int index) => string.Format(System.Globalization.CultureInfo.InvariantCulture, AwardsPoseFormat, index == 0 ? 3 : index);

    public static StateMachine Dancer(string name, SkatingType type, float side)
    {
        var builder = StateMachine.Build(name).Float(DanceClips.BlendParameter)
            .Blend(DanceClips.BlendTree, DanceClips.BlendParameter, [.. Moves().Select(m => ((float)m, DanceClips.SkaterMove(m, type, Scale, side)))])
            .State(GameData.FrontToBackTurn, DanceClips.Turn(GameData.FrontToBackTurn, 0, 180, side))
            .State(GameData.BackToFrontTurn, DanceClips.Turn(GameData.BackToFrontTurn, 180, 360, side))
            .State(DanceIn, DanceClips.Glide(DanceIn, DanceInSeconds, Scale, side))
            .State(DanceOut, DanceClips.Glide(DanceOut, DanceOutSeconds, Scale, side))
            .State(OutStandby, DanceClips.ArmsUp(OutStandby, StandSeconds, 40, loop: true, side))
            .State(Idle, DanceClips.Sway(Idle, StandSeconds, DanceClips.Lean / 2, 0, side));
        return AddAwards(builder, side).Default(Idle).Done();
    }

    private static StateMachine Podium(string name, float side) => AddAwards(StateMachine.Build(name).Float(DanceClips.BlendParameter)
        .State(Idle, DanceClips.Sway(Idle, StandSeconds, DanceClips.Lean / 2, 0, side)), side).Default(Idle).Done();

    // Poses 1 to 3 raise the arms higher the better the place; "awards" throws them up once. Neighbours on the podium
    // stand less than two arm's lengths apart, so no pose holds the arms out sideways: the doll's arms rest a little
    // spread, so the lower places draw them in to her sides, the first throws them up.
    private static StateMachineBuilder AddAwards(StateMachineBuilder builder, float side)
    {
        builder.State(Awards, DanceClips.ArmsUp(Awards, StandSeconds, 160, loop: false, side));
        for (var pose = 1; pose <= 3; pose++)
            builder.State(AwardsPose(pose), DanceClips.ArmsUp(AwardsPose(pose), AwardsPoseSeconds, AwardsPoseRaise(pose), loop: true, side, AwardsPoseLow));
        return builder;
    }

    public static float AwardsPoseRaise(int pose) => pose switch { 1 => -10, 2 => 5, _ => 170 };

    public const float AwardsPoseLow = 0.94f;

    // A flower or a medal swings gently in the skater's hand or on her chest.
    private static StateMachine Swinging(string name, float degrees)
    {
        AnimClip Swing(string state, float seconds, float angle, bool loop) =>
            AnimClip.Build(state, seconds).Wrap(loop ? ClipWrap.Loop : ClipWrap.ClampForever)
                .Rotation("", Axis.Z, new CurveKey(0, -angle), new CurveKey(seconds / 2, angle), new CurveKey(seconds, -angle)).Done();
        var builder = StateMachine.Build(name).State(Idle, Swing(Idle, StandSeconds, degrees / 2, true)).State(Awards, Swing(Awards, StandSeconds, degrees * 2, false));
        for (var pose = 1; pose <= 3; pose++) builder.State(AwardsPose(pose), Swing(AwardsPose(pose), AwardsPoseSeconds, degrees, true));
        return builder.Default(Idle).Done();
    }

    public static StateMachine CameraMachine(string name, SkatingType type, Action<StateMachineBuilder>? extra = null)
    {
        var builder = StateMachine.Build(name).Float(DanceClips.BlendParameter)
            .Blend(DanceClips.BlendTree, DanceClips.BlendParameter, [.. Moves().Select(m => ((float)m, DanceClips.CameraMove(m, type)))]);
        foreach (var turn in new[] { GameData.FrontToBackTurn, GameData.BackToFrontTurn })
            builder.State(turn, DanceClips.CameraPath(turn, TitleDancePaths.TurnSeconds, DanceClips.TurnGlideAt, 0));
        extra?.Invoke(builder);
        builder.State(DanceIn0, Intro())
            .State(DanceIn, DanceClips.CameraPath(DanceIn, DanceInSeconds, GlideAt(DanceInSeconds, DanceInGlide), 1))
            .State(DanceOut, DanceClips.CameraPath(DanceOut, DanceOutSeconds, GlideAt(DanceOutSeconds, DanceOutGlide), -1))
            .State(OutStandby, DanceClips.CameraPath(OutStandby, StandSeconds, _ => Vector3.Zero, 0))
            .State(Idle, DanceClips.CameraPath(Idle, StandSeconds, _ => Vector3.Zero, 0))
            .State(Awards, AwardsFlight());
        return builder.Done();
    }

    public static StateMachine RoadMachine(string name, SkatingType type, Action<StateMachineBuilder>? extra = null)
    {
        var builder = StateMachine.Build(name).Float(DanceClips.BlendParameter)
            .Blend(DanceClips.BlendTree, DanceClips.BlendParameter, [.. Moves().Select(m => ((float)m, DanceClips.RoadMove(m, type)))]);
        foreach (var turn in new[] { GameData.FrontToBackTurn, GameData.BackToFrontTurn })
            builder.State(turn, DanceClips.RoadPath(turn, TitleDancePaths.TurnSeconds, DanceClips.TurnGlideAt, DanceClips.TurnGlideAt(TitleDancePaths.TurnSeconds)));
        extra?.Invoke(builder);
        builder.State(DanceIn, DanceClips.RoadPath(DanceIn, DanceInSeconds, GlideAt(DanceInSeconds, DanceInGlide), new Vector3(0, 0, DanceInGlide)))
            .State(DanceOut, DanceClips.RoadPath(DanceOut, DanceOutSeconds, GlideAt(DanceOutSeconds, DanceOutGlide), new Vector3(0, 0, DanceOutGlide)));
        foreach (var still in new[] { OutStandby, Idle, Awards }) builder.State(still, DanceClips.RoadPath(still, StandSeconds, _ => Vector3.Zero, Vector3.Zero));
        return builder.Done();
    }

    private static IEnumerable<int> Moves() => Enumerable.Range(0, TitleDancePaths.MoveCount);

    private static Func<float, Vector3> GlideAt(float seconds, float distance) => t => new Vector3(0, 0, distance * TitleDancePaths.Smooth(t / seconds));

    // From high above the front of the stage the camera swoops round and down behind the skater, where her first move
    // picks it up.
    private static AnimClip Intro()
    {
        var clip = AnimClip.Build(DanceIn0, IntroSeconds).Wrap(ClipWrap.ClampForever);
        var start = TitleDancePaths.CameraAt(Vector3.Zero, 0, 0);
        DanceClips.Track(clip, TitleDanceContent.CameraNode, IntroSeconds, t =>
        {
            var k = TitleDancePaths.Smooth(t / IntroSeconds);
            var angle = MathF.PI * (1 - k);
            var radius = IntroRadius + (-start.Z - IntroRadius) * k;
            return new Vector3(radius * MathF.Sin(angle) * 0.6f, IntroHeight + (start.Y - IntroHeight) * k, -radius * MathF.Cos(angle));
        });
        DanceClips.Track(clip, TitleDanceContent.CameraTargetNode, IntroSeconds, _ => TitleDancePaths.LookAt(Vector3.Zero));
        return clip.Done();
    }

    // The ceremony's flight sweeps slowly across the front of the podium, looking at the winner.
    private static AnimClip AwardsFlight()
    {
        var clip = AnimClip.Build(Awards, AwardsSeconds).Wrap(ClipWrap.ClampForever);
        DanceClips.Track(clip, TitleDanceContent.CameraNode, AwardsSeconds, t =>
        {
            var angle = AwardsSwing * (2 * TitleDancePaths.Smooth(t / AwardsSeconds) - 1) * MathF.PI / 180;
            return new Vector3(AwardsRadius * MathF.Sin(angle), AwardsHeight, AwardsRadius * MathF.Cos(angle));
        });
        DanceClips.Track(clip, TitleDanceContent.CameraTargetNode, AwardsSeconds, _ => new Vector3(0, AwardsLook, 0));
        return clip.Done();
    }
}
