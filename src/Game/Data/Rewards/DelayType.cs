/*
 * Sets the unit of a chain's delays; None means no waiting.
 */
namespace Game.Data.Rewards;

public enum DelayType
{
    Hours = 0,
    Days = 1,
    Minutes = 2,
    None = 3,
}
