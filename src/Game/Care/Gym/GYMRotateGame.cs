/*
 * Supplies GymSkillGame with the spinning exercise's state names, the delay of its drop sound and
 * the delay of its restart; everything the exercise does with them happens in the base class.
 */
namespace Game.Care.Gym;

// Spinning, from the hand-over after progress 65.
public class GYMRotateGame : GymSkillGame
{
    public const string Starting = "gym_rotate_start";
    public const string Running = "gym_rotate_ing";
    public const string Dropping = "gym_rotate_drop";
    public const string Winning = "gym_rotate_win";

    public override string StartState => Starting;

    public override string RunState => Running;

    public override string DropState => Dropping;

    public override string WinState => Winning;

    public override float DropSoundSeconds => 0.5f;

    public override float RestartSeconds => 2.367f;
}
