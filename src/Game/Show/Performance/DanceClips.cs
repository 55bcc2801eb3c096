using System.Numerics;
using Engine.Animation;
using Engine.Maths;
using Game.Art;
using Game.GameCore;
using Game.GameCore.Title;

namespace Game.Show.Performance;

// The clips of a dancing doll and of the two rigs that carry her and the camera, drawn from the move tables: a move's
// clip lasts its table length, spins once round for every jump and leaves the ice between the jump and its landing.
// Doll clips move the doll inside her root, so their heights and side steps are in the root's units (scale); the rigs'
// paths are in doll units, and a scene that shows the doll smaller scales the rigs by the same ratio.
public static class DanceClips
{
    public const string BlendTree = "Blend Tree";
    public const string BlendParameter = "Blend";
    public const float Lean = 6;
    private const float LeanBeat = 1;
    private const float StrokeAngle = 10;
    private const float PoseSeconds = 1;
    private const float ArmSway = 8;
    // The doll's arms hang a little outward at rest.
    private const float RestArm = 16;
    private const float SupportLeg = 30;
    // A free leg spread this much wider than the one she stands on has its skate off the ice.
    private const float FreeLegLift = 8;
    // From the hip to the toe: down and a little outward, so a leg turned outward lifts its toe by both.
    private static readonly float LegLength = DollProportions.At(DollProportions.LThigh).Y - DollProportions.At(DollProportions.LToe).Y;
    private static readonly float LegSpread = DollProportions.At(DollProportions.LToe).X - DollProportions.At(DollProportions.LThigh).X;

    public static float Length(int move, SkatingType type) => GameData.Instance?.GetAnimLengthByIndex(move, type) ?? 8;

    public static DanceAnimData Timing(int move, SkatingType type) => GameData.Instance?.GetDanceAnimDataByIndex(move, type) ?? new DanceAnimData();

    // Facing the camera is yaw 0 and facing away 180.
    public static AnimClip SkaterMove(int move, SkatingType type, float scale, float side)
    {
        var length = Length(move, type);
        var timing = Timing(move, type);
        var jumps = timing.jumpTimeList.Zip(timing.landTimeList).Where(j => j.First < j.Second && j.Second <= length).ToList();
        var start = GameData.Instance?.GetAnimStartIsFont(move, type) ?? true ? 0f : 180f;
        var end = (GameData.Instance?.GetAnimEndIsFront(move, type) ?? true ? 0f : 180f) + 360 * jumps.Count;
        var yaw = new List<CurveKey> { new(0, start) };
        var sink = -TitleDancePaths.BladeSink * scale;
        var height = new List<CurveKey> { new(0, sink) };
        var spun = start;
        foreach (var (jump, land) in jumps)
        {
            yaw.Add(new CurveKey(jump, spun));
            spun += 360;
            yaw.Add(new CurveKey(land, spun));
            height.AddRange([new CurveKey(jump, sink), new CurveKey((jump + land) / 2, TitleDancePaths.JumpHeight * scale), new CurveKey(land, sink)]);
        }
        yaw.Add(new CurveKey(length, end));
        height.Add(new CurveKey(length, sink));
        // She stands on her lower leg: its spread sinks her hips so that skate stays on the ice.
        var pose = Standing(MovePoses.Of(move));
        var support = MathF.Min(pose.LeftLeg, pose.RightLeg) * MathF.PI / 180;
        // Her lean tips the whole doll about her middle, so a skate set out wide rises on the beats she leans away.
        var reach = DollProportions.At(DollProportions.LToe).X + LegLength * MathF.Sin(support);
        var drop = (LegLength * (1 - MathF.Cos(support)) + LegSpread * MathF.Sin(support) + reach * MathF.Sin(Lean * MathF.PI / 180)) * scale;
        CurveKey[] jumpsAt = [.. height];
        var lowered = PoseTimes(length).Concat(height.Select(k => k.Time)).Distinct().Order().Select(t => new CurveKey(t, At(jumpsAt, t) - Hold(t, length) * drop));
        var clip = AnimClip.Build($"{BlendTree}_{move}", length)
            .Rotation("", Axis.Y, [.. yaw]).Position("", Axis.Y, [.. lowered]).Rotation("", Axis.Z, Leaning(length));
        return Side(Posed(clip, length, pose), side).Done();
    }

    // A pose with both legs spread wide is a leap on the card; on the ice the lower leg comes in under her.
    private static MovePose Standing(MovePose pose) => pose.LeftLeg <= pose.RightLeg
        ? pose with { LeftLeg = MathF.Min(pose.LeftLeg, SupportLeg) }
        : pose with { RightLeg = MathF.Min(pose.RightLeg, SupportLeg) };

