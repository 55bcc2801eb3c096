using Engine.Logging;
using Microsoft.Data.Sqlite;

namespace Game.Data.Db;

// A busy or locked file is waited out and tried again; the file itself is never touched, so a save cannot be lost by the repair.
internal sealed class BusyRetry(Action<int> pause)
{
    public const int MaxAttempts = 3;
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;

    /// <summary>The statement's changed-row count, or -1 when it failed.</summary>
    public int Run(string statement, Func<int> attempt)
    {
        for (var number = 1; number <= MaxAttempts; number++)
        {
            try
            {
                return attempt();
            }
            catch (SqliteException e) when (IsBusy(e))
            {
                Log.Warning($"GameDB Query failed due locked database, retrying #{number}\n{statement}");
                if (number < MaxAttempts) pause(number);
            }
            catch (SqliteException e)
            {
                Log.Error($"GameDB Query failed due error (not fixed): {e.Message}\n{statement}");
                return -1;
            }
        }
        Log.Error($"GameDB Failed to perform query {MaxAttempts} times. Canceling query.\n{statement}");
        return -1;
    }

    public static bool IsBusy(SqliteException e) => e.SqliteErrorCode is SqliteBusy or SqliteLocked;
}
