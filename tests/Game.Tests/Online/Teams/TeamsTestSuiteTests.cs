/*
 * Runs the two entries of the in-game teams test suite against the loopback server. The tests pick
 * an entry by its position in suite.tests, so the order checked in the first test is what the
 * others rely on.
 */
using Game.Kernel.DebugTools;
using Game.Online.Teams;
using Xunit;
using static Game.Tests.Online.FakeGameServer;

namespace Game.Tests.Online.Teams;

[Collection(LoopbackCollection.Name)]
public sealed class TeamsTestSuiteTests
{
    [Fact]
    public void The_suite_offers_the_country_and_the_search_always_open()
    {
        using var world = new ServicesWorld();

        var suite = world.Make<TeamsTestSuite>();

        Assert.Equal(["Get Country", "Get Teams by name"], suite.tests.Select(t => t.Description));
        // Each entry must have exactly one precondition, and it must hold.
        Assert.All(suite.tests, t => Assert.True(Assert.Single(t.preconditions).preCondition()));
    }

    /// <summary>
    /// The long text keeps 25 characters, the 13 of the label and 12 of the name, before the
    /// truncation mark.
    /// </summary>
    [Theory]
    [InlineData(true, TestCaseResultCode.Success, "Country name:United Kingd... TRUNCATED")]
    [InlineData(false, TestCaseResultCode.Failure, "System.InvalidOperationException: no country")]
    public void Get_country_reports_the_short_name_or_the_whole_error(bool known, TestCaseResultCode code, string details)
    {
        using var world = new ServicesWorld();
        if (!known) world.Server.Answer("/country", _ => Reply.Json("no country", 404));

        var result = world.RunTest(world.Make<TeamsTestSuite>().tests[0])!;

        Assert.Equal(code, result.Result);
        Assert.StartsWith(details, result.Details);
    }

    [Fact]
    public void Get_teams_by_name_searches_for_i_writes_each_team_and_reports_nothing()
    {
        using var world = new ServicesWorld();

        // This entry never reports a result, so the run is given its own condition to end on: the
        // team's JSON appearing in the log.
        var result = world.RunTest(world.Make<TeamsTestSuite>().tests[1], () => world.Online.Messages.Contains(TeamJson));

        Assert.Null(result);
        Assert.Single(world.Server.To("/teams"), r => r.Query == "?query=I");
        Assert.Contains(TeamJson, world.Online.Messages);
    }
}