    private static float[] PoseTimes(float length) =>
        [.. Beats(length).Select(i => i * LeanBeat).Concat([PoseSeconds, length - PoseSeconds, length]).Where(t => t >= 0 && t <= length).Distinct().Order()];

    private static float Hold(float t, float length) => Math.Clamp(MathF.Min(t, length - t) / PoseSeconds, 0, 1);

    // The move's card pose: reached over its first second, held with the arms swaying on the beats, let go over its
    // last, so moves join at the standing pose. The free leg's strokes ride on the legs' pose. Her left is on the
    // viewer's right when she faces front, and a limb turns outward the way its side lies.
    private static AnimClipBuilder Posed(AnimClipBuilder clip, float length, MovePose pose)
    {
        var times = PoseTimes(length);
        float Hold(float t) => DanceClips.Hold(t, length);
        float Sway(float t) => ArmSway * MathF.Sin(MathF.PI * t / LeanBeat);
        // While the free leg is held up, the leg she stands on strokes no more.
        var viewerLeftStands = pose.LeftLeg <= pose.RightLeg;
        var freeUp = MathF.Abs(pose.LeftLeg - pose.RightLeg) > FreeLegLift;
        var leftStroke = Stroke(length, 1);
        var rightStroke = Stroke(length, -1);
        float Stroking(CurveKey[] stroke, bool stands, float t) => At(stroke, t) * (stands && freeUp ? 1 - Hold(t) : 1);
        CurveKey[] Keys(Func<float, float> at) => [.. times.Select(t => new CurveKey(t, at(t)))];
        return clip
            .Rotation(DollProportions.PathOf(DollProportions.LUpperArm), Axis.Z, Keys(t => Hold(t) * (pose.RightArm - RestArm + Sway(t))))
            .Rotation(DollProportions.PathOf(DollProportions.RUpperArm), Axis.Z, Keys(t => -Hold(t) * (pose.LeftArm - RestArm + Sway(t))))
            .Rotation(DollProportions.PathOf(DollProportions.LThigh), Axis.Z, Keys(t => Hold(t) * pose.RightLeg + Stroking(leftStroke, !viewerLeftStands, t)))
            .Rotation(DollProportions.PathOf(DollProportions.RThigh), Axis.Z, Keys(t => -Hold(t) * pose.LeftLeg + Stroking(rightStroke, viewerLeftStands, t)))
            .Rotation(DollProportions.PathOf(DollProportions.Spine), Axis.Z, Keys(t => -Hold(t) * pose.Lean));
    }

