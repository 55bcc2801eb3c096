namespace Game.Kernel.DebugTools;

/// <summary>A check made before a debug test runs, with the text shown when it fails.</summary>
public readonly record struct TestPrecondition(Func<bool> preCondition, string notMetDetails)
{
    public static TestPrecondition Create(Func<bool> preCondition, string notMetDetails)
    {
        ArgumentNullException.ThrowIfNull(preCondition);
        return new TestPrecondition(preCondition, notMetDetails ?? "");
    }
}
