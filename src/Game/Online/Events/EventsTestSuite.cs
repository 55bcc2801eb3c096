/*
 * Builds the event entries of a debug test panel. AddTests wraps the network, event and name
 * checks as preconditions and attaches them to the tests that need them. The tests work on the
 * first available or the first joined event, call the event service and, where they report, pass a
 * result to the callback once the outcome is known. Both leaderboard tests run through one method
 * and differ in the fetch function and the heading they pass in.
 */
using System.Globalization;
using Engine.Injection;
using Engine.Maths;
using Game.Foundation.Collections;
using Game.Kernel.DebugTools;
using Game.Kernel.Network;
using Game.Online.Social;

namespace Game.Online.Events;

// The debug panel's event checks: naming the player, joining the running event, both leaderboards and a score.
public class EventsTestSuite : TestSuite
{
    public const string NoNetwork = "No Network Connection";
    public const string NoAvailable = "No Available Events";
    public const string NoCurrent = "No Current Events";
    public const string NoName = "Cannot register to an event without a defined player name";
    /// <summary>
    /// Takes a heading and two pairs of label and value, in the order Leaderboard passes them.
    /// </summary>
    public const string LeaderboardFormat = "{0}\n{1}:{2}\n{3}:{4}";
    public const int TestScore = 10;

    [Inject] public EventSystemService eventSystemService = null!;
    [Inject] public SocialStateModel socialStateModel = null!;
    [Inject] public NetworkCheck networkCheck = null!;

    /// <summary>
    /// Has to run after injection, because the preconditions are built from the injected services.
    /// </summary>
    [PostConstruct]
    public void AddTests()
    {
        // The checks are handed over as methods, not as results, so they can be asked again when a
        // test is about to run.
        var network = TestPrecondition.Create(networkCheck.HasInternetConnection, NoNetwork);
        var available = TestPrecondition.Create(eventSystemService.HaveAvailableEvents, NoAvailable);
        var current = TestPrecondition.Create(eventSystemService.HaveCurrentEvents, NoCurrent);
        var named = TestPrecondition.Create(HasPlayerName, NoName);
        if (HasPlayerName()) AddTest(SetPlayerName, "Set Player Name", "", []);
        AddTest(RegisterToEvent, "Register to Event", "", [network, available, named]);
        AddTest(onResult => Leaderboard(onResult, eventSystemService.GetTopLeaderboard, "Got Top leaderboard:"), "Get top leaderboard", "", [network, current]);
        AddTest(onResult => Leaderboard(onResult, eventSystemService.GetRankAndNeighbours, "Got Neighbors leaderboard:"),
            "Get neighbors leaderboard", "", [network, current]);
        AddTest(UpdateEventScore, "Update Event Score", "", [network, current]);
    }

    private bool HasPlayerName() => !string.IsNullOrEmpty(socialStateModel.GetPlayerName());

    private void SetPlayerName(Action<TestCaseResult> onResult)
    {
        var name = "TestUser" + Rng.Global.Range(100, 1000).ToString(CultureInfo.InvariantCulture);
        // Replaces the player's present name in the social state; nothing here puts the former one
        // back.
        socialStateModel.SetPlayerName(name);
        onResult(TestCaseResult.Create(TestCaseResultCode.Success, "Set player name: " + name));
    }

    private void RegisterToEvent(Action<TestCaseResult> onResult)
    {
        // Checked again despite the precondition: the list can have emptied since, and reading the
        // id of a null target would throw.
        var target = eventSystemService.GetAvailableEvents().FirstOrDefault();
        if (target is null)
        {
            onResult(TestCaseResult.Create(TestCaseResultCode.CannotArrange, NoAvailable));
            return;
        }
        // The result is reported only when the promise settles. A rejection, for instance for a
        // malformed answer, becomes a Failure with the exception's message.
        eventSystemService.RegisterToEvent(target.id)
            .Then(row => onResult(TestCaseResult.Create(TestCaseResultCode.Success, row.ToLogString())))
            .Catch(e => onResult(TestCaseResult.Create(TestCaseResultCode.Failure, e.Message)));
    }

    private void Leaderboard(Action<TestCaseResult> onResult, Func<string, Engine.Promises.IPromise<EventLeaderboardData>> fetch, string heading)
    {
        var joined = eventSystemService.GetCurrentEvents().FirstOrDefault();
        if (joined is null)
        {
            onResult(TestCaseResult.Create(TestCaseResultCode.CannotArrange, NoCurrent));
            return;
        }
        // A top leaderboard that could not be fetched still arrives in Then, with rank -1 and a
        // null list, and so counts as Success; a failed neighbours request arrives in Catch.
        fetch(joined.id)
            .Then(board => onResult(TestCaseResult.Create(TestCaseResultCode.Success, string.Format(CultureInfo.InvariantCulture, LeaderboardFormat,
                heading, "Player Rank:", board.rank, "Leaderboard data:", board.leaderboardData.ArrayString()))))
            .Catch(e => onResult(TestCaseResult.Create(TestCaseResultCode.Failure, e.Message)));
    }

    // Reports no result: the score shows in the event row and the log.
    private void UpdateEventScore(Action<TestCaseResult> onResult)
    {
        var joined = eventSystemService.GetCurrentEvents().FirstOrDefault();
        // Without a joined event this does nothing, so no score is sent.
        if (joined is not null) eventSystemService.UpdateEventScore(joined.id, TestScore);
    }
}
