/*
 * Turns server answers into database writes, clock updates and the next sync state. A login answer
 * stores the player id and token and moves the flow to GettingSync; a download answer writes
 * configs, shared rows and player states, dispatches their signals and moves the flow to
 * Connected. The request loops choose their next step from _syncState, so each handler finishes
 * its writes before it changes that field. Failures meet in HandleErrorResponse, which puts the
 * flow on hold, or sends it back to login when the server does not know the player.
 */
using System.Text;
using System.Text.RegularExpressions;
using Engine.Json;
using Engine.Logging;
using Game.Data.Db;
using Game.Data.Models;
using Game.Kernel.Logging;
using Game.Online.Server;
using static Game.Online.Server.ConnectionHandler;

namespace Game.Online.Sync;

// What the answers of login, download, upload and server time do to the database, the clock and the flow.
public partial class ModelSyncService
{
    /// <summary>
    /// Compared in full with the server's error message, so it must match character for character;
    /// any difference sends an unknown player into a hold instead of a new login.
    /// </summary>
    public const string UnknownPlayer = "User not foundPlayer not found";

    // Server table names reach only tables of the right kind: never sync_info, state or the version table.
    private static readonly Regex ConfigTableName = new("^[a-z0-9_]+_config$", RegexOptions.CultureInvariant);
    /// <summary>
    /// For example, guild_state matches, while state lacks the prefix and underscore, and
    /// Guild_state fails on its capital.
    /// </summary>
    private static readonly Regex SharedTableName = new("^[a-z0-9_]+_state$", RegexOptions.CultureInvariant);

    private void HandleLoginResponse(RequestResult result, string response)
    {
        // WaitForState has already given up and let the game go on, so a late answer is dropped
        // and the state stays as it is.
        if (_isTimedOut)
        {
            Log.Warning("HandleGetdataResponse - ModelSyncCompleted timed out");
            return;
        }
        Log.Info("HandleLoginResponse (result=" + result + ")");
        if (result != RequestResult.Ok)
        {
            HandleErrorResponse(result, response);
            return;
        }
        var answer = ParseObject(response);
        var token = ServerJson.String(answer, TokenKey);
        // The null test comes first because TryLong reads from the answer. A missing id, an id
        // that is no whole number or a missing token is treated as a server error.
        if (answer is null || !TryLong(answer, PlayerIdKey, out var playerId) || token is null)
        {
            Log.Error(Tag + " - login answer without a readable playerId and token");
            HandleErrorResponse(RequestResult.InternalServerError, response);
            return;
        }
        // Written back from the parsed number, so the stored id has one form: "0042" is saved as
        // "42".
        var id = playerId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Log.Info("Got playerId:" + id);
        VXPlayerPrefs.SetValue(PlayerIdKey, id);
        gameDB.SaveSyncInfo(TokenKey, token);
        // Set last, because the loops answer GettingSync with the download request, which should
        // find the new id and token in place.
        _syncState = SyncLoopState.GettingSync;
    }

