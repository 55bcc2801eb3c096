using Engine.Device;
using Engine.Logging;
using Microsoft.Data.Sqlite;

namespace Game.Data.Db;

// Rebuilds the live file from the shipped one with the player's state rows carried over; the old live file stays until a rename replaces it whole.
internal sealed class GameDbUpgrade(GameDbFiles files, int timeoutSeconds)
{
    private const string Sound = "ok";

    private static readonly string[] CarryOver =
    [
        "ATTACH DATABASE @live AS test",
        "BEGIN",
        "DELETE FROM state WHERE state_id IN ( SELECT state_id FROM test.state )",
        "INSERT INTO state (state_id, state_data, state_sync) SELECT state_id, state_data, state_sync FROM test.state",
        "COMMIT",
        "DETACH DATABASE test",
    ];

    /// <summary>Runs the upgrade; a live file without a usable version that cannot be carried over is set aside and replaced.</summary>
    public void Run(int shippedVersion, bool hasUsableVersion)
    {
        // A journal left by an upgrade killed in its commit would be rolled into the fresh copy and corrupt it.
        if (GameDbFiles.DeleteWithJournal(files.WorkCopyPath)) Log.Info("GameDB - temp DB copy found - deleting");
        try
        {
            File.Copy(files.ShippedPath, files.WorkCopyPath);
            Log.Info("GameDB DB temp copy");
            var liveExists = File.Exists(files.LivePath);
            var carried = !liveExists || CarryStatesOver();
            if ((!carried && hasUsableVersion) || !IsSound(files.WorkCopyPath))
            {
                Log.Info("GameDB - upgrade skipped, the current database is kept and the upgrade is tried again at the next start");
                return;
            }
            if (!carried) SetBrokenLiveAside();
            Log.Info(liveExists ? "GameDB - Local DB copy exists - overriding" : "GameDB - Local DB copy doesnt exist - copying over.");
            Commit(files.WorkCopyPath, files.LivePath);
            Log.Info("GameDB - DB UPDATE DONE to Version " + shippedVersion);
        }
        finally
        {
            if (GameDbFiles.DeleteWithJournal(files.WorkCopyPath)) Log.Info("GameDB - Deleting temp DB Copy");
        }
    }

    /// <summary>Copies a file to the live path through a work copy beside it, flushed, then renamed over the old file.</summary>
    public static void ReplaceAtomically(string source, string workCopy, string target)
    {
        try
        {
            File.Copy(source, workCopy, overwrite: true);
            Commit(workCopy, target);
        }
        finally
        {
            GameDbFiles.DeleteWithJournal(workCopy);
        }
    }

    private static void Commit(string workCopy, string target)
    {
        using (var stream = new FileStream(workCopy, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            stream.Flush(flushToDisk: true);
        GameDbFiles.ReleasePooled();
        // a journal of the file being replaced belongs to it alone; left there, SQLite would roll it into the new one
        File.Delete(GameDbFiles.JournalOf(target));
        File.Move(workCopy, target, overwrite: true);
    }

    private bool CarryStatesOver()
    {
        try
        {
            using var connection = GameDbFiles.OpenExisting(files.WorkCopyPath, timeoutSeconds);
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

    // The rename makes the work copy the player's only database, so it must be whole first.
    private bool IsSound(string path)
    {
        try
        {
            using var connection = GameDbFiles.OpenExisting(path, timeoutSeconds);
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA integrity_check";
            var result = new List<string>();
            using (var reader = command.ExecuteReader())
                while (reader.Read()) result.Add(reader.GetString(0));
            if (result is [Sound]) return true;
            Log.Error("GameDB - the upgraded copy failed its integrity check: " + string.Join("; ", result.Take(5)));
            return false;
        }
        catch (SqliteException e)
        {
            Log.Error("GameDB - the upgraded copy failed its integrity check: " + e.Message);
            return false;
        }
    }

    // A live file without a readable version is no database of ours; it is kept beside the new one rather than blocking every start.
    private void SetBrokenLiveAside()
    {
        GameDbFiles.ReleasePooled();
        var aside = SetAsideFiles.Move(files.LivePath, GameDbFiles.JournalSuffix);
        Log.Warning("GameDB - the current database is unreadable; kept as " + aside);
    }
}
