namespace Game.Kernel.DebugTools;

/// <summary>The body of a debug test: it reports through the callback, now or later.</summary>
public delegate void TestAction(Action<TestCaseResult> onResult);
