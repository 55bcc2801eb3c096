/*
 * Test doubles for the sync service, the analytics provider and the coroutine runner. The first
 * two keep what they are told so that a test can assert on it afterwards, and the runner ignores
 * its work so that time stays under the test's control.
 */
using System.Collections;
using Engine.Routines;
using Game.Kernel.Routines;
using Game.Online.Sync;
using Game.Publishing.Analytics;

namespace Game.Tests.Data;

internal sealed class RecordingSync : ISyncService
{
    public int Calls { get; private set; }
    public int MaxProgress { get; private set; }
    public int ServerTimeRequests { get; private set; }

    public int GetMaxProgress() => MaxProgress;

    /// <summary>
    /// The last report wins even when it is lower: after 7 and then 3, GetMaxProgress answers 3.
    /// </summary>
    public void ReportMaxProgress(int maxProgress) => MaxProgress = maxProgress;

    public void SyncData() => Calls++;

    public void GetServerTime() => ServerTimeRequests++;
}

internal sealed class RecordingAnalytics : IVellimAnalyticsProvider
{
    /// <summary>
    /// Reports stay in call order; the other report methods leave no trace here.
    /// </summary>
    public List<(string Level, bool Won, bool FirstTime, bool FirstWin, int Score)> Reports { get; } = [];

    public void LevelReport(string levelConfigId, bool won, bool firstTime, bool firstWin, int score) =>
        Reports.Add((levelConfigId, won, firstTime, firstWin, score));

    public void ReviveReport(string levelConfigId, bool rvAvailable, bool lifeAvailable, bool videoUsed, bool lifeUsed, bool iapBuy, int reviveCounter,
        int popupType)
    {
    }

    public void CinemaReport(string seriesId, string episodeId, string actionType, int duration, string completedStatus)
    {
    }

    public void CustomReport(string endPoint, string data)
    {
    }
}

/// <summary>Starts nothing: a clock given it only moves when a test moves it.</summary>
internal sealed class InertRoutineRunner : IRoutineRunner
{
    /// <summary>
    /// The enumerator is not advanced even once, so code before its first yield does not run
    /// either.
    /// </summary>
    public Routine? StartCoroutine(IEnumerator routine) => null;

    public void StopCoroutine(Routine? routine) { }
}
