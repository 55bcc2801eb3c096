namespace Game.Kernel.Logging;

public static partial class CoreLogger
{
    // Higher is more severe; Info ranks below Debug.
    public static class Severity
    {
        public const int Trace = 100;
        public const int Info = 200;
        public const int Debug = 300;
        public const int Notice = 400;
        public const int Warning = 500;
        public const int Error = 600;
        public const int Critical = 700;
    }

    // Exact, case-sensitive words; anything else reads as Trace.
    public static int ParseSeverity(string? text) => text switch
    {
        "Trace" => Severity.Trace,
        "Info" => Severity.Info,
        "Debug" => Severity.Debug,
        "Notice" => Severity.Notice,
        "Warning" => Severity.Warning,
        "Error" => Severity.Error,
        "Critical" => Severity.Critical,
        _ => Severity.Trace,
    };

    public sealed class Module(string name, int threshold)
    {
        public string Name { get; } = name;
        public int Threshold { get; set; } = threshold;
    }

    // Each property yields an output taking (module name, message).
    public interface ILoggerProvider
    {
        Action<string, string> LogTrace { get; }
        Action<string, string> LogInfo { get; }
        Action<string, string> LogDebug { get; }
        Action<string, string> LogNotice { get; }
        Action<string, string> LogWarning { get; }
        Action<string, string> LogError { get; }
        Action<string, string> LogCritical { get; }
    }
}
