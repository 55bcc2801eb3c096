using Engine.Logging;
using Microsoft.Data.Sqlite;

namespace Game.Data.Db;

// Rebuilds the live file from the shipped one with the player's state rows carried over; the old live file stays until a rename replaces it whole.
internal sealed class GameDbUpgrade(GameDbFiles files, int timeoutSeconds)
{
    private static readonly string[] CarryOver =
    [
        "ATTACH DATABASE @live AS test",
        "BEGIN",
        "DELETE FROM state WHERE state_id IN ( SELECT state_id FROM test.state )",
        "INSERT INTO state (state_id, state_data, state_sync) SELECT state_id, state_data, state_sync FROM test.state",
        "COMMIT",
        "DETACH DATABASE test",
    ];

    public void Run(int shippedVersion)
    {
        if (File.Exists(files.WorkCopyPath))
        {
            Log.Info("GameDB - temp DB copy found - deleting");
            File.Delete(files.WorkCopyPath);
        }
        File.Copy(files.ShippedPath, files.WorkCopyPath);
        Log.Info("GameDB DB temp copy");
        var liveExists = File.Exists(files.LivePath);
        if (liveExists && !CarryStatesOver() && !SetBrokenLiveAside())
        {
            File.Delete(files.WorkCopyPath);
            Log.Info("GameDB - upgrade skipped, the current database is kept and the upgrade is tried again at the next start");
            return;
        }
        Log.Info(liveExists ? "GameDB - Local DB copy exists - overriding" : "GameDB - Local DB copy doesnt exist - copying over.");
        Commit(files.WorkCopyPath, files.LivePath);
        Log.Info("GameDB - DB UPDATE DONE to Version " + shippedVersion);
    }

    /// <summary>Copies a file to the live path through a work copy beside it, flushed, then renamed over the old file.</summary>
    public static void ReplaceAtomically(string source, string workCopy, string target)
    {
        File.Copy(source, workCopy, overwrite: true);
        Commit(workCopy, target);
    }

    private static void Commit(string workCopy, string target)
    {
        using (var stream = new FileStream(workCopy, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            stream.Flush(flushToDisk: true);
        File.Move(workCopy, target, overwrite: true);
    }

    private bool CarryStatesOver()
    {
        try
        {
            using var connection = new SqliteConnection(GameDbFiles.ConnectionText(files.WorkCopyPath, SqliteOpenMode.ReadWrite, timeoutSeconds));
            connection.Open();
            foreach (var statement in CarryOver)
            {
                Log.Info("GameDB - " + statement);
                using var command = connection.CreateCommand();
                command.CommandText = statement;
                command.Parameters.AddWithValue("@live", files.LivePath);
                command.ExecuteNonQuery();
            }
            return true;
        }
        catch (SqliteException e)
        {
            Log.Error("GameDB - init failed:" + e.Message);
            return false;
        }
    }

    // A live file without a readable version is no database of ours; it is kept beside the new one rather than blocking every start.
    private bool SetBrokenLiveAside()
    {
        if (ReadsAsDatabase(files.LivePath)) return false;
        var aside = files.LivePath + GameDbFiles.SetAsideSuffix;
        File.Move(files.LivePath, aside, overwrite: true);
        Log.Warning("GameDB - the current database is unreadable; kept as " + aside);
        return true;
    }

    private bool ReadsAsDatabase(string path)
    {
        try
        {
            using var connection = new SqliteConnection(GameDbFiles.ConnectionText(path, SqliteOpenMode.ReadOnly, timeoutSeconds));
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT db_version_version FROM db_version";
            return command.ExecuteScalar() is not null;
        }
        catch (SqliteException)
        {
            return false;
        }
    }
}
