/*
 * Offers the team operations as promises over TeamSyncConnectionHandler. A public method creates
 * its promise and calls Send, which runs the request as a routine, reads the JSON answer and
 * either passes it on or rejects. Joining replaces the record in TeamStateModel, while answers
 * that hold a team score go through NotifyTeamScoreIsUpdated, which stores and announces it.
 * Operations on the player's own team may be refused before anything is sent. Init has to run
 * before the configured reset time takes effect.
 */
using System.Globalization;
using Engine.Injection;
using Engine.Logging;
using Engine.Promises;
using Game.Data.Config;
using Game.Data.Models;
using Game.Foundation.Strings;
using Game.Kernel.Logging;
using Game.Kernel.Routines;
using Game.Online.Server;
using static Game.Online.Server.ConnectionHandler;

namespace Game.Online.Teams;

// Team searches, membership, top lists and the player's score contributions. Failures only reject the promise: the sync
// is never put on hold for a team request.
public class TeamSyncService : ITeamSyncService
{
    /// <summary>
    /// Written on each score answer and read back by GetTeamData when its request fails.
    /// </summary>
    public const string TeamScoreKey = "TeamScore";
    public const string ResetTimeParameter = "TeamsResetTime";
    public const string DefaultResetTime = "00:00:00";
    /// <summary>
    /// Sent by JoinTeam in place of a null or empty team id.
    /// </summary>
    public const string NoTeamId = "0";
    public const string NoTeamForScore = "Error : Attempted to update team score before a team was joined";
    public const string NoTeamForTopIds = "Error : Attempted to refresh the top ids before a team was joined";
    public const string MalformedAnswer = "an Ok answer that is not the expected JSON";
    public const int AnswerLogLength = 200;
    /// <summary>
    /// Accepts both "05:30:00" and "5:30:00". The colons are escaped because a TimeSpan format
    /// takes them only as literals, and hours stop at 23, so "24:00:00" does not parse.
    /// </summary>
    private static readonly string[] ResetTimeFormats = [@"hh\:mm\:ss", @"h\:mm\:ss"];

    [Inject] public TeamStateModel teamStateModel = null!;
    [Inject] public TeamSyncConnectionHandler connectionHandler = null!;
    [Inject] public TeamSyncConnectionHandler notificationConnectionHandler = null!;
    [Inject] public TeamSyncConnectionHandler topTeamsConnectionHandler = null!;
    [Inject] public IRoutineRunner routineRunner = null!;
    [Inject] public RegionalService regionalService = null!;
    [Inject] public ServerTime serverTime = null!;
    [Inject] public GeneralParameterConfigModel generalParameters = null!;
    [Inject] public ILogHandler logger = null!;
    [Inject] public TeamScoreUpdatedSignal teamScoreUpdatedSignal = null!;

    /// <summary>
    /// Holds midnight until Init has read the configuration.
    /// </summary>
    private string _resetTime = DefaultResetTime;

    public static string Tag { get; } = "TeamSyncService".Colored(Colors.teal).Bold();

    /// <summary>
    /// Runs after injection because it needs generalParameters. The value is read once, so a later
    /// change of the parameter is not noticed.
    /// </summary>
    [PostConstruct]
    public void Init() => _resetTime = generalParameters.GetString(ResetTimeParameter, DefaultResetTime);

    public IPromise<List<TeamData>> GetTeamsByName(string namePrefix)
    {
        var promise = new Promise<List<TeamData>>();
        Send<List<TeamData>>(connectionHandler, TeamRequestType.GetTeamsByName, "HandleGetTeamsByNameResponse", promise.Reject, promise.Resolve,
            name: namePrefix);
        return promise;
    }

