using System.Numerics;
using Engine.Maths;

namespace Game.GameCore.Title;

// Where the title's dance moves take the skater over the ice, drawn from a few numbers per move: each move glides
// along a bent line from its road's origin, and the camera rides along in front of her, swinging out and back.
public static class TitleDancePaths
{
    public const int MoveCount = 16;
    public const float TurnSeconds = 1.2f;
    public const float TurnGlide = 1.5f;
    public const float CoachInSeconds = 3;
    public const float TalkInSeconds = 3;
    public const float KeyStep = 0.25f;

    // The skater's height in world units, which the camera's framing and the jumps are measured by. The camera looks
    // a little up at her, so she stands on the painted rink below the title with the ice's horizon at its far edge.
    public const float SkaterHeight = Game.Art.DollProportions.Height;
    public const float JumpHeight = SkaterHeight * 0.3f;

    // Gliding, the blades sit just in the ice, so both skates mark it until a lean or a stroke lifts one.
    public const float BladeSink = 0.02f;
    public const float CameraDistance = SkaterHeight * 3.6f;
    public const float CameraHeight = SkaterHeight * 0.5f;
    public const float LookHeight = SkaterHeight * 0.67f;
    public const float CameraSwing = 25;

    // Where the coach skates in from and where she stops, beside the girl, in the girl's road space.
    public static readonly Vector3 CoachFrom = new(SkaterHeight * 5, 0, -SkaterHeight * 3);
    public static readonly Vector3 CoachAt = new(SkaterHeight * 0.75f, 0, 0);

    public static float Distance(int move) => 10 + move * 7 % 5 * 2.5f;

    public static float Bend(int move) => (move * 5 % 7 - 3) * 12;

    // The end of the move, which the road's second marker shows from the move's first frame.
    public static Vector3 End(int move)
    {
        var bend = Bend(move) * MathF.PI / 180;
        return Distance(move) * new Vector3(MathF.Sin(bend), 0, MathF.Cos(bend));
    }

    // A quadratic curve starting straight ahead, eased so the move sets off and comes to rest gently.
    public static Vector3 At(int move, float progress)
    {
        var t = Smooth(progress);
        var control = new Vector3(0, 0, Distance(move) / 2);
        return 2 * (1 - t) * t * control + t * t * End(move);
    }

    // The camera in front of the skater, swinging out to one side mid-move and back, so moves join without a jump.
    public static Vector3 CameraAt(Vector3 skater, float progress, float swingSign)
    {
        var swing = swingSign * CameraSwing * MathF.Sin(MathF.PI * Math.Clamp(progress, 0, 1)) * MathF.PI / 180;
        return skater + new Vector3(CameraDistance * MathF.Sin(swing), CameraHeight, -CameraDistance * MathF.Cos(swing));
    }

    public static Vector3 LookAt(Vector3 skater) => skater + new Vector3(0, LookHeight, 0);

    // Keys every step with the slope of the neighbouring keys, so a sampled path plays back smoothly.
    public static CurveKey[] Sampled(Func<float, float> value, float length)
    {
        var count = Math.Max(2, (int)MathF.Ceiling(length / KeyStep) + 1);
        var times = Enumerable.Range(0, count).Select(i => Math.Min(i * KeyStep, length)).ToArray();
        var keys = new CurveKey[count];
        for (var i = 0; i < count; i++)
        {
            var (before, after) = (times[Math.Max(0, i - 1)], times[Math.Min(count - 1, i + 1)]);
            var slope = after > before ? (value(after) - value(before)) / (after - before) : 0;
            keys[i] = new CurveKey(times[i], value(times[i]), slope, slope);
        }
        return keys;
    }

    public static float Smooth(float t)
    {
        var c = Math.Clamp(t, 0, 1);
        return c * c * (3 - 2 * c);
    }
}
