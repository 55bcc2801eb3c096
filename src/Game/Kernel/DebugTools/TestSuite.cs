using Engine.Injection;
using Engine.Logging;

namespace Game.Kernel.DebugTools;

/// <summary>An ordered list of debug tests; subclasses add theirs once injected.</summary>
public class TestSuite
{
    [Inject] public IInjector injector = null!;
    [Inject] public ILogHandler logger = null!;

    public List<TestCase> tests { get; } = [];

    public void AddTest(TestAction action, string description, string details, List<TestPrecondition>? preconditions)
    {
        ArgumentNullException.ThrowIfNull(action);
        var testCase = (TestCase)injector.GetInstance(typeof(TestCase));
        testCase.Test = action;
        testCase.Description = description ?? "";
        testCase.Details = details ?? "";
        testCase.preconditions = preconditions ?? [];
        tests.Add(testCase);
    }

    // The flag is read once, here: the case keeps answering it until the suite is built again.
    public void AddTest(TestAction action, string description, string details, bool isPreconditionMet, string preconditionDescription) =>
        AddTest(action, description, details, [TestPrecondition.Create(() => isPreconditionMet, preconditionDescription)]);

    public void AddTest(TestCase testCase)
    {
        ArgumentNullException.ThrowIfNull(testCase);
        tests.Add(testCase);
    }
}
