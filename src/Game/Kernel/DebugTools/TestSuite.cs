using Engine.Injection;

namespace Game.Kernel.DebugTools;

/// <summary>An ordered list of debug tests; subclasses add theirs once injected.</summary>
public class TestSuite
{
    [Inject] public IInjector injector = null!;

    public List<TestCase> tests { get; } = [];

    // The flag is read once, here: the case keeps answering it until the suite is built again.
    public void AddTest(TestAction action, string description, string details, bool isPreconditionMet, string preconditionDescription)
    {
        ArgumentNullException.ThrowIfNull(action);
        var testCase = (TestCase)injector.GetInstance(typeof(TestCase));
        testCase.Test = action;
        testCase.Description = description ?? "";
        testCase.Details = details ?? "";
        testCase.preconditions = [new TestPrecondition(() => isPreconditionMet, preconditionDescription ?? "")];
        tests.Add(testCase);
    }
}
