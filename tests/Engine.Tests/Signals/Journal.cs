namespace Engine.Tests.Signals;

/// <summary>What the test commands did, in order; bound as a value so every command writes to the same one.</summary>
public sealed class Journal
{
    public List<string> Lines { get; } = [];
    public Queue<Engine.Signals.Command> Held { get; } = new();
}
