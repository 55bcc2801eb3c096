/*
 * Builds two state machines, one for the girl and one for the boy, out of three clip makers: a
 * still pose, a hop and a sway. The girl's actions start from triggers, with a float placing each
 * within its blend. The boy's machine has no parameters. Both return to Idle through a transition
 * with exit time 1.
 */
using Engine.Animation;
using Engine.Maths;

namespace Game.Character.Dressup;

// The dressing rooms' animator controllers. The clips move the character's own object only (a hop, a sway), so they
// fit any doll whatever its bones are called.
public static class DressupAnimations
{
    public const string Idle = "Idle";
    /// <summary>
    /// Names both the state and the float that positions its blend, so changing the text changes
    /// both.
    /// </summary>
    public const string Wave = "Wave";
    public const string Dress = "Dress";
    public const string Blend = "Blend";
    public const string IsWave = "IsWave";
    public const string IsDress = "IsDress";
    /// <summary>
    /// No transition leads to this state or to du_bottom, so a caller has to enter them directly by
    /// name.
    /// </summary>
    public const string BoyTop = "du_top";
    public const string BoyBottom = "du_bottom";
    /// <summary>
    /// Poses sit at 0 to 3 on the Wave float and sway by 3, 5, 7 and 9 degrees.
    /// </summary>
    public const int WavePoses = 4;

    private const float WaveSeconds = 1.2f;
    private const float DressSeconds = 0.9f;

    /// <summary>
    /// Set Wave or Blend before firing the trigger, so that the state starts on the wanted pose.
    /// Blend 0 is the hop and 1 the sway. Both triggers lead only out of Idle.
    /// </summary>
    public static StateMachine Girl() => StateMachine.Build("DressupGirl")
        .Float(Wave).Float(Blend).Trigger(IsWave).Trigger(IsDress)
        .State(Idle, Still("girl_idle"))
        .Blend(Wave, Wave, [.. Enumerable.Range(0, WavePoses).Select(i => ((float)i, Sway("girl_wave" + i, 3 + i * 2)))])
        .Blend(Dress, Blend, (0f, Hop("girl_dress_up", 0.6f)), (1f, Sway("girl_dress_down", 7)))
        .Default(Idle)
        .Transition(Idle, Wave, conditions: Condition.If(IsWave))
        .Transition(Wave, Idle, exitTime: 1)
        .Transition(Idle, Dress, conditions: Condition.If(IsDress))
        .Transition(Dress, Idle, exitTime: 1)
        .Done();

    public static StateMachine Boy() => StateMachine.Build("DressupBoy")
        .State(Idle, Still("boy_idle"))
        .State(BoyTop, Hop("boy_top", 0.5f))
        .State(BoyBottom, Sway("boy_bottom", 6))
        .Default(Idle)
        .Transition(BoyTop, Idle, exitTime: 1)
        .Transition(BoyBottom, Idle, exitTime: 1)
        .Done();

    /// <summary>
    /// Two equal keys hold the height at 0, and the loop lets Idle last as long as needed.
    /// </summary>
    private static AnimClip Still(string name) => AnimClip.Build(name, 1).Position("", Axis.Y, new CurveKey(0, 0), new CurveKey(1, 0)).Loop().Done();

    /// <summary>
    /// Peaks at 0.315 s, lands at 0.63 s and rests until 0.9 s; starting and ending at 0 avoids a
    /// jump on the way back to Idle.
    /// </summary>
    private static AnimClip Hop(string name, float height) => AnimClip.Build(name, DressSeconds)
        .Position("", Axis.Y, new CurveKey(0, 0), new CurveKey(DressSeconds * 0.35f, height), new CurveKey(DressSeconds * 0.7f, 0), new CurveKey(DressSeconds, 0))
        .Done();

    /// <summary>
    /// Leans one way at 0.3 s, the other at 0.9 s, and is upright again at 1.2 s, so it also joins
    /// Idle without a jump.
    /// </summary>
    private static AnimClip Sway(string name, float degrees) => AnimClip.Build(name, WaveSeconds)
        .Rotation("", Axis.Z, new CurveKey(0, 0), new CurveKey(WaveSeconds * 0.25f, degrees), new CurveKey(WaveSeconds * 0.75f, -degrees), new CurveKey(WaveSeconds, 0))
        .Done();
}
