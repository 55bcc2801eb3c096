/*
 * Asks the social service to show the leaderboard; it makes no connection or sign-in check of its
 * own.
 */
using Engine.Injection;
using Engine.Signals;
using Game.Kernel.Logging;
using Game.Online.Social;

namespace Game.Online.Leaderboards;

public class ShowLeaderboardButtonCommand : Command
{
    [Inject] public ISocialService socialService { get; set; } = null!;

    public override void Execute()
    {
        CoreLogger.LogDebug("ShowLeaderboardCommand", "Execute");
        socialService.ShowLeaderboard();
    }
}
