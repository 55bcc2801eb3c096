/*
 * Creates requests, tracks their status and tells listeners about new ones. CreateAppRequest saves
 * one row per receiver and then sends a single social network notification for them all. Later
 * status changes go through SaveWithStatus, which saves an altered copy. After a sync,
 * ValidateAfterSync dispatches the requests still Sent to this player. The searches run over
 * _sharedStateItems, and what leaves this class as a request object is a copy, so callers change a
 * status only through the methods here.
 */
using System.Globalization;
using Engine.Injection;
using Engine.Logging;
using Engine.Maths;
using Engine.Runtime;
using Game.Data.Config;
using Game.Data.Models;
using Game.Online.Relationships;
using Game.Online.Server;
using Game.Online.SocialNetworks;

namespace Game.Online.Requests;

// Invitations, gifts and asks for help between players; this player's are made here and travel with the next upload.
public class RequestStateModel : SharedStateModel<RequestStateData>
{
    public const string ExpirationKey = "RequestExpirationTime";
    /// <summary>
    /// Time stamp, type name and number, so an id ends like _gift_412.
    /// </summary>
    public const string IdFormat = "{0:yyyyMMdd_HHmmss}_{1}_{2}";
    public const int IdNumberMin = 100;
    /// <summary>
    /// Exclusive: numbers run from 100 to 998, which gives 899 ids per type and second.
    /// </summary>
    public const int IdNumberEnd = 999;

    /// <summary>
    /// Configuration keys with the default text used for each; failed has no entry.
    /// </summary>
    private static readonly Dictionary<RequestType, (string Title, string TitleDefault, string Message, string MessageDefault)> Notifications = new()
    {
        [RequestType.invite] = ("InviteTitle", "Invite friends", "InviteMessage", "Invite friends to play together!"),
        [RequestType.gift] = ("SendGiftTitle", "Send gift", "SendGiftMessage", "Send gift to friends!"),
        [RequestType.askFor] = ("AskForHelpTitle", "Ask friends", "AskForHelpMessage", "Ask your friends for lives!"),
    };

    [Inject] public ServerTime serverTime = null!;
    [Inject] public RequestReceivedSignal requestReceivedSignal = null!;
    [Inject] public ISocialNetworkService socialNetworkService = null!;
    [Inject] public RelationshipStateModel relationshipStateModel = null!;
    [Inject] public GeneralParameterConfigModel generalParameterConfigModel = null!;
    [Inject] public PlayerInfoService playerInfoService = null!;
    [Inject] public ILogHandler logger = null!;

    /// <summary>
    /// Counted anew at each read, so it follows the loaded rows without any update call.
    /// </summary>
    public int NewRequestsCount => _sharedStateItems.Count(IsNewForPlayer);

    public bool HasNewRequests => NewRequestsCount > 0;

    /// <summary>
    /// Does not look for duplicates: RequestsManager.SendRequest drops friends with a pending
    /// request before calling. A null list throws before anything is saved, and an empty one saves
    /// nothing but still reaches the notification call.
    /// </summary>
    public bool CreateAppRequest(List<string> receiverIds, RequestType type)
    {
        ArgumentNullException.ThrowIfNull(receiverIds);
        var sender = playerInfoService.PlayerId;
        var recipients = new List<string>();
        foreach (var receiver in receiverIds)
        {
            var request = new RequestStateData
            {
                id = NewId(type), sender = sender, receiver = receiver, requestNetworkId = socialNetworkService.UserId ?? "", type = type,
                status = RequestStatus.Sent, data = null,
                // Round-trip text reads back the same under any device culture.
                createDate = serverTime.GetLocalTime().ToString("o", CultureInfo.InvariantCulture),
            };
            // The row stores the friend's game id, while the notification needs the social network
            // id, which is empty for an unknown friend.
            recipients.Add(relationshipStateModel.GetFriendFBNetworkId(receiver));
            Log.Info("RequestStateModel - AppReques of type " + type + " is sent from: " + sender + " to: " + receiver);
            // Saved inside the loop because the next NewId looks at the loaded rows to see which
            // numbers are taken.
            Save(request);
        }
        Log.Info("RequestStateModel - recipients: " + recipients.Count);
        SendFBNotification(type, recepients: recipients);
        return true;
    }

    public void SendFBNotification(RequestType type, List<string> recepients)
    {
        // A type without an entry, such as failed, is sent with empty title and message.
        var (title, message) = Notifications.TryGetValue(type, out var keys)
            ? (generalParameterConfigModel.GetString(keys.Title, keys.TitleDefault) ?? "", generalParameterConfigModel.GetString(keys.Message, keys.MessageDefault) ?? "")
            : ("", "");
        socialNetworkService.FacebookNotificationRequest(message, title, null, recepients);
    }

    public RequestStateData? GetAppRequestData(string id) => Lookup(id) is { } found ? Copy(found) : null;

    public string? GetSender(string id) => Lookup(id)?.sender;

    public string? GetReceiver(string id) => Lookup(id)?.receiver;

    public string? GetType(string id) => Lookup(id)?.type.ToString();

    /// <summary>
    /// An unknown id is logged and reads as Expired, whereas CheckRequestStatus answers false for
    /// it even when asked about Expired.
    /// </summary>
    public RequestStatus GetStatus(string id) => Lookup(id)?.status ?? RequestStatus.Expired;

    public string? GetCreateDate(string id) => Lookup(id)?.createDate;

    // A request that does not exist is not in any status.
    public bool CheckRequestStatus(string id, RequestStatus status) => Lookup(id)?.status == status;

