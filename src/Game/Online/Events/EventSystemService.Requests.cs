/*
 * Sends three event requests by id and turns each text answer into the outcome of a promise. A
 * public method refuses an empty id up front, otherwise starts the request as a coroutine with a
 * handler that holds the promise. The handler logs the answer, checks the result code, parses the
 * JSON and then resolves or rejects. Registration goes further: it stores the returned row,
 * dispatches the sync signal for the event table and reads the record back from the event model.
 */
using System.Globalization;
using Engine.Json;
using Engine.Logging;
using Engine.Promises;
using Game.Foundation.Strings;
using Game.Online.Server;
using Game.Online.Social;
using static Game.Online.Server.ConnectionHandler;

namespace Game.Online.Events;

// The registration and the two leaderboards; every answer settles its own promise, so overlapping requests never mix.
public partial class EventSystemService
{
    public const string IdKey = "id";
    public const string TopLeaderboardKey = "topLeaderboard";
    public const string NeighborsLeaderboardKey = "neighborsLeaderboard";
    public const string RankKey = "rank";
    public const int SavedDataLogLength = 200;
    public const string CouldNotLoadEvent = "Could not load event";
    public const string CouldNotLoadRegistered = "HandleRegisterToEventResponse : Could not load new registered event";
    public const string NoEventId = "an event request needs an event id";
    public const string MalformedAnswer = "an Ok answer without the expected JSON";

    /// <summary>
    /// Calling without an id picks no event: the empty default is refused and the promise comes
    /// back already rejected. On success the caller receives the event model's own record, not a
    /// copy made here.
    /// </summary>
    public IPromise<EventStateData> RegisterToEvent(string eventID = "")
    {
        var promise = new Promise<EventStateData>();
        if (RefuseWithoutId(nameof(RegisterToEvent), eventID, promise)) return promise;
        Send(RequestType.EventSystemRegistration, eventID, (result, response) => HandleRegisterToEventResponse(result, response, promise));
        return promise;
    }

    public IPromise<EventLeaderboardData> GetTopLeaderboard(string eventID)
    {
        var promise = new Promise<EventLeaderboardData>();
        if (RefuseWithoutId(nameof(GetTopLeaderboard), eventID, promise)) return promise;
        Send(RequestType.GetTopLeaderboardRequest, eventID, (result, response) => HandleGetTopLeaderboardResponse(result, response, promise));
        return promise;
    }

    public IPromise<EventLeaderboardData> GetRankAndNeighbours(string eventID)
    {
        var promise = new Promise<EventLeaderboardData>();
        if (RefuseWithoutId(nameof(GetRankAndNeighbours), eventID, promise)) return promise;
        Send(RequestType.GetRankAndNeighboursRequest, eventID, (result, response) => HandleGetRankAndNeighboursResponse(result, response, promise));
        return promise;
    }

    /// <summary>
    /// The handler gets the result code and the raw answer text; parsing is left to it.
    /// </summary>
    private void Send(RequestType type, string eventID, Action<RequestResult, string> handler) =>
        routineRunner.StartCoroutine(connectionHandler.SendRequest(type, handler, eventID));

    private void HandleRegisterToEventResponse(RequestResult result, string response, Promise<EventStateData> promise)
    {
        LogAnswer("HandleRegisterToEventResponse", result, response);
        if (result != RequestResult.Ok)
        {
            FailThroughSync(result, response, promise);
            return;
        }
        var row = ServerJson.ParseObject(response);
        var id = ServerJson.String(row, IdKey);
        // The order matters: a null row is caught before IsEventRow uses it, and an empty id
        // before it could become the key of the saved row.
        if (row is null || string.IsNullOrEmpty(id) || !IsEventRow(row))
        {
            RejectMalformed("HandleRegisterToEventResponse", response, promise);
            return;
        }
        var data = row.ToJson();
        Log.Info("Saving sharedItem: table=" + EventStateData.TableName + " id=" + id + " data=" + data.SSubstring(SavedDataLogLength));
        gameDB.SaveSharedState(EventStateData.TableName, id, data);
        // The lookup below counts on this dispatch having refreshed the event model by the time it
        // returns. If the model still has no such row, the promise is rejected although the row
        // was already saved.
        syncSharedStateSignal.Dispatch([EventStateData.TableName]);
        var record = eventStateModel.GetEvent(id);
        if (record is null)
        {
            Log.Error(CouldNotLoadRegistered);
            promise.Reject(new InvalidOperationException(CouldNotLoadEvent));
            return;
        }
        promise.Resolve(record);
    }

