/*
 * Sends locally changed rows to the server and settles their sync status when the answer comes.
 * TrySyncData collects the outdated rows, remembers their ids per table and hands that record to
 * HandleSyncStateResponse, which marks exactly those rows Updated on success or Outdated again on
 * failure. UploadConfig is a separate path for authoring: it sends one configuration record,
 * packed so that PostReceive can unpack it on download.
 */
using System.Collections;
using System.Text;
using Engine.Json;
using Engine.Logging;
using Engine.Runtime;
using Game.Data.Db;
using Game.Kernel.Logging;
using Game.Online.Server;
using static Game.Online.Server.ConnectionHandler;

namespace Game.Online.Sync;

// The upload of outdated rows and the authoring upload of configuration records.
public partial class ModelSyncService
{
    /// <summary>
    /// Key under which an upload lists its player states, beside the list tables' own names.
    /// </summary>
    public const string StateTable = "state";

    private IEnumerator TrySyncData()
    {
        var updates = gameDB.GetOutdatedData();
        // Table name to row ids for this upload alone. The answer handler uses it to change the
        // status of these rows and no others.
        var taken = new Dictionary<string, List<string>> { [StateTable] = [.. updates.playerData.Keys] };
        var body = JsonNode.CreateObject();
        var playerData = JsonNode.CreateObject();
        foreach (var (stateId, text) in updates.playerData) playerData.Add(stateId, StateRecord(stateId, text));
        body.Add(PlayerDataKey, playerData);
        // The list member is left out when there is nothing to send, while playerData is sent even
        // when empty.
        if (updates.listStateData.Count > 0)
        {
            var lists = JsonNode.CreateObject();
            foreach (var (table, rows) in updates.listStateData)
            {
                var array = JsonNode.CreateArray();
                taken[table] = [];
                foreach (var row in rows)
                {
                    if (ParseObject(row) is not { } record) continue;
                    array.Add(record);
                    if (record.TryGetValue("id", out var id)) taken[table].Add(Text(id));
                }
                lists.Add(table, array);
            }
            body.Add(ListStateDataKey, lists);
        }
        var json = body.ToJson();
        CoreLogger.LogDebug(Tag, "TrySyncData updates:\n" + json);
        // The lambda captures this call's own taken, so two uploads under way at once each settle
        // their own rows.
        yield return Send(RequestType.SyncData, (result, response) => HandleSyncStateResponse(result, response, taken), json);
    }

    // A row the database holds empty or damaged travels as an empty record rather than failing the whole upload.
    private static JsonNode StateRecord(string stateId, string text)
    {
        if (ParseObject(text) is { } record) return record;
        Log.Info(Tag + " - state " + stateId + " holds no JSON object; sent as {}");
        return JsonNode.CreateObject();
    }

    private void HandleSyncStateResponse(RequestResult result, string response, IReadOnlyDictionary<string, List<string>> taken)
    {
        // The answer is not read, so the rows count as unsent and go up again with a later upload,
        // even if the server took them.
        if (_isTimedOut)
        {
            Log.Warning("ModelSync - Stopping sync flow due to time out");
            gameDB.SetSyncStatus(taken, SyncStatus.InProgress, SyncStatus.Outdated);
            return;
        }
        // A failed request and an Ok answer with an unreadable body both become null here and
        // share one failure path.
        var answer = result == RequestResult.Ok ? ParseObject(response) : null;
        if (answer is null)
        {
            // The rows this upload took go back to Outdated, so the next upload sends them again.
            gameDB.SetSyncStatus(taken, SyncStatus.InProgress, SyncStatus.Outdated);
            if (result == RequestResult.Ok) Log.Error(Tag + " - upload answer is no JSON object");
            // An unreadable Ok answer is passed on as InternalServerError, so the hold gets a
            // definite reason.
            HandleErrorResponse(result == RequestResult.Ok ? RequestResult.InternalServerError : result, response);
            return;
        }
        UpdateSyncInfo(answer, fromDownload: false);
        if (answer.TryGetValue(ServerTimeKey, out var time)) serverTime.Set(Text(time));
        var shared = new List<string>();
        HandleSharedStateResponse(answer, ListStateDataKey, shared);
        if (shared.Count > 0) syncSharedStateSignal.Dispatch(shared);
        // Only this upload's rows: a concurrent upload's rows stay InProgress until its own answer.
        gameDB.SetSyncStatus(taken, SyncStatus.InProgress, SyncStatus.Updated);
    }

    /// <summary>
    /// An iterator, so even the null check runs only once the routine is started, not when the
    /// method is called.
    /// </summary>
    public IEnumerator UploadConfig(IConfigData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!HostInfo.IsEditor || !Engine.Scenes.Scenes.Active.Name.Contains("Upload", StringComparison.Ordinal))
        {
            Log.Error(Tag + " - configuration upload runs only in the authoring environment's upload scene");
            yield break;
        }
        var element = JsonNode.Parse(JsonRecords.ToJson(data));
        // Packs the record's JSON as Base64 under "data", the form PostReceive unpacks. With the
        // id added below it has two keys, within the three PostReceive accepts.
        if (data.IsBlob())
        {
            var blob = JsonNode.CreateObject();
            blob.Add("data", Convert.ToBase64String(Encoding.UTF8.GetBytes(element.ToJson())));
            element = blob;
        }
        // Added after the packing, so the id stays readable outside the blob; SaveConfigs reads it
        // there.
        element.Add("id", data.GetId());
        // The body is an array even though it holds a single record.
        var body = JsonNode.CreateArray();
        body.Add(element);
        yield return Send(RequestType.UploadConfig, HandleUploadConfigResponse, body.ToJson(), ToServerTableName(data.GetTableName()));
    }

    private void HandleUploadConfigResponse(RequestResult result, string response)
    {
        if (result == RequestResult.Ok)
        {
            Log.Info("HandleUploadConfigRepsonse (result=" + result + ")\nresponse=" + Cut(response));
            return;
        }
        Log.Error("Error response: " + result + " response: " + ServerJson.ForLog(response));
        // Uses the shared error path, so a failed config upload also puts the sync flow on hold.
        HandleErrorResponse(result, response);
    }
}
