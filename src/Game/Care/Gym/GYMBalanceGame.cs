/*
 * Supplies GymSkillGame with the balance exercise's state names and its two timings in seconds. It
 * adds no behaviour of its own, so a change to how exercises run belongs in the base class.
 */
namespace Game.Care.Gym;

// Balancing on one leg, from the hand-over after progress 32.
public class GYMBalanceGame : GymSkillGame
{
    public const string Starting = "gym_balance_start";
    public const string Running = "gym_balance_ing";
    public const string Dropping = "gym_balance_drop";
    public const string Winning = "gym_balance_win";

    public override string StartState => Starting;

    public override string RunState => Running;

    public override string DropState => Dropping;

    public override string WinState => Winning;

    public override float DropSoundSeconds => 2.1f;

    public override float RestartSeconds => 2.467f;
}
