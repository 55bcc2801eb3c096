/*
 * Registers two checks that call the online services from the debug panel. AddTests runs after
 * injection, and each check starts a promise and continues when it settles. The country check
 * reports its result through onResult, while the team search writes to the log.
 */
using Engine.Injection;
using Engine.Logging;
using Game.Kernel.DebugTools;
using Game.Online.Server;

namespace Game.Online.Teams;

// The debug panel's team checks: the country lookup and a search by name.
public class TeamsTestSuite : TestSuite
{
    public const string SearchPrefix = "I";

    [Inject] public RegionalService regionalService = null!;
    [Inject] public ITeamSyncService teamSyncService = null!;

    [PostConstruct]
    public void AddTests()
    {
        // Both checks are registered as runnable without any precondition.
        AddTest(GetCountry, "Get Country", "", isPreconditionMet: true, preconditionDescription: "");
        AddTest(GetTeamsByName, "Get Teams by name", "", isPreconditionMet: true, preconditionDescription: "");
    }

    /// <summary>
    /// Either branch reports: success carries the country name, failure the exception's full text.
    /// </summary>
    private void GetCountry(Action<TestCaseResult> onResult) =>
        regionalService.GetCountryName(true)
            .Then(name => onResult(TestCaseResult.Create(TestCaseResultCode.Success, "Country name:" + name)))
            .Catch(e => onResult(TestCaseResult.Create(TestCaseResultCode.Failure, e.ToString())));

    // It only writes what it found; it reports no result.
    private void GetTeamsByName(Action<TestCaseResult> onResult) =>
        teamSyncService.GetTeamsByName(SearchPrefix)
            .Then(teams =>
            {
                // The team is formatted through its ToString, so each log entry is that team's
                // JSON.
                foreach (var team in teams) logger.LogFormat(LogType.Message, null, "{0}", team);
            });
}
