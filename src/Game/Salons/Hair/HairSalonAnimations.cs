/*
 * Builds the two state machines the hair salon animates with, one for the girl and one for the wet
 * sheen on her hair. Both take their clip names from constants written as a full path with the
 * layer in front, while the states inside are named by the part after the dot, which S cuts out.
 * The clips are keyed here in code, so a length in seconds also fixes where the keys fall. Girl
 * takes no input; WetHair needs the path of the node it stretches.
 */
using Engine.Animation;
using Game.Art;
using Axis = Engine.Maths.Axis;

namespace Game.Salons.Hair;

// The girl's moves in the salon: a calm idle, a look around, two turns to the mirror, a smile and a little win.
public static class HairSalonAnimations
{
    public const string WetMachine = "SalonWetHair";
    public const string DropIdle = "Base Layer.Drop_Idle";

    // States are named without their layer; the manager plays them by full path.
    private static string S(string path) => path[(path.IndexOf('.', StringComparison.Ordinal) + 1)..];

    /// <summary>
    /// Look, both mirror turns and the smile blend back to idle when their clip ends. The win has
    /// no way out, so it stays until another state is played.
    /// </summary>
    public static StateMachine Girl()
    {
        var head = DollProportions.PathOf(DollProportions.Head);
        var spine = DollProportions.PathOf(DollProportions.Spine1);
        // Leans head and spine out by 30% of the time, holds until 70% and comes back to 0 at the
        // end, so a move starts and finishes in the idle's pose. A two second move holds from 0.6
        // to 1.4.
        AnimClip Move(string name, float seconds, float headDegrees, float spineDegrees) => AnimClip.Build(name, seconds)
            .Rotation(head, Axis.Z, [new(0, 0), new(seconds * 0.3f, headDegrees), new(seconds * 0.7f, headDegrees), new(seconds, 0)])
            .Rotation(spine, Axis.Z, [new(0, 0), new(seconds * 0.3f, spineDegrees), new(seconds * 0.7f, spineDegrees), new(seconds, 0)]).Done();
        // Sways the spine 0.4 degrees each way; the first and last keys are both 0, so the loop
        // has no jump.
        var idle = AnimClip.Build(HairSalonSceneManager.IdleAniName, 3).Rotation(spine, Axis.Z, [new(0, 0), new(0.75f, 0.4f), new(2.25f, -0.4f), new(3, 0)]).Loop().Done();
        return StateMachine.Build("HairSalonGirl")
            .State(S(HairSalonSceneManager.IdleAniName), idle)
            .State(S(HairSalonSceneManager.IdleLookAniName), Move(HairSalonSceneManager.IdleLookAniName, HairSalonSceneManager.LookSeconds, 3, 0.5f))
            .State(S(HairSalonSceneManager.Mirror01AniName), Move(HairSalonSceneManager.Mirror01AniName, HairSalonSceneManager.Mirror01Seconds, -4, -1))
            .State(S(HairSalonSceneManager.Mirror02AniName), Move(HairSalonSceneManager.Mirror02AniName, HairSalonSceneManager.Mirror02Seconds, 4, 1))
            .State(S(HairSalonSceneManager.SmileAniName), Move(HairSalonSceneManager.SmileAniName, HairSalonSceneManager.SmileSeconds, 2, 0))
            .State(S(HairSalonSceneManager.WinAniName), Move(HairSalonSceneManager.WinAniName, HairSalonSceneManager.WinSeconds, -3, 2))
            .Transition(S(HairSalonSceneManager.IdleLookAniName), S(HairSalonSceneManager.IdleAniName), 0.2f, exitTime: 1)
            .Transition(S(HairSalonSceneManager.Mirror01AniName), S(HairSalonSceneManager.IdleAniName), 0.2f, exitTime: 1)
            .Transition(S(HairSalonSceneManager.Mirror02AniName), S(HairSalonSceneManager.IdleAniName), 0.2f, exitTime: 1)
            .Transition(S(HairSalonSceneManager.SmileAniName), S(HairSalonSceneManager.IdleAniName), 0.2f, exitTime: 1)
            .Default(S(HairSalonSceneManager.IdleAniName))
            .Done();
    }

    // The wet hair drips harder while the drier starts and settles when it is put down.
    public static StateMachine WetHair(string sheen)
    {
        var still = AnimClip.Build(DropIdle, 1).Done();
        // Stretches the sheen by 4% at the middle and returns to 1, so the next clip starts from
        // the normal height.
        var start = AnimClip.Build(HairSalonDrierItemView.DropStart, 0.6f).Scale(sheen, Axis.Y, [new(0, 1), new(0.3f, 1.04f), new(0.6f, 1)]).Done();
        var end = AnimClip.Build(HairSalonDrierItemView.DropEnd, 0.4f).Scale(sheen, Axis.Y, [new(0, 1), new(0.2f, 0.97f), new(0.4f, 1)]).Done();
        // DropEnd falls back to the still state by itself; DropStart has no transition out and is
        // left by playing another state.
        return StateMachine.Build(WetMachine).Bool(HairSalonDrierItemView.PlayingParameter)
            .State(S(DropIdle), still).State(S(HairSalonDrierItemView.DropStart), start).State(S(HairSalonDrierItemView.DropEnd), end)
            .Transition(S(HairSalonDrierItemView.DropEnd), S(DropIdle), 0.1f, exitTime: 1)
            .Default(S(DropIdle)).Done();
    }
}
