/*
 * Names the kinds of reward chain; RewardStateModel handles Advent separately.
 */
namespace Game.Data.Rewards;

public enum RewardType
{
    Advent = 0,
    Consecutive = 1,
    NonConsecutive = 2,
    Random = 3,
    MysteryBox = 4,
}
