/*
 * Fetches friends' scores for one level and stores them in the shared score table.
 * RefreshRelationsScores decides whether to ask, from the scores already held, the time of the
 * last answer and the cool-down setting. The response handler stamps that time, checks and saves
 * the rows one by one, then dispatches a table sync followed by the ids it saved. The time is kept
 * per level in the player preferences, so levels do not hold each other back.
 */
using System.Globalization;
using Engine.Json;
using Engine.Logging;
using Engine.Runtime;
using Game.Data.Models;
using Game.Kernel.Application;
using Game.Online.Relationships;
using Game.Online.Server;
using static Game.Online.Server.ConnectionHandler;

namespace Game.Online.Social;

// Friends' scores per level: fetched at most once per interval while the level has scores, unless the cool-down is off.
public partial class SocialSync
{
    /// <summary>
    /// The level id is appended, so level 12 keeps its time under "rslt_12".
    /// </summary>
    public const string ScoreTimePrefix = "rslt_";
    public const string ScoreIntervalKey = "RelationsScoreRequestInterval";
    /// <summary>
    /// Counted in hours, because IntervalPassed multiplies it by the ticks of an hour.
    /// </summary>
    public const float DefaultScoreInterval = 1;
    public const int ScoreLogLength = 200;
    public const string SkippingRefresh = "SocialSync.RefreshRelationsScores - Skipping scores refresh...";

    public virtual void RefreshRelationsScores(string levelConfigId)
    {
        ArgumentNullException.ThrowIfNull(levelConfigId);
        if (!long.TryParse(levelConfigId, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            Log.Error("SocialSync.RefreshRelationsScores - cannot get score for a non-numeric level config id. levelConfigId=" + levelConfigId);
        var due = false;
        // A null list and an empty one both count as no scores, so such a level is due on each
        // call, whatever its last request time.
        if (relationshipScoreStateModel.GetScores(levelConfigId) is not { Count: > 0 })
        {
            Info("SocialSync.RefreshRelationsScores - No scores found for level");
            due = true;
        }
        else if (IntervalPassed(levelConfigId))
        {
            Info("SocialSync.RefreshRelationsScores - Relations score request interval time passed");
            due = true;
        }
        // With the cool-down off the request goes out whatever was found above; the due flag
        // matters only while the cool-down is on.
        if (!VellimSettingsData.Instance.SocialScoreRefreshCoolDownEnabled)
        {
            Info("SocialSync.RefreshRelationsScores - Cooldown is disabled");
        }
        else if (!due)
        {
            Info(SkippingRefresh);
            return;
        }
        Info("SocialSync.RefreshRelationsScores - Attempting to refresh friends scores");
        // Each refresh's answer is handled with its own level, so overlapping refreshes never store under each other's id.
        Start(() => Send(RequestType.GetRelationshipsScores, (result, text) => HandleGetRelationshipsScoresResponse(levelConfigId, result, text), levelConfigId));
    }

    // Times are 100-nanosecond units since 1601 UTC; a missing or damaged time counts as never.
    private bool IntervalPassed(string levelConfigId)
    {
        // The default "0" lies so far back that a level never asked for is past any ordinary
        // interval.
        var text = VXPlayerPrefs.GetValue(ScoreTimePrefix + levelConfigId, "0");
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var last)) last = 0;
        var hours = generalParameterConfigModel.GetFloat(ScoreIntervalKey, DefaultScoreInterval);
        // Decimal keeps the subtraction from overflowing when a damaged entry still parses as a
        // huge negative number. An interval of 1 hour is 36,000,000,000 units, 0.5 is
        // 18,000,000,000, and the elapsed time must be greater than that, not equal.
        return (decimal)WallClock.UtcNow.ToFileTimeUtc() - last > (decimal)hours * TimeSpan.TicksPerHour;
    }

    private void HandleGetRelationshipsScoresResponse(string levelConfigId, RequestResult result, string response)
    {
        // Stamped before the result is checked, so a failed answer also starts the interval: a
        // level that has scores then waits before asking again, while one without scores may ask
        // at once.
        VXPlayerPrefs.SetValue(ScoreTimePrefix + levelConfigId, WallClock.UtcNow.ToFileTimeUtc().ToString(CultureInfo.InvariantCulture));
        VXPlayerPrefs.Save();
        if (result != RequestResult.Ok)
        {
            Info("error getting relationships scores");
            return;
        }
        Info("HandleGetRelationshipsScoresResponse (result=" + result + ")\nresponse=" + Cut(response));
        var rows = ServerJson.ParseArray(response);
        if (rows is null)
        {
            Log.Warning("relationships scores response bad format A");
            return;
        }
        if (rows.Count == 0) return;
        // A set, so two saved rows with the same id are reported once.
        var ids = new HashSet<string>();
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            // A row that is no object, or has no "id", gets an empty id and is dropped by the
            // check below.
            var id = row.Kind == JsonKind.Object && row.TryGetValue("id", out var idNode) ? ServerJson.Text(idNode) : "";
            var json = row.ToJson();
            // One bad row is skipped with a warning and the loop goes on, so the good rows of the
            // same answer are still stored.
            if (id.Length == 0 || !IsScoreRow(json))
            {
                Log.Warning(Tag + ": a relationships score row without an id or with unreadable scores is skipped: " + Cut(json));
                continue;
            }
            Info("Saving sharedItem: table=" + RelationshipScoreStateData.TableName + " id=" + id + " data=" + Cut(json));
            // An id is announced only if its save succeeded; when none did, neither signal below
            // is dispatched.
            if (gameDB.SaveSharedState(RelationshipScoreStateData.TableName, id, json)) ids.Add(id);
        }
        if (ids.Count == 0) return;
        // The table sync goes out before the update signal, whose ids refer to rows already saved;
        // keep this order.
        syncSharedStateSignal.Dispatch([RelationshipScoreStateData.TableName]);
        relationshipsScoresUpdateSignal.Dispatch(ids);
    }

    // A stored row must read back as a score record whose every score is there.
    private static bool IsScoreRow(string json)
    {
        try
        {
            // A record with no scores list passes, and so does an empty list; a list such as
            // [score, null] fails.
            return JsonRecords.FromJson<RelationshipScoreStateData>(json).scores?.TrueForAll(s => s is not null) ?? true;
        }
        catch (JsonFormatException)
        {
            return false;
        }
    }

    /// <summary>
    /// Shortens text for the log only: 250 characters become the first 200, while the row is saved
    /// in full.
    /// </summary>
    private static string Cut(string? text) => text is null ? "" : text.Length > ScoreLogLength ? text[..ScoreLogLength] : text;
}
