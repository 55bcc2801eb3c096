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

    [Inject] public TeamStateModel? teamStateModel;

    public IEnumerator SendRequest(TeamRequestType type, Action<RequestResult, string> callback, int score = 0, TeamData? teamData = null,
        string name = "", bool flag = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var request = new ServerRequest();
        for (var attempt = 1; ; attempt++)
        {
            yield return Attempt(type, request, score, teamData ?? new TeamData(), name ?? "", flag);
            if (!IsRetried(request.Result)) break;
            if (attempt >= MaxRequestRetries)
            {
                Log.Info(CancelMessage);
                break;
            }
            yield return Wait.Seconds(RequestFailWaitTime);
        }
        callback(request.Result, request.Text);
    }

    private IEnumerator Attempt(TeamRequestType type, ServerRequest request, int score, TeamData teamData, string name, bool flag)
    {
        var outgoing = type switch
        {
            TeamRequestType.AddTeam => new Outgoing(BuildAddTeamRequest(), "AddTeamRequest", JsonRecords.ToJson(teamData).ToByteArray(), ""),
            TeamRequestType.JoinTeam => Post(BuildJoinTeamRequest(teamData), "JoinTeamRequest", null),
            TeamRequestType.GetTeamsByName => Get(BuildGetTeamsByNameRequest(name), "GetTeamsByNameRequest"),
            TeamRequestType.GetTeamLeaderboard => Get(BuildGetTopTeamsRequest(flag), "GetTopTeamsRequest"),
            TeamRequestType.GetPlayersLeaderboard => Get(BuildGetTopPlayersRequest(teamData), "GetTopPlayersRequest"),
            TeamRequestType.GetTop => Get(BuildGetTopRequest(teamData), "GetTopRequest"),
            TeamRequestType.GetTeam => Get(BuildGetTeamRequest(teamData), "GetTeamRequest"),
            TeamRequestType.UpdateScore => Post(BuildUpdateScoreRequest(score), "UpdateScoreRequest", null),
            _ => null,
        };
        return outgoing is null ? Refuse(request, UnknownKind + " " + (int)type) : Perform(outgoing, request);
    }

    public string? BuildAddTeamRequest() => Address([TeamsSegment], ("playerName", PlayerName), ("playerImage", PlayerImage));

    public string? BuildJoinTeamRequest(TeamData teamData) =>
        Address([TeamsSegment, IdOf(teamData), "players"], ("playerName", PlayerName), ("playerImage", PlayerImage));

    public string? BuildGetTeamsByNameRequest(string namePrefix) => Address([TeamsSegment], ("query", namePrefix));

    public string? BuildGetTopTeamsRequest(bool calcRankChanges) => Address([TeamsSegment, "leaderboard"], ("rankChange", calcRankChanges ? "True" : "False"));

    public string? BuildGetTopPlayersRequest(TeamData teamData) => Address([TeamsSegment, IdOf(teamData), "leaderboard"]);

    public string? BuildGetTopRequest(TeamData teamData) => Address([TeamsSegment, IdOf(teamData), "top"], ("country", teamData?.teamInfo?.countryId ?? ""));

    public string? BuildGetTeamRequest(TeamData teamData) => Address([TeamsSegment, IdOf(teamData)]);

    public string? BuildUpdateScoreRequest(int score) =>
        Address([TeamsSegment, teamStateModel?.GetTeamId() ?? "", "score"], ("score", score.ToString(CultureInfo.InvariantCulture)));

    private string PlayerName => socialStateModel?.GetPlayerName() ?? "";

    private string PlayerImage => socialStateModel?.GetProfileImage().value ?? "";

    private static string IdOf(TeamData? teamData) => teamData?.id ?? "";
}
