/*
 * The member names serve as property ids in TeamData.GetMedals, so renaming one makes its count
 * read as zero.
 */
namespace Game.Online.Teams;

public enum TeamMedalType
{
    gold = 0,
    silver = 1,
    bronze = 2,
}
