namespace Game.Kernel.DebugTools;

/// <summary>One manual test of the debug panel: its action, its button label, its details and what must hold first.</summary>
public class TestCase
{
    public TestAction Test { get; set; } = _ => { };

    public string Description { get; set; } = "";

    public string Details { get; set; } = "";

    public List<TestPrecondition> preconditions { get; set; } = [];
}