    private void HandleGetdataResponse(RequestResult result, string response)
    {
        if (_isTimedOut)
        {
            Log.Warning("ModelSync - Stopping sync flow due to time out");
            return;
        }
        Log.Info("HandleGetdataResponse (result=" + result + ")\nresponse=" + Cut(response));
        if (result != RequestResult.Ok)
        {
            HandleErrorResponse(result, response);
            return;
        }
        var answer = ParseObject(response);
        if (answer is null)
        {
            Log.Error(Tag + " - download answer is no JSON object");
            HandleErrorResponse(RequestResult.InternalServerError, response);
            return;
        }
        // On a download this also sets the clock, from the last config update time.
        UpdateSyncInfo(answer, fromDownload: true);
        var configs = SaveConfigs(answer);
        var shared = new List<string>();
        // Both members add to one list, so a single signal covers them. A table is listed once for
        // each row saved, so names can repeat.
        HandleSharedStateResponse(answer, SharedDataKey, shared);
        HandleSharedStateResponse(answer, ListStateDataKey, shared);
        var states = SaveStates(answer);
        // Cleared only after the shared rows and states are written, because KeepsUnsentChange
        // reads it for each of them. A failed download returns earlier and leaves it set for the
        // next one.
        _serverCopyWins = false;
        // Signals go out after all three groups are written, so a listener that reads the database
        // finds the whole download there.
        if (configs.Count > 0) syncConfigsSignal.Dispatch(configs);
        if (shared.Count > 0) syncSharedStateSignal.Dispatch(shared);
        if (states.Count > 0) syncStatesSignal.Dispatch(states);
        _isLoggedIn = true;
        // A finished download ends the doubling of holds; the next hold starts again from the
        // short back-off.
        _holdBackOff = 0;
        _syncState = SyncLoopState.Connected;
        // Only a JSON boolean true counts; the string "true" is ignored. The states are marked
        // outdated before the upload starts, so that it picks them up.
        if (answer.TryGetValue(RunFullSyncKey, out var full) && full.Kind == JsonKind.Boolean && full.AsBool())
        {
            Log.Info("ModelSync - Running full sync");
            gameDB.SetStateDataAsOutdated();
            Start(TrySyncData);
        }
        Log.Info("Sending event OnModelSyncCompleted");
        _isTimedOut = false;
        modelSyncCompletedSignal.Dispatch();
        _startUp.Resolve();
    }

    private void HandleServerTimeResponse(RequestResult result, string response)
    {
        // A failed time request takes the shared error path and so puts the sync flow on hold too.
        // An Ok answer without a time leaves the clock unchanged.
        if (result != RequestResult.Ok)
        {
            HandleErrorResponse(result, response);
            return;
        }
        if (ParseObject(response) is { } answer && answer.TryGetValue(ServerTimeKey, out var time)) serverTime.Set(Text(time));
    }

    private void HandleGetVersionResponse(RequestResult result, string response)
    {
        Log.Info("HandleGetVersionResponse (result=" + result + ")\nresponse=" + Cut(response));
        if (result != RequestResult.Ok) HandleErrorResponse(result, response);
        else Log.Info("HandleGetVersionResponse - no update required");
    }

    /// <summary>
    /// Maps a request result to a disconnect reason and puts the flow on hold. Only
    /// OkWithErrorInside looks into the body, where the server's own error code decides.
    /// </summary>
    public void HandleErrorResponse(RequestResult result, string response)
    {
        Log.Info("ModelSync.HandleErrorResponse (result=" + result + ")\nresponse: " + Cut(response));
        switch (result)
        {
            case RequestResult.NoInternet:
                Hold(FlowDisconnectReason.NoInternet);
                break;
            case RequestResult.OkWithErrorInside:
                HandleServerError(response);
                break;
            case RequestResult.CantReachServer:
                Hold(FlowDisconnectReason.CantReachServer);
                break;
            case RequestResult.UnAuthorized:
                Hold(FlowDisconnectReason.ExpiredToken);
                break;
            case RequestResult.InternalServerError:
                Hold(FlowDisconnectReason.ServerInternalError);
                break;
            default:
                // A result without its own case keeps the reason already stored, which is
                // Undefined if nothing has failed before.
                Hold(_flowDisconnectReason);
                break;
        }
        // Dispatched after the switch, so listeners get the reason that Hold has just stored.
        connectionDisconnectedSignal.Dispatch(_flowDisconnectReason);
    }

    /// <summary>
    /// Chooses by the code inside the error object. Code 500 needs the message as well: with
    /// UnknownPlayer it restarts as a new player, with any other text it holds and keeps the
    /// earlier reason.
    /// </summary>
    private void HandleServerError(string response)
    {
        var error = ServerErrorData.FromResponse(response);
        if (error is null)
        {
            Log.Error(Tag + " - error answer without a readable error object");
            Hold(_flowDisconnectReason);
            return;
        }
        Log.Info("Handling server error message: " + error);
        if (error.code == (int)RequestResult.ClientUpdateRequired) Hold(FlowDisconnectReason.ClientUpdateStarted);
        else if (error.code == 500 && error.message == UnknownPlayer) StartAsNewPlayer();
        else if (error.code == 401) Hold(FlowDisconnectReason.ExpiredToken);
        else Hold(_flowDisconnectReason);
    }

