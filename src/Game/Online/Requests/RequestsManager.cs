using Engine.Injection;
using Engine.Logging;
using Game.Data.Db;
using Game.Kernel.Routines;
using Game.Online.Relationships;
using Game.Online.Server;

namespace Game.Online.Requests;

// Sends requests to friends, one pending request of a kind per friend, and answers what the request views ask.
public class RequestsManager
{
    [Inject] public RequestStateModel requestStateModel = null!;
    [Inject] public IRoutineRunner routineRunner = null!;
    [Inject] public IGameDB gameDB = null!;
    [Inject] public PlayerInfoService playerInfoService = null!;
    [Inject] public RelationshipStateModel relationshipStateModel = null!;

    private List<RequestStateData> _requests = [];

    public int SendRequest(List<string> friendIds, RequestType requestType)
    {
        ArgumentNullException.ThrowIfNull(friendIds);
        _requests = gameDB.LoadSharedState<RequestStateData>();
        if (friendIds.Count == 0) return 0;
        var player = playerInfoService.PlayerId;
        var receivers = friendIds.Where(friend => !_requests.Exists(r => RequestStateModel.IsPending(r, player, friend, requestType))).ToList();
        if (receivers.Count > 0) requestStateModel.CreateAppRequest(receivers, requestType);
        return receivers.Count;
    }

    public void SendAllFriendsRequest(RequestType type) =>
        SendRequest(relationshipStateModel.GetAllSharedState().ConvertAll(f => f.id), type);

    // Looks at the pending request from this player to that friend, the one a new request would duplicate.
    public bool UpdateRequestStatus(string friendId, RequestStatus newStatus)
    {
        var pending = requestStateModel.FindPending(friendId);
        if (pending is not null) return requestStateModel.UpdateAppRequestStatus(pending.id, newStatus);
        Log.Info("RequestsManager: no pending request from this player to " + friendId + "; nothing updated");
        return false;
    }

    public bool IsPlayerID(string friendID)
    {
        var isPlayer = requestStateModel.IsPlayerID(friendID);
        Log.Info(isPlayer ? "RequestManagerServiceView: This is player id." : "RequestManagerServiceView: This is NOT player id.");
        return isPlayer;
    }

    // The id is a friend's: the pending request from this player to that friend is looked at; none answers false.
    public bool CheckStatus(string id, RequestStatus status) => requestStateModel.FindPending(id)?.status == status;

    // What a new request of that kind to that friend would duplicate, by the rule SendRequest follows.
    public bool HasPendingRequest(string friendId, RequestType type) => requestStateModel.FindPending(friendId, type) is not null;

    public List<string> RequestsReceivedMessages() => Senders(RequestType.askFor);

    public List<string> RequestClaimMessages() => Senders(RequestType.gift);

    private List<string> Senders(RequestType type) =>
        requestStateModel.GetAllSharedState().Where(r => r.type == type && r.status == RequestStatus.Received).Select(r => r.sender).ToList();
}
