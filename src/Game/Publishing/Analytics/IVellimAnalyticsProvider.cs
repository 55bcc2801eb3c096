namespace Game.Publishing.Analytics;

public interface IVellimAnalyticsProvider
{
    void LevelReport(string levelConfigId, bool won, bool firstTime, bool firstWin, int score);
}
