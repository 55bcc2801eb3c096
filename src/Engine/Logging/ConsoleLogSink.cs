namespace Engine.Logging;

/// <summary>Writes log entries to standard error, which keeps standard output free for program output.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogEntry entry)
    {
        var err = Console.Error;
        err.WriteLine(LogFormatting.Line(entry));
        if (entry.StackTrace.Length > 0 && entry.Type is LogType.Exception or LogType.Error or LogType.Assert)
            err.WriteLine(entry.StackTrace);
    }
}
