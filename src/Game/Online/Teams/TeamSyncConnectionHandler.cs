/*
 * Turns a TeamRequestType into a server address, sends it with retries and hands the final result
 * to a callback. SendRequest is the entry and has to be run as a routine; for each try it asks
 * Attempt for the matching Send method, which takes its address from a Build method and leaves the
 * sending to the inherited Perform. Result and text come back through the ServerRequest that is
 * passed along.
 */
using System.Collections;
using System.Globalization;
using Engine.Injection;
using Engine.Json;
using Engine.Logging;
using Engine.Routines;
using Game.Foundation.Strings;
using Game.Online.Server;

namespace Game.Online.Teams;

// The team requests on the server link's set-up, headers, log and answer evaluation. Each request keeps its own state,
// so one handler may carry overlapping requests.
public class TeamSyncConnectionHandler : ConnectionHandler
{
    public const string TeamsSegment = "teams";

    /// <summary>
    /// May be absent; the score address is then built with an empty team id.
    /// </summary>
    [Inject] public TeamStateModel? teamStateModel;

    /// <summary>
    /// As an iterator it runs nothing, not even the callback check, until the routine is first
    /// advanced. The arguments after the callback serve different request types, and Attempt passes
    /// on only those that the chosen type needs.
    /// </summary>
    public IEnumerator SendRequest(TeamRequestType type, Action<RequestResult, string> callback, int score = 0, TeamData? teamData = null,
        string name = "", bool flag = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // One request object serves all the attempts of this call, so the code after the loop
        // reads what the last attempt left in it. Being local, it keeps overlapping calls apart.
        var request = new ServerRequest();
        for (var attempt = 1; ; attempt++)
        {
            yield return Attempt(type, request, score, teamData ?? new TeamData(), name ?? "", flag);
            // Leaves the loop on success and also on failures that a repeat is not meant to cure.
            if (!IsRetried(request.Result)) break;
            // The limit counts attempts, the first included: if it were 3, a failure would be
            // followed by a wait after attempts 1 and 2, and attempt 3 would end the loop. The
            // callback still receives that last failure.
            if (attempt >= MaxRequestRetries)
            {
                Log.Info(CancelMessage);
                break;
            }
            yield return Wait.Seconds(RequestFailWaitTime);
        }
        // Reached from both exits of the loop, so the caller hears once per request, whether it
        // succeeded or not.
        callback(request.Result, request.Text);
    }

    /// <summary>
    /// Called anew for each try because an iterator that has run cannot be restarted. The address
    /// is therefore rebuilt too, with the player and team data as they are at that moment. A value
    /// outside the enum is refused with its number in the message, for example 9 for
    /// (TeamRequestType)9.
    /// </summary>
    private IEnumerator Attempt(TeamRequestType type, ServerRequest request, int score, TeamData teamData, string name, bool flag) => type switch
    {
        TeamRequestType.AddTeam => SendAddTeamRequest(teamData, request),
        TeamRequestType.JoinTeam => SendJoinTeamRequest(teamData, request),
        TeamRequestType.GetTeamsByName => SendGetTeamsByNameRequest(name, request),
        TeamRequestType.GetTeamLeaderboard => SendGetTopTeamsRequest(flag, request),
        TeamRequestType.GetPlayersLeaderboard => SendGetTopPlayersRequest(teamData, request),
        TeamRequestType.GetTop => SendGetTopRequest(teamData, request),
        TeamRequestType.GetTeam => SendGetTeamRequest(teamData, request),
        TeamRequestType.UpdateScore => SendUpdateScoreRequest(score, request),
        _ => Refuse(request, UnknownKind + " " + (int)type),
    };

    // The record's JSON escapes every character beyond printable ASCII, so its ASCII bytes lose nothing.
    private IEnumerator SendAddTeamRequest(TeamData teamInfo, ServerRequest request) =>
        Perform(new Outgoing(BuildAddTeamRequest(), "AddTeamRequest", JsonRecords.ToJson(teamInfo).ToByteArray(), ""), request);

    private IEnumerator SendJoinTeamRequest(TeamData teamData, ServerRequest request) =>
        Perform(Post(BuildJoinTeamRequest(teamData), "JoinTeamRequest", null), request);

    private IEnumerator SendGetTeamsByNameRequest(string namePrefix, ServerRequest request) =>
        Perform(Get(BuildGetTeamsByNameRequest(namePrefix), "GetTeamsByNameRequest"), request);

    private IEnumerator SendGetTopTeamsRequest(bool calcRankChanges, ServerRequest request) =>
        Perform(Get(BuildGetTopTeamsRequest(calcRankChanges), "GetTopTeamsRequest"), request);

    private IEnumerator SendGetTopPlayersRequest(TeamData teamData, ServerRequest request) =>
        Perform(Get(BuildGetTopPlayersRequest(teamData), "GetTopPlayersRequest"), request);

    private IEnumerator SendGetTopRequest(TeamData teamData, ServerRequest request) => Perform(Get(BuildGetTopRequest(teamData), "GetTopRequest"), request);

    private IEnumerator SendGetTeamRequest(TeamData teamData, ServerRequest request) => Perform(Get(BuildGetTeamRequest(teamData), "GetTeamRequest"), request);

    private IEnumerator SendUpdateScoreRequest(int score, ServerRequest request) =>
        Perform(Post(BuildUpdateScoreRequest(score), "UpdateScoreRequest", null), request);

    /// <summary>
    /// The path is the same as for the search by name; here the parameters describe the player, and
    /// the team itself goes in the body.
    /// </summary>
    public string? BuildAddTeamRequest() => Address([TeamsSegment], ("playerName", PlayerName), ("playerImage", PlayerImage));

    /// <summary>
    /// Joining needs no body: the team is in the path and the player in the parameters.
    /// </summary>
    public string? BuildJoinTeamRequest(TeamData teamData) =>
        Address([TeamsSegment, IdOf(teamData), "players"], ("playerName", PlayerName), ("playerImage", PlayerImage));

    public string? BuildGetTeamsByNameRequest(string namePrefix) => Address([TeamsSegment], ("query", namePrefix));

    public string? BuildGetTopTeamsRequest(bool calcRankChanges) => Address([TeamsSegment, "leaderboard"], ("rankChange", calcRankChanges ? "True" : "False"));

    public string? BuildGetTopPlayersRequest(TeamData teamData) => Address([TeamsSegment, IdOf(teamData), "leaderboard"]);

    public string? BuildGetTopRequest(TeamData teamData) => Address([TeamsSegment, IdOf(teamData), "top"], ("country", teamData?.teamInfo?.countryId ?? ""));

    public string? BuildGetTeamRequest(TeamData teamData) => Address([TeamsSegment, IdOf(teamData)]);

    /// <summary>
    /// The team comes from the player's own state, not from the caller as in the other requests by
    /// team. The invariant culture keeps the number's form independent of the device's language.
    /// </summary>
    public string? BuildUpdateScoreRequest(int score) =>
        Address([TeamsSegment, teamStateModel?.GetTeamId() ?? "", "score"], ("score", score.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// Without a social state the name is sent as empty text, so a request can still be built.
    /// </summary>
    private string PlayerName => socialStateModel?.GetPlayerName() ?? "";

    private string PlayerImage => socialStateModel?.GetProfileImage().value ?? "";

    /// <summary>
    /// Takes the id of TeamData itself, not the one in its teamInfo; callers that make a TeamData
    /// for a request have to fill that one.
    /// </summary>
    private static string IdOf(TeamData? teamData) => teamData?.id ?? "";
}
