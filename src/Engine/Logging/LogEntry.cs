namespace Engine.Logging;

/// <summary>One emitted log message with its stack trace and the real time it was logged at.</summary>
public sealed record LogEntry(LogType Type, string Message, string StackTrace, double RealTime)
{
    public override string ToString() => $"[{Type}] {Message}";
}
