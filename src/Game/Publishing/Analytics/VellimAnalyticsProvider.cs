using Engine.Logging;

namespace Game.Publishing.Analytics;

// Reports reach the game server once the server link exists; until then they are only logged.
public class VellimAnalyticsProvider : IVellimAnalyticsProvider
{
    public void LevelReport(string levelConfigId, bool won, bool firstTime, bool firstWin, int score)
    {
        if (!int.TryParse(levelConfigId, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out _)) return;
        Log.Info($"VellimAnalyticsProvider.LevelReport - level {levelConfigId}, won {won}, score {score}");
    }
}
