using Engine.Injection;
using Engine.Logging;
using Game.Online.Server;
using Game.UI.Views;

namespace Game.Data.Rewards;

// A reward button: time spent in the background may have moved the server clock, so it asks for a fresh reading on return.
public class RewardButtonView : GameView
{
    public const string RefreshMessage = "RewardButtonView - Requesting refresh of server time";

    [Inject] public ServerTime? serverTime;

    protected override void OnAppPause(bool paused)
    {
        if (paused) return;
        Log.Info(RefreshMessage);
        serverTime?.Refresh();
    }
}