    // A failed fetch still answers: rank unknown, no list.
    private void HandleGetTopLeaderboardResponse(RequestResult result, string response, Promise<EventLeaderboardData> promise)
    {
        LogAnswer("HandleGetTopLeaderboardResponse", result, response);
        // This path does not go through FailThroughSync, so a failed top list leaves the sync
        // alone, and callers meet it in Then rather than in Catch.
        if (result != RequestResult.Ok)
        {
            promise.Resolve(new EventLeaderboardData());
            return;
        }
        var entries = Entries(ServerJson.ParseObject(response), TopLeaderboardKey);
        if (entries is null)
        {
            RejectMalformed("HandleGetTopLeaderboardResponse", response, promise);
            return;
        }
        var playerId = playerInfoService.PlayerId;
        // The rank comes from the player's own entry in the list. Ids are compared as
        // culture-independent text, so an entry id of 42 matches the player id "42"; a player who
        // is not in the list gets UnknownRank, -1.
        var own = entries.Find(e => e.playerId.ToString(CultureInfo.InvariantCulture) == playerId);
        promise.Resolve(new EventLeaderboardData { rank = own?.rank ?? EventLeaderboardData.UnknownRank, leaderboardData = entries });
    }

    private void HandleGetRankAndNeighboursResponse(RequestResult result, string response, Promise<EventLeaderboardData> promise)
    {
        LogAnswer("HandleGetRankAndNeighboursResponse", result, response);
        if (result != RequestResult.Ok)
        {
            FailThroughSync(result, response, promise);
            return;
        }
        var answer = ServerJson.ParseObject(response);
        var entries = Entries(answer, NeighborsLeaderboardKey);
        var rank = Rank(answer);
        // Both parts are required here: a good list with a missing or unreadable rank is rejected
        // as malformed, not resolved with UnknownRank.
        if (entries is null || rank is null)
        {
            RejectMalformed("HandleGetRankAndNeighboursResponse", response, promise);
            return;
        }
        promise.Resolve(new EventLeaderboardData { rank = rank.Value, leaderboardData = entries });
    }

    /// <summary>
    /// A missing key or a value that is not an array gives null, which both leaderboard handlers
    /// treat as malformed. The array is turned back into text because the record reader takes JSON
    /// text.
    /// </summary>
    private static List<LeaderboardPlayerData>? Entries(JsonNode? answer, string key) =>
        answer is not null && answer.TryGetValue(key, out var list) && list.Kind == JsonKind.Array
            ? ServerRecords.Read<List<LeaderboardPlayerData>>(list.ToJson())
            : null;

    private static int? Rank(JsonNode? answer)
    {
        if (answer is null || !answer.TryGetValue(RankKey, out var rank) || rank.Kind != JsonKind.Number) return null;
        try
        {
            // The checked cast throws on a number outside the int range instead of wrapping it:
            // 3000000000 fits a long but exceeds 2147483647, so the catch below turns it into
            // null.
            return checked((int)rank.AsLong());
        }
        catch (Exception e) when (e is JsonFormatException or OverflowException)
        {
            return null;
        }
    }

    // A row the event model could not read back is never stored.
    private static bool IsEventRow(JsonNode row) => ServerRecords.Read<EventStateData>(row.ToJson()) is not null;

    // The sync service's shared error handling puts the sync on hold; the caller gets the answer text.
    private void FailThroughSync<T>(RequestResult result, string response, Promise<T> promise)
    {
        // Called before the rejection, so the sync is already on hold when the caller's error
        // handler runs.
        modelSyncService.HandleErrorResponse(result, response);
        promise.Reject(new InvalidOperationException(response));
    }

    /// <summary>
    /// Returns true when the id was empty and the promise has been rejected; the caller must then
    /// return that promise without sending.
    /// </summary>
    private bool RefuseWithoutId<T>(string operation, string? eventID, Promise<T> promise)
    {
        if (!string.IsNullOrEmpty(eventID)) return false;
        LogTagged(LogType.Error, operation + ": " + NoEventId + "; nothing is sent");
        promise.Reject(new ArgumentException(NoEventId, nameof(eventID)));
        return true;
    }

    /// <summary>
    /// The caller gets only the fixed message; the answer itself goes to the log, passed through
    /// ForLog and shortened by SavedDataLogLength.
    /// </summary>
    private void RejectMalformed<T>(string handler, string response, Promise<T> promise)
    {
        LogTagged(LogType.Error, handler + ": " + MalformedAnswer + ": " + ServerJson.ForLog(response).SSubstring(SavedDataLogLength));
        promise.Reject(new FormatException(MalformedAnswer));
    }

    /// <summary>
    /// Handlers call this before they look at the result code, so failed answers are logged too.
    /// </summary>
    private void LogAnswer(string handler, RequestResult result, string response) =>
        LogTagged(LogType.Message, handler + " (result=" + result + ")\nresponse=" + ServerJson.ForLog(response));
}