    // A failed country lookup rejects: nothing would ever settle the promise otherwise.
    public IPromise<List<TeamData>> GetTopTeams(bool calcRankChanges)
    {
        var promise = new Promise<List<TeamData>>();
        regionalService.GetCountryCode()
            .Then(code =>
            {
                LogTagged("CountryCode :" + code);
                // Sent only once the country lookup has succeeded; the code it found goes to the
                // log, while the team data comes from CreateTeamData.
                Send<List<TeamData>>(topTeamsConnectionHandler, TeamRequestType.GetTeamLeaderboard, "HandleGetTopTeamsResponse", promise.Reject,
                    promise.Resolve, teamData: CreateTeamData(), flag: calcRankChanges);
            })
            .Catch(promise.Reject);
        return promise;
    }

    // Without a team the request still goes out, with an empty team id.
    public IPromise<List<TeamStateData>> GetTeamTopPlayers()
    {
        var promise = new Promise<List<TeamStateData>>();
        Send<List<TeamStateData>>(connectionHandler, TeamRequestType.GetPlayersLeaderboard, "HandleGetTopPlayersResponse", promise.Reject, promise.Resolve,
            teamData: new TeamData { id = teamStateModel.GetTeamId() });
        return promise;
    }

    // No rank source exists yet: the answer is a change of nothing, so a caller's chain always goes on.
    public IPromise<RankChange> CheckRankChanges()
    {
        var promise = new Promise<RankChange>();
        // Already resolved when it is returned, without any request.
        promise.Resolve(new RankChange());
        return promise;
    }

    public IPromise<TopData> RefreshTopIds()
    {
        var promise = new Promise<TopData>();
        // Checked before the country lookup, so a player without a team causes no traffic and gets
        // a promise that is already rejected.
        if (RefuseWithoutTeam(NoTeamForTopIds, promise)) return promise;
        regionalService.GetCountryCode()
            .Then(code =>
            {
                LogTagged("CountryCode :" + code);
                Send<TopData>(connectionHandler, TeamRequestType.GetTop, "HandleRefreshTopIdsResponse", promise.Reject, promise.Resolve,
                    teamData: CreateTeamData());
            })
            .Catch(promise.Reject);
        return promise;
    }

    public IPromise<TeamStateData> JoinTeam(string teamId)
    {
        var promise = new Promise<TeamStateData>();
        var team = new TeamData { id = string.IsNullOrEmpty(teamId) ? NoTeamId : teamId };
        Send<TeamStateData>(connectionHandler, TeamRequestType.JoinTeam, "HandleJoinTeamResponse", promise.Reject, state =>
        {
            // The model is updated before the promise resolves, so a caller's next step already
            // finds the new team in TeamStateModel.
            teamStateModel.SetState(state);
            promise.Resolve(state);
        }, teamData: team);
        return promise;
    }

    // A failed read answers the last known score, so a caller can still show one.
    public IPromise<TeamData> GetTeamData(string teamId)
    {
        var promise = new Promise<TeamData>();
        // On failure the exception's message is the stored score as digits, such as "120", or "0"
        // if none was stored, instead of the server's text.
        Send<TeamData>(notificationConnectionHandler, TeamRequestType.GetTeam, "HandleGetTeamDataResponse", promise.Reject, team =>
        {
            NotifyTeamScoreIsUpdated(team.score);
            promise.Resolve(team);
        }, teamData: new TeamData { id = teamId ?? "" },
            failure: () => VXPlayerPrefs.GetValue(TeamScoreKey, 0).ToString(CultureInfo.InvariantCulture));
        return promise;
    }

    public IPromise<int> UpdateTeamScore(int scoreToAdd)
    {
        var promise = new Promise<int>();
        if (RefuseWithoutTeam(NoTeamForScore, promise)) return promise;
        // The amount is sent as given; RefreshTeamStateCommand filters out zero and negative
        // scores before it calls. What is stored, announced and returned is the score in the
        // answer.
        Send<TeamScore>(topTeamsConnectionHandler, TeamRequestType.UpdateScore, "HandleUpdateTeamScoreResponse", promise.Reject, answer =>
        {
            NotifyTeamScoreIsUpdated(answer.score);
            promise.Resolve(answer.score);
        }, score: scoreToAdd);
        return promise;
    }

