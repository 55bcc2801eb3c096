namespace Engine.Logging;

/// <summary>Kinds of log messages; importance runs Exception > Error > Assert > Warning > Message.</summary>
public enum LogType { Error = 0, Assert = 1, Warning = 2, Message = 3, Exception = 4 }

/// <summary>Ranks log types by importance.</summary>
public static class LogTypes
{
    /// <summary>Higher is more important.</summary>
    public static int Importance(LogType t) => t switch
    {
        LogType.Exception => 4,
        LogType.Error => 3,
        LogType.Assert => 2,
        LogType.Warning => 1,
        _ => 0,
    };
}
