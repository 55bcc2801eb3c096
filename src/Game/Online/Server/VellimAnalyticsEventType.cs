/*
 * Tells four kinds of analytics report apart by explicit numbers.
 */
namespace Game.Online.Server;

public enum VellimAnalyticsEventType
{
    LevelReport = 0,
    ReviveReport = 1,
    CinemaReport = 2,
    CustomReport = 3,
}