    private static float At(CurveKey[] keys, float t)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (keys[i].Time < t) continue;
            var span = keys[i].Time - keys[i - 1].Time;
            return span <= 0 ? keys[i].Value : keys[i - 1].Value + (keys[i].Value - keys[i - 1].Value) * (t - keys[i - 1].Time) / span;
        }
        return keys.Length > 0 ? keys[^1].Value : 0;
    }

    public static AnimClip Turn(string name, float from, float to, float side = 0) =>
        Side(AnimClip.Build(name, TitleDancePaths.TurnSeconds).Rotation("", Axis.Y, new CurveKey(0, from), new CurveKey(TitleDancePaths.TurnSeconds, to)), side).Done();

    // A glide facing front with the strokes of a move, on the ice all along.
    public static AnimClip Glide(string name, float seconds, float scale, float side) =>
        Side(Strokes(AnimClip.Build(name, seconds).Rotation("", Axis.Y, new CurveKey(0, 0)).Position("", Axis.Y, new CurveKey(0, -TitleDancePaths.BladeSink * scale))
            .Rotation("", Axis.Z, Leaning(seconds)), seconds), side).Done();

    public static AnimClip Sway(string name, float seconds, float lean, float bob, float side = 0) =>
        Side(AnimClip.Build(name, seconds).Loop()
            .Rotation("", Axis.Y, new CurveKey(0, 0))
            .Rotation("", Axis.Z, new CurveKey(0, -lean), new CurveKey(seconds / 2, lean), new CurveKey(seconds, -lean))
            .Position("", Axis.Y, new CurveKey(0, 0), new CurveKey(seconds / 2, bob), new CurveKey(seconds, 0)), side).Done();

    // Both arms go up and wave: the pose of a skater greeting the crowd; a larger number raises them higher.
    // The arms swing between low × raise and raise degrees out from her sides.
    public static AnimClip ArmsUp(string name, float seconds, float raise, bool loop, float side = 0, float low = 0.7f)
    {
        var clip = AnimClip.Build(name, seconds).Wrap(loop ? ClipWrap.Loop : ClipWrap.ClampForever)
            .Rotation("", Axis.Y, new CurveKey(0, 0)).Position("", Axis.Y, new CurveKey(0, 0))
            .Rotation("", Axis.Z, new CurveKey(0, 0), new CurveKey(seconds / 2, Lean / 2), new CurveKey(seconds, 0));
        foreach (var (bone, sign) in new[] { (DollProportions.LUpperArm, 1f), (DollProportions.RUpperArm, -1f) })
            clip.Rotation(DollProportions.PathOf(bone), Axis.Z,
                new CurveKey(0, sign * raise * low), new CurveKey(seconds / 2, sign * raise), new CurveKey(seconds, sign * raise * low));
        return Side(clip, side).Done();
    }

    // The free leg swings out on the beats she leans away from it; side 1 is her left leg, -1 her right.
    private static AnimClipBuilder Strokes(AnimClipBuilder clip, float length) =>
        clip.Rotation(DollProportions.PathOf(DollProportions.LThigh), Axis.Z, Stroke(length, 1))
            .Rotation(DollProportions.PathOf(DollProportions.RThigh), Axis.Z, Stroke(length, -1));

    // A pair skates side by side: each doll keeps its own place beside the root.
    private static AnimClipBuilder Side(AnimClipBuilder clip, float side) => side == 0 ? clip : clip.Position("", Axis.X, new CurveKey(0, side));

    public static CurveKey[] Leaning(float length) =>
        [.. Beats(length).Select(i => new CurveKey(i * LeanBeat, i % 2 == 0 ? 0 : (i / 2 % 2 == 0 ? Lean : -Lean)))];

    private static CurveKey[] Stroke(float length, int side) =>
        [.. Beats(length).Select(i => new CurveKey(i * LeanBeat, i % 2 == 1 && (i / 2 % 2 == 0) == (side > 0) ? side * StrokeAngle : 0))];

    private static IEnumerable<int> Beats(float length) => Enumerable.Range(0, (int)(length / LeanBeat) + 1);

    // Rig clips: the camera rides in front of the dancer, the road's end marker carries her and its aim marker shows
    // where the move ends from its first frame.
    public static AnimClip CameraMove(int move, SkatingType type) =>
        CameraPath($"{BlendTree}_{move}", Length(move, type), t => TitleDancePaths.At(move, t / Length(move, type)), move % 2 == 0 ? 1 : -1);

    public static AnimClip RoadMove(int move, SkatingType type) =>
        RoadPath($"{BlendTree}_{move}", Length(move, type), t => TitleDancePaths.At(move, t / Length(move, type)), TitleDancePaths.End(move));

    public static Vector3 TurnGlideAt(float t) => new(0, 0, TitleDancePaths.TurnGlide * TitleDancePaths.Smooth(t / TitleDancePaths.TurnSeconds));

    public static AnimClip CameraPath(string name, float length, Func<float, Vector3> skater, float swingSign)
    {
        var clip = AnimClip.Build(name, length);
        Track(clip, TitleDanceContent.CameraNode, length, t => TitleDancePaths.CameraAt(skater(t), t / length, swingSign));
        Track(clip, TitleDanceContent.CameraTargetNode, length, t => TitleDancePaths.LookAt(skater(t)));
        return clip.Done();
    }

    public static AnimClip RoadPath(string name, float length, Func<float, Vector3> marker, Vector3 aim)
    {
        var clip = AnimClip.Build(name, length);
        Track(clip, TitleDanceContent.EndMarker, length, marker);
        clip.Position(TitleDanceContent.AimMarker, Axis.X, new CurveKey(0, aim.X)).Position(TitleDanceContent.AimMarker, Axis.Y, new CurveKey(0, aim.Y))
            .Position(TitleDanceContent.AimMarker, Axis.Z, new CurveKey(0, aim.Z));
        return clip.Done();
    }

    public static void Track(AnimClipBuilder clip, string path, float length, Func<float, Vector3> at) =>
        clip.Position(path, Axis.X, TitleDancePaths.Sampled(t => at(t).X, length))
            .Position(path, Axis.Y, TitleDancePaths.Sampled(t => at(t).Y, length))
            .Position(path, Axis.Z, TitleDancePaths.Sampled(t => at(t).Z, length));
}