    // Team scores reset once a day at the configured time of day, in UTC.
    public TimeSpan TimeUntilNextTeamScoreReset()
    {
        // A configured time that fits neither format counts as midnight instead of throwing.
        var reset = TimeSpan.TryParseExact(_resetTime, ResetTimeFormats, CultureInfo.InvariantCulture, out var time) ? time : TimeSpan.Zero;
        var now = ServerTime.ToUtc(serverTime.GetLocalTime());
        var next = now.Date + reset;
        // Today's reset has passed only if the time is strictly later. With a reset at 05:00,
        // 04:00 leaves one hour, 06:30 moves on to tomorrow and leaves 22 hours 30 minutes, and
        // exactly 05:00 gives zero.
        if (now.TimeOfDay > reset) next = next.AddDays(1);
        return next - now;
    }

    /// <summary>
    /// Fills a fresh TeamData, whose TeamInfo is new as well, so setting the country here cannot
    /// alter the saved record that TeamStateModel hands out.
    /// </summary>
    private TeamData CreateTeamData()
    {
        var team = new TeamData { id = teamStateModel.GetTeamId() };
        var country = teamStateModel.GetTeamCountry();
        if (country.Length > 0) team.teamInfo.countryId = country;
        return team;
    }

    private void NotifyTeamScoreIsUpdated(int teamScore)
    {
        // Stored before the signal is dispatched, so a listener that reads the preference gets the
        // new score.
        VXPlayerPrefs.SetValue(TeamScoreKey, teamScore);
        teamScoreUpdatedSignal.Dispatch(teamScore);
    }

    /// <summary>
    /// Returns true when the call was refused; the promise is then already rejected and the caller
    /// must return it at once, or the request would go out with an empty team id.
    /// </summary>
    private bool RefuseWithoutTeam<T>(string message, Promise<T> promise)
    {
        if (teamStateModel.PlayerHasATeam()) return false;
        LogTagged(message);
        promise.Reject(new InvalidOperationException(message));
        return true;
    }

    // Only Ok counts; an answer that does not read as the expected record is a failure too.
    private void Send<T>(TeamSyncConnectionHandler handler, TeamRequestType type, string opening, Action<Exception> reject, Action<T> onAnswer,
        int score = 0, TeamData? teamData = null, string name = "", bool flag = false, Func<string>? failure = null) where T : class, new()
    {
        // The handler calls back after its last attempt only, so a retry neither settles the
        // promise nor is logged here.
        routineRunner.StartCoroutine(handler.SendRequest(type, (result, response) =>
        {
            LogTagged(opening + " (result=" + result + ")\nresponse=" + ServerJson.ForLog(response));
            // A null answer stands for both kinds of failure, a result other than Ok and an Ok
            // text that cannot be read, so one path below rejects for both.
            var answer = result == RequestResult.Ok ? ServerRecords.Read<T>(response) : null;
            if (answer is not null)
            {
                onAnswer(answer);
                return;
            }
            // Logged only for the unreadable Ok answer, since the result in the first log line
            // would make it look like a success.
            if (result == RequestResult.Ok) LogTagged(opening + ": " + MalformedAnswer + ": " + ServerJson.ForLog(response).SSubstring(AnswerLogLength));
            // The failure text is asked for only now, so GetTeamData reports the score stored at
            // this moment. Without such a function the server's response becomes the message.
            reject(new InvalidOperationException(failure?.Invoke() ?? response));
        }, score, teamData, name, flag));
    }

    /// <summary>
    /// The message is passed as an argument and not as the format, so braces in a logged JSON
    /// response are not taken for placeholders.
    /// </summary>
    private void LogTagged(string message) => logger.LogFormat(LogType.Message, null, "{0}: {1}", Tag, message);
}
