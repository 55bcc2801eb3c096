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
        var clip = AnimClip.Build($"{BlendTree}_{move}", length)
            .Rotation("", Axis.Y, [.. yaw]).Position("", Axis.Y, [.. height]).Rotation("", Axis.Z, Leaning(length));
        return Side(Strokes(clip, length), side).Done();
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
