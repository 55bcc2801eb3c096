/*
 * Its member names, not their numbers, are the keys VerifyRestriction matches.
 */
namespace Game.Data.Progress;

public enum ProgressType
{
    maxLevel = 0,
    rank = 1,
    xp = 2,
    topScore = 3,
}
