/*
 * Registers two cases with fixed outcomes, one Success and one Failure. Each logs a line and calls
 * onResult before it returns, so no request is sent and requestsManager is not used.
 */
using Engine.Injection;
using Engine.Logging;
using Game.Kernel.DebugTools;

namespace Game.Online.Requests;

// Two fixed cases that show the debug panel's lamps for a passing and a failing request test.
public class RequestsTestSuite : TestSuite
{
    [Inject] public RequestsManager requestsManager = null!;

    [PostConstruct]
    public void AddTests()
    {
        // The precondition is constantly true, so neither connection nor login state can hold
        // these cases back.
        AddTest(TestSendRequest, "", "", [TestPrecondition.Create(() => true, "")]);
        AddTest(TestFailingRequest, "", "", [TestPrecondition.Create(() => true, "")]);
    }

    private void TestSendRequest(Action<TestCaseResult> onResult)
    {
        logger.LogFormat(LogType.Message, null, "{0}", "Dummy test");
        onResult(TestCaseResult.Create(TestCaseResultCode.Success, "Success!"));
    }

    private void TestFailingRequest(Action<TestCaseResult> onResult)
    {
        logger.LogFormat(LogType.Message, null, "{0}", "Dummy failing test");
        onResult(TestCaseResult.Create(TestCaseResultCode.Failure, "Failed"));
    }
}