    // The server does not know this device's player: the next login creates a new one.
    private void StartAsNewPlayer()
    {
        Log.Info("ModelSync.HandleErrorResponse() - PlayerId not found on server => staring new game");
        VXPlayerPrefs.SetValue(PlayerIdKey, PlayerInfoService.NoPlayer);
        gameDB.SaveSyncInfo(LastStateUpdateKey, "");
        // No routine is started here; the loop that sent the failed request sees LoggingIn on its
        // next pass and logs in.
        _syncState = SyncLoopState.LoggingIn;
        modelSyncStartSignal.Dispatch();
    }

    /// <summary>
    /// Stops nothing by itself: AsyncLoop sees the state and counts down its back-off, while
    /// StartOnDemandMode ends.
    /// </summary>
    private void Hold(FlowDisconnectReason reason)
    {
        _flowDisconnectReason = reason;
        _syncState = SyncLoopState.DisconnectedOnHold;
    }

    /// <summary>
    /// Serves download and upload answers, which differ in two ways. Only a download stores the
    /// config time and sets the clock from it. A download can only raise max progress, while an
    /// upload answer replaces it: with 12 here and 9 from the server, a download keeps 12 and an
    /// upload answer stores 9.
    /// </summary>
    private void UpdateSyncInfo(JsonNode answer, bool fromDownload)
    {
        Store(answer, LastStateUpdateKey);
        if (fromDownload && Store(answer, LastConfigUpdateKey) is { } configTime) serverTime.Set(configTime);
        Store(answer, LastSharedStateUpdateKey);
        Store(answer, CreatedDateKey);
        if (!answer.TryGetValue(MaxProgressKey, out var progress)) return;
        var remote = ParseProgress(Text(progress));
        if (!fromDownload)
        {
            Log.Info("Got MaxProgress:" + remote);
            gameDB.SaveSyncInfo(MaxProgressKey, Text(progress));
            return;
        }
        Log.Info("ModelSync - got MaxProgress:" + remote);
        if (GetMaxProgress() < remote) gameDB.SaveSyncInfo(MaxProgressKey, Text(progress));
        else Log.Info("ModelSync - got a lower remote maxProgress, ignoring it");
    }

    /// <summary>
    /// Returns null only when the key is missing. A JSON null is saved and returned as empty text.
    /// </summary>
    private string? Store(JsonNode answer, string key)
    {
        if (!answer.TryGetValue(key, out var value)) return null;
        var text = Text(value);
        Log.Info("Got " + key + ":" + text);
        gameDB.SaveSyncInfo(key, text);
        return text;
    }

    private List<string> SaveConfigs(JsonNode answer)
    {
        var tables = new List<string>();
        if (!answer.TryGetValue(GameDataKey, out var gameData) || gameData.Kind != JsonKind.Object) return tables;
        foreach (var table in gameData.Keys)
        {
            Log.Info("Got config updates for config: " + table);
            if (!IsAllowed(table, ConfigTableName, gameData[table])) continue;
            foreach (var record in Items(gameData[table]))
            {
                // Read from the outer record before PostReceive, because unwrapping replaces the
                // whole record and drops the id beside the blob.
                var id = Text(record["id"]);
                var json = PostReceive(record).ToJson();
                CoreLogger.LogDebug(Tag, "Saving config: table=" + table + " id=" + id + " data=" + Cut(json));
                if (gameDB.SaveConfig(table, id, json)) tables.Add(table);
            }
        }
        return tables;
    }

    // A null or refused table is skipped with a log line; the tables after it are still written.
    private void HandleSharedStateResponse(JsonNode answer, string member, List<string> written)
    {
        if (!answer.TryGetValue(member, out var tables) || tables.Kind != JsonKind.Object) return;
        foreach (var table in tables.Keys)
        {
            Log.Info("Got sharedItem updates for sharedItem: " + table);
            if (!IsAllowed(table, SharedTableName, tables[table])) continue;
            foreach (var row in Items(tables[table]))
            {
                var id = Text(row["id"]);
                if (KeepsUnsentChange(table, id)) continue;
                var json = row.ToJson();
                CoreLogger.LogDebug(Tag, "Saving sharedItem: table=" + table + " id=" + id + " data=" + Cut(json));
                if (gameDB.SaveSharedState(table, id, json)) written.Add(table);
            }
        }
    }

