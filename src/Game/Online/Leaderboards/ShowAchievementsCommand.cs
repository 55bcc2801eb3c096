/*
 * Asks the social service to show the achievements; it makes no connection or sign-in check of its
 * own.
 */
using Engine.Injection;
using Engine.Signals;
using Game.Kernel.Logging;
using Game.Online.Social;

namespace Game.Online.Leaderboards;

public class ShowAchievementsCommand : Command
{
    [Inject] public ISocialService socialService { get; set; } = null!;

    public override void Execute()
    {
        CoreLogger.LogDebug("AchievementsButtonCommand", "Execute");
        socialService.ShowAchievements();
    }
}
