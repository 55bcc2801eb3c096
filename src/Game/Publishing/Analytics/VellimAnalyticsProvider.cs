/*
 * Builds JSON reports about play and posts them to the game server through a ConnectionHandler.
 * The level, revive and cinema methods each build a record on top of Head and pass it to Send,
 * which serialises it; CustomReport passes its text on as given. The last Send overload is the
 * single way out: it checks the connection and starts a coroutine, so callers do not wait for the
 * server. Init has to run first, as it creates the handler and fetches the coroutine factory.
 */
using System.Globalization;
using Engine.Injection;
using Engine.Json;
using Engine.Logging;
using Game.Data.Db;
using Game.Data.Models;
using Game.Kernel.Application;
using Game.Kernel.Routines;
using Game.Online.Server;

namespace Game.Publishing.Analytics;

// Reports to the game server; they carry the player id, so they go only to a configured https server.
public class VellimAnalyticsProvider : IVellimAnalyticsProvider
{
    public const string Platform = "Android";
    public const string NotSent = "VellimAnalyticsProvider - no https game server configured; the report is not sent: ";

    [Inject] public IGameDB gameDB = null!;

    /// <summary>
    /// Stays null when no GameApplication instance exists at Init; reports are then logged as not
    /// sent.
    /// </summary>
    private ICoroutineFactory? _coroutineFactory;
    private ConnectionHandler? _connectionHandler;

    /// <summary>
    /// Runs after injection, because the connection handler needs gameDB.
    /// </summary>
    [PostConstruct]
    public void Init()
    {
        _coroutineFactory = GameApplication.Instance?.CoroutineFactory;
        _connectionHandler = new ConnectionHandler();
        _connectionHandler.Init(gameDB, _coroutineFactory);
    }

    public void LevelReport(string levelConfigId, bool won, bool firstTime, bool firstWin, int score) =>
        Send(VellimAnalyticsEventType.LevelReport, LevelRecord(levelConfigId, won, firstTime, firstWin, score));

    public void ReviveReport(string levelConfigId, bool rvAvailable, bool lifeAvailable, bool videoUsed, bool lifeUsed, bool iapBuy, int reviveCounter,
        int popupType) =>
        Send(VellimAnalyticsEventType.ReviveReport, ReviveRecord(levelConfigId, rvAvailable, lifeAvailable, videoUsed, lifeUsed, iapBuy, reviveCounter, popupType));

    public void CinemaReport(string seriesId, string episodeId, string actionType, int duration, string completedStatus) =>
        Send(VellimAnalyticsEventType.CinemaReport, CinemaRecord(seriesId, episodeId, actionType, duration, completedStatus));

    // A level id that is not an integer drops the report.
    public JsonNode? LevelRecord(string levelConfigId, bool won, bool firstTime, bool firstWin, int score)
    {
        // Null tells Send to drop the report, which happens without a log line.
        if (!TryLevel(levelConfigId, out var level)) return null;
        var json = Head();
        json.Add("level", level);
        json.Add("win", won);
        json.Add("firstTime", firstTime);
        json.Add("firstWin", firstWin);
        json.Add("score", score);
        return json;
    }

    public JsonNode? ReviveRecord(string levelConfigId, bool rvAvailable, bool lifeAvailable, bool videoUsed, bool lifeUsed, bool iapBuy, int reviveCounter,
        int popupType)
    {
        if (!TryLevel(levelConfigId, out var level)) return null;
        var json = Head();
        json.Add("level", level);
        json.Add("videoAvailable", rvAvailable);
        json.Add("lifeAvailable", lifeAvailable);
        json.Add("videoUsed", videoUsed);
        // A life that was bought is reported as a purchase only: lifeUsed and iapBuy both true
        // give "lifeUsed" false and "iapBuy" true.
        json.Add("lifeUsed", lifeUsed && !iapBuy);
        // Tests the raw lifeUsed argument, not the adjusted value above; it is true only when no
        // life, purchase or video was used.
        json.Add("nothingUsed", !(lifeUsed || iapBuy || videoUsed));
        json.Add("iapBuy", iapBuy);
        json.Add("ReviveCounter", reviveCounter);
        json.Add("popupType", popupType);
        return json;
    }

    /// <summary>
    /// Needs no level number, so unlike the other two records it is never null.
    /// </summary>
    public JsonNode CinemaRecord(string seriesId, string episodeId, string actionType, int duration, string completedStatus)
    {
        var json = Head();
        json.Add("seriesId", seriesId);
        json.Add("episodeId", episodeId);
        json.Add("actionType", actionType);
        json.Add("duration", duration);
        json.Add("completedStatus", completedStatus);
        return json;
    }

    /// <summary>
    /// Goes straight to the text overload without Head, so player id, versions and platform are
    /// present only if the caller put them into the data.
    /// </summary>
    public void CustomReport(string endPoint, string data) => Send(VellimAnalyticsEventType.CustomReport, data ?? "", endPoint ?? "");

    private void Send(VellimAnalyticsEventType type, JsonNode? record)
    {
        if (record != null) Send(type, record.ToJson());
    }

    // The record the three built-in reports start with, keys in this order.
    public JsonNode Head()
    {
        var json = JsonNode.CreateObject();
        // A player without a stored id is reported as "0".
        json.Add("playerId", VXPlayerPrefs.GetValue("playerId", "0"));
        json.Add("createdDate", gameDB.LoadSyncInfo("createdDate"));
        json.Add("configVersion", gameDB.LoadSyncInfo("configVersion"));
        json.Add("platform", Platform);
        return json;
    }

    public bool CanSend => _connectionHandler?.BaseAddress is { } address && address.StartsWith("https://", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Parsing does not depend on the device's language. Surrounding spaces and a leading sign are
    /// accepted, so " 12 " gives 12, while "1-2", "1.5", an empty id and null fail.
    /// </summary>
    private static bool TryLevel(string levelConfigId, out int level) =>
        int.TryParse(levelConfigId, NumberStyles.Integer, CultureInfo.InvariantCulture, out level);

    private void Send(VellimAnalyticsEventType type, string data, string endPoint = "")
    {
        // A report that cannot go out now is dropped, not queued, and the log names only its type,
        // which keeps the player id out of it.
        if (!CanSend || _coroutineFactory == null || _connectionHandler == null)
        {
            Log.Info(NotSent + type);
            return;
        }
        var handler = _connectionHandler;
        _coroutineFactory.StartCoroutine(() => handler.SendAnalyticsReport(type, data, endPoint));
    }
}