    private List<string> SaveStates(JsonNode answer)
    {
        var states = new List<string>();
        if (!answer.TryGetValue(PlayerDataKey, out var playerData) || playerData.Kind != JsonKind.Object) return states;
        foreach (var stateId in playerData.Keys)
        {
            var json = PostReceive(playerData[stateId]).ToJson();
            // An empty record carries no state, and StateRecord sends one for a damaged row, so it
            // must not overwrite what is stored here.
            if (json == "{}") continue;
            // The server can update states this database already has a row for, but cannot add new
            // ones.
            if (!gameDB.StateExists(stateId))
            {
                Log.Error(Tag + " - refused player state from the server that has no row here: " + Cut(stateId));
                continue;
            }
            if (KeepsUnsentChange(GameDB.StateTable, stateId)) continue;
            if (gameDB.SyncState(stateId, json)) states.Add(stateId);
        }
        return states;
    }

    // A row changed here since its last upload goes up first, on the next upload, and the server's later answer then wins;
    // only a user switch takes the new player's copy as it comes.
    private bool KeepsUnsentChange(string table, string id)
    {
        // True tells the caller to skip the write. After a user switch the unsent changes belong
        // to the previous player, so they do not hold back the server's rows.
        if (_serverCopyWins || !gameDB.HasUnsentChange(table, id)) return false;
        Log.Info(Tag + " - kept the local " + table + " row " + Cut(id) + ": its change has not been uploaded yet");
        return true;
    }

    private static bool IsAllowed(string table, Regex pattern, JsonNode rows)
    {
        // Tested before the name, so a null table gives a warning whatever it is called, and a
        // refused name gives an error.
        if (rows.IsNull)
        {
            Log.Warning(Tag + " - table " + table + " came as null; skipped");
            return false;
        }
        if (pattern.IsMatch(table)) return true;
        Log.Error(Tag + " - refused server table name \"" + Cut(table) + "\"");
        return false;
    }

    /// <summary>
    /// Yields the object elements only. Nulls, numbers and nested arrays are passed over, and a
    /// value that is no array yields nothing.
    /// </summary>
    private static IEnumerable<JsonNode> Items(JsonNode rows)
    {
        if (rows.Kind != JsonKind.Array) yield break;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].Kind == JsonKind.Object) yield return rows[i];
        }
    }

    // A record of at most three keys, one of them "data", carries its JSON as Base64 text.
    internal static JsonNode PostReceive(JsonNode record)
    {
        // For example, {"id":7,"data":"e30="} has two keys and becomes {}. A record with four keys
        // is returned as it came, even if its "data" is a string.
        if (record.Kind != JsonKind.Object || record.Count > 3 || !record.TryGetValue("data", out var data) || data.Kind != JsonKind.String) return record;
        try
        {
            return JsonNode.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(data.AsString())));
        }
        catch (Exception e) when (e is FormatException)
        {
            // Only a FormatException ends here; any other exception reaches the caller.
            Log.Error(Tag + " - blob record that is no Base64 JSON; kept as sent");
            return record;
        }
    }

    private static JsonNode? ParseObject(string? text) => ServerJson.ParseObject(text);

    // The text of a JSON value as the server sent it: a string's content, any other value's JSON.
    private static string Text(JsonNode value) => value.Kind switch
    {
        JsonKind.String => value.AsString(),
        JsonKind.Null => "",
        _ => value.ToJson(),
    };

    /// <summary>
    /// Goes through Text, so the number 42 and the string "42" both give 42. A fraction, a null or
    /// a number beyond the range of long returns false with value 0.
    /// </summary>
    private static bool TryLong(JsonNode answer, string key, out long value)
    {
        value = 0;
        if (!answer.TryGetValue(key, out var node)) return false;
        return long.TryParse(Text(node), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out value);
    }
}
