/*
 * Checks the in-game debug suite for events: which test cases it lists, what their preconditions
 * report and what running them does. Each test builds the suite through ServicesWorld.Make, then
 * either evaluates the preconditions directly or lets RunTest step the world until a case reports.
 * The list depends on the player name, so the position of a case depends on it too, and a test
 * that uses an index must know whether a name was set.
 */
using Game.Kernel.DebugTools;
using Game.Online.Events;
using Game.Online.Social;
using Xunit;
using static Game.Tests.Online.ServicesWorld;

namespace Game.Tests.Online.Events;

[Collection(LoopbackCollection.Name)]
public sealed class EventsTestSuiteTests
{
    /// <summary>
    /// Evaluates the preconditions at the moment of the call and keeps the texts of those that
    /// fail, in their listed order.
    /// </summary>
    private static IEnumerable<string> Unmet(TestCase testCase) => testCase.preconditions.Where(p => !p.preCondition()).Select(p => p.notMetDetails);

    [Theory]
    [InlineData("", new[] { "Register to Event", "Get top leaderboard", "Get neighbors leaderboard", "Update Event Score" })]
    [InlineData("Zoe", new[] { "Set Player Name", "Register to Event", "Get top leaderboard", "Get neighbors leaderboard", "Update Event Score" })]
    public void Set_player_name_is_listed_only_when_the_player_has_a_name(string name, string[] tests)
    {
        using var world = new ServicesWorld(playerName: name);

        Assert.Equal(tests, world.Make<EventsTestSuite>().tests.Select(t => t.Description));
    }

    [Fact]
    public void The_preconditions_say_what_is_missing_when_the_test_is_run()
    {
        // The event starts in one hour, so at first none is available. No name is set either,
        // which puts "Register to Event" at index 0.
        using var world = new ServicesWorld(events: [Event("e1", 1, 2)]);
        var suite = world.Make<EventsTestSuite>();
        world.SetOnline(false);

        Assert.Equal([EventsTestSuite.NoNetwork, EventsTestSuite.NoAvailable, EventsTestSuite.NoName], Unmet(suite.tests[0]));
        Assert.Equal([EventsTestSuite.NoNetwork, EventsTestSuite.NoCurrent], Unmet(suite.tests[1]));
        world.SetOnline(true);
        // Hour 1.5 falls inside the event, which runs from hour 1 to 2. The same suite object is
        // asked again, which proves that its preconditions read live state and not values kept
        // from construction.
        world.Advance(TimeSpan.FromHours(1.5));
        world.Get<SocialStateModel>().SetPlayerName("Zoe");
        Assert.Empty(Unmet(suite.tests[0]));
    }

    [Fact]
    public void Registering_and_fetching_report_the_row_and_the_leaderboard_texts()
    {
        using var world = new ServicesWorld(events: [Event("e1", -1, 1)], playerName: "Zoe");
        var suite = world.Make<EventsTestSuite>();
        var byName = suite.tests.ToDictionary(t => t.Description);

        // Registration goes first because it creates the joined row, and the leaderboard cases
        // need a current event to ask about.
        var registered = world.RunTest(byName["Register to Event"])!;
        var top = world.RunTest(byName["Get top leaderboard"])!;
        var neighbours = world.RunTest(byName["Get neighbors leaderboard"])!;

        Assert.Equal((TestCaseResultCode.Success, world.Get<EventStateModel>().GetEvent("e1")!.ToLogString()), (registered.Result, registered.Details));
        Assert.Equal(TestCaseResultCode.Success, top.Result);
        // Rank 2 and player 7 in front match the fake server's fixed leaderboard, where player 42
        // is second.
        Assert.StartsWith("Got Top leaderboard:\nPlayer Rank::2\nLeaderboard data::[[LeaderboardPlayerData: playerId=7", top.Details);
        Assert.StartsWith("Got Neighbors leaderboard:\n", neighbours.Details);
    }

    [Fact]
    public void Update_event_score_writes_ten_and_reports_no_result()
    {
        using var world = new ServicesWorld(events: [Event("e1", -1, 1)], joined: [new EventStateData { id = "e1", score = 3 }]);
        var suite = world.Make<EventsTestSuite>();

        // This case never calls back, so RunTest gives null once its 20 frames are used up. The
        // stored score is then the sole evidence that it ran. The seeded 3 is lower than the test
        // score, since an equal or higher one would block the write.
        Assert.Null(world.RunTest(suite.tests.Single(t => t.Description == "Update Event Score"), maxFrames: 20));
        Assert.Equal(EventsTestSuite.TestScore, world.Get<EventStateModel>().GetEventScore("e1"));
    }

    [Fact]
    public void Set_player_name_gives_a_test_user_name_with_three_digits()
    {
        using var world = new ServicesWorld(playerName: "Zoe");

        // Index 0 is "Set Player Name" here because the world starts with a name.
        var result = world.RunTest(world.Make<EventsTestSuite>().tests[0])!;

        var name = world.Get<SocialStateModel>().GetPlayerName();
        // The pattern admits the numbers 100 to 999, so the first digit is never zero.
        Assert.Matches("^TestUser[1-9][0-9]{2}$", name);
        Assert.Equal((TestCaseResultCode.Success, "Set player name: " + name), (result.Result, result.Details));
    }
}
