namespace Game.Kernel.DebugTools;

/// <summary>What one run of a debug test reports.</summary>
public class TestCaseResult(TestCaseResultCode result, string details)
{
    public TestCaseResultCode Result { get; } = result;

    public string Details { get; } = details ?? "";
}
