/*
 * Turns log entries into text lines for the console and file sinks, and fills in message templates
 * for the log handler.
 */
using System.Globalization;

namespace Engine.Logging;

internal static class LogFormatting
{
    /// <summary>
    /// The time is right-aligned in nine columns: 12.3456 becomes three spaces and 12.346.
    /// </summary>
    public static string Line(LogEntry e) =>
        string.Create(CultureInfo.InvariantCulture, $"{e.RealTime,9:F3} {Word(e.Type)} {e.Message}");

    public static string Word(LogType t) => t switch
    {
        LogType.Exception => "EXCEPTION",
        LogType.Error => "ERROR",
        LogType.Assert => "ASSERT",
        LogType.Warning => "WARNING",
        _ => "INFO",
    };

    /// <summary>Formats invariantly; a format string that does not match its arguments is kept as written.</summary>
    public static string Format(string format, object?[] args)
    {
        // Without arguments the text is not parsed, so braces in it survive.
        if (args.Length == 0) return format;
        // A mismatch must not throw out of a log call: "{0} {1}" with the single argument 5 gives
        // "{0} {1} 5".
        try { return string.Format(CultureInfo.InvariantCulture, format, args); }
        catch (FormatException) { return format + " " + string.Join(", ", args); }
    }
}
