/*
 * Supplies the leaderboard variant of the platform button: it dispatches the leaderboard signal
 * after the base class's connection and sign-in checks, and adds a log line for each one passed.
 */
using Engine.Injection;

namespace Game.Online.Leaderboards;

public class LeaderboardButtonView : GameServiceButtonView
{
    [Inject] public RequestShowLeaderboardSignal requestShowLeaderboardSignal = null!;

    protected override string ClickLine => "LeaderBoardButton.OnClick";

    protected override string? PassedConnectionLine => "PassedConnectionCheck";

    protected override string? AuthenticatedLine => "LeaderBoardButton.IsAuthenticated";

    protected override void RequestScreen() => requestShowLeaderboardSignal.Dispatch();
}
