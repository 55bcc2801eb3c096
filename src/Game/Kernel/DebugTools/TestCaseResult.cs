/*
 * Pairs a result code with its details, and turns null details into an empty string so that
 * TestCaseView can read their length without a null check.
 */
namespace Game.Kernel.DebugTools;

/// <summary>What one run of a debug test reports.</summary>
public class TestCaseResult(TestCaseResultCode result, string details)
{
    public TestCaseResultCode Result { get; } = result;

    public string Details { get; } = details ?? "";

    public static TestCaseResult Create(TestCaseResultCode result, string details) => new(result, details);

    public static TestCaseResult CreateFromCondition(bool success, string successDetails, string failureDetails) =>
        success ? new(TestCaseResultCode.Success, successDetails) : new(TestCaseResultCode.Failure, failureDetails);
}
