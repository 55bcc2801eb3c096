using Game.Online.Sync;
using Game.Publishing.Analytics;

namespace Game.Tests.Data;

internal sealed class RecordingSync : ISyncService
{
    public int Calls { get; private set; }

    public void SyncData() => Calls++;
}

internal sealed class RecordingAnalytics : IVellimAnalyticsProvider
{
    public List<(string Level, bool Won, bool FirstTime, bool FirstWin, int Score)> Reports { get; } = [];

    public void LevelReport(string levelConfigId, bool won, bool firstTime, bool firstWin, int score) =>
        Reports.Add((levelConfigId, won, firstTime, firstWin, score));
}
