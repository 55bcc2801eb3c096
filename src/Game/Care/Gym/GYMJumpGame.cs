/*
 * Supplies GymSkillGame with the jump exercise's state names and timings, and overrides
 * BeforeStart to show the count-down first.
 */
using System.Collections;
using Engine.Routines;
using Engine.Scene;

namespace Game.Care.Gym;

// Jumping, from the beginning of play, after the count-down.
public class GYMJumpGame : GymSkillGame
{
    public const string Starting = "gym_jump_start";
    public const string Running = "gym_jump_ing";
    public const string Dropping = "gym_jump_drop";
    public const string Winning = "gym_jump_win";

    public SceneObject? countDown;

    public override string StartState => Starting;

    public override string RunState => Running;

    public override string DropState => Dropping;

    public override string WinState => Winning;

    public override float DropSoundSeconds => 1.1f;

    public override float RestartSeconds => 1.53f;

    protected override IEnumerator BeforeStart()
    {
        // Without a count-down object the step ends at once, with no wait.
        if (countDown == null) yield break;
        countDown.Active = true;
        var view = countDown.Get<GYMCountDownView>();
        // Waits as long as the view itself runs, so a changed totalTime needs no change here; 3.2
        // s applies when the object has no such view.
        yield return Wait.Seconds(view != null ? view.totalTime : GYMCountDownView.DefaultTotalTime);
    }
}