    /// <summary>
    /// Answers false for an unknown id, else whatever the save reports.
    /// </summary>
    public bool UpdateAppRequestStatus(string id, RequestStatus newStatus)
    {
        var request = Lookup(id);
        if (request is null) return false;
        Log.Info("RequestStateModel - AppRequest status update sent to: " + id + ". New status: " + newStatus);
        return SaveWithStatus(request, newStatus);
    }

    public RequestType GetRequestType(string id)
    {
        // Matches the sender, so the argument is a player's id, not a request's; with several
        // requests from that player the first row decides. No match is logged and answered with
        // failed.
        var request = _sharedStateItems.Find(r => r.sender == id);
        if (request is not null) return request.type;
        LogMissing(id);
        return RequestType.failed;
    }

    /// <summary>
    /// An unknown id is passed over without a log entry, unlike in UpdateAppRequestStatus.
    /// </summary>
    public void MarkReceivedRequest(string id) => SetStatus(id, RequestStatus.Received);

    public void ClaimReceivedRequest(string id) => SetStatus(id, RequestStatus.Claimed);

    /// <summary>
    /// More than a query: a request found too old is also saved as Expired. An unknown id answers
    /// false and writes nothing.
    /// </summary>
    public bool HasRequestExpired(string id)
    {
        var request = _sharedStateItems.Find(r => r.id == id);
        if (request is null) return false;
        // Without the setting the limit is 0 hours, so a request expires as soon as its age is
        // above zero.
        var hours = generalParameterConfigModel.GetInt(ExpirationKey, 0);
        if (!serverTime.TryToLocal(request.createDate, out var created))
        {
            Log.Warning("RequestStateModel: request " + id + " has a creation date that is no date: \"" + request.createDate + "\"; not expired");
            return false;
        }
        // The limit itself is still valid: with 24 hours set, an age of exactly 24 stays and 24.5
        // expires.
        if ((serverTime.GetLocalTime() - created).TotalHours <= hours) return false;
        SaveWithStatus(request, RequestStatus.Expired);
        return true;
    }

    public bool IsPlayerID(string friendID)
    {
        var player = playerInfoService.PlayerId;
        Log.Info("RequestStateModel - Comparing friendID: " + friendID + " to playerID: " + player + "! ");
        return friendID == player;
    }

    // The pending request from this player to that friend: what the send button and the manager look at.
    public RequestStateData? FindPending(string friendId, RequestType? type = null)
    {
        var player = playerInfoService.PlayerId;
        // A null type accepts a request of any kind; the first matching row wins.
        var found = _sharedStateItems.Find(r => IsPending(r, player, friendId, type));
        return found is null ? null : Copy(found);
    }

    /// <summary>
    /// Sent and Received count as pending, so a Claimed or Expired request no longer blocks a new
    /// one. Static, so that RequestsManager can apply the same rule to rows it loads itself.
    /// </summary>
    public static bool IsPending(RequestStateData request, string sender, string receiver, RequestType? type) =>
        request.sender == sender && request.receiver == receiver && (type is null || request.type == type) &&
        request.status is RequestStatus.Sent or RequestStatus.Received;

    public override bool ValidateAfterSync()
    {
        Log.Info("RequestStateModel: Dispatched RequestReceivedSignal");
        // Copies go out, so a listener cannot alter the loaded rows; with nothing new the signal
        // is not dispatched.
        var received = _sharedStateItems.Where(IsNewForPlayer).Select(Copy).ToList();
        if (received.Count > 0) requestReceivedSignal.Dispatch(received);
        return true;
    }

    /// <summary>
    /// Marking a request Received takes it out of the new ones, and so out of the counter and the
    /// signal.
    /// </summary>
    private bool IsNewForPlayer(RequestStateData request) => request.receiver == playerInfoService.PlayerId && request.status == RequestStatus.Sent;

    // Ids are row keys: the number is drawn among those still free in this second (the hour on the 24-hour clock), and
    // a second whose numbers are all taken gives way to the next, so a long friend list never loops for ever.
    private string NewId(RequestType type)
    {
        // Collected once per call, which keeps each check of a candidate id a hash lookup.
        var taken = _sharedStateItems.Select(r => r.id).ToHashSet();
        for (var stamp = WallClock.Now; ; stamp = stamp.AddSeconds(1))
        {
            // Builds the candidates for this second and type, then drops the taken ones. If 100
            // and 101 are in use, 897 remain to draw from.
            var free = Enumerable.Range(IdNumberMin, IdNumberEnd - IdNumberMin)
                .Select(n => string.Format(CultureInfo.InvariantCulture, IdFormat, stamp, type, n)).Where(id => !taken.Contains(id)).ToList();
            if (free.Count > 0) return free[Rng.Global.Range(0, free.Count)];
        }
    }

    private void SetStatus(string id, RequestStatus status)
    {
        var request = _sharedStateItems.Find(r => r.id == id);
        if (request is not null) SaveWithStatus(request, status);
    }

    // The loaded row changes only through the save's reload, so a refused write leaves it as stored.
    private bool SaveWithStatus(RequestStateData request, RequestStatus status)
    {
        // Expects a request that was already found; callers handle the missing case first.
        var changed = Copy(request);
        changed.status = status;
        return Save(changed);
    }

    /// <summary>
    /// For callers that treat a missing request as an error; SetStatus and HasRequestExpired search
    /// directly and stay silent.
    /// </summary>
    private RequestStateData? Lookup(string id)
    {
        var request = _sharedStateItems.Find(r => r.id == id);
        if (request is null) LogMissing(id);
        return request;
    }

    private static void LogMissing(string id) => Log.Error("RequestStateModel: RequestStateData for ID: " + id + " is does not exist!");
}
