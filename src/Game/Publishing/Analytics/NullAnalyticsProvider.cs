using Engine.Logging;

namespace Game.Publishing.Analytics;

public class NullAnalyticsProvider : IAnalyticsService
{
    public void LevelReport(string levelConfigId, bool won, bool firstTime, bool firstWin, int score) =>
        Log.Info($"NullAnalyticsProvider.LevelReport - level {levelConfigId}, won {won}, score {score}");
}
