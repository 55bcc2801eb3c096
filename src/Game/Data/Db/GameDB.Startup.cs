using Engine.Logging;
using Engine.Runtime;
using Microsoft.Data.Sqlite;

namespace Game.Data.Db;

public partial class GameDB
{
    private const string SessionName = "skater-session-";

    // Holds the in-memory copy of a session that cannot use the live file; the copy lives as long as this connection.
    private SqliteConnection? sessionCopy;

    /// <summary>False when the live file could not be used at start and this session plays on a copy that is never stored.</summary>
    public bool CanSaveProgress { get; private set; } = true;

    /// <summary>What this start found of a live file it had to replace, for the player to be told once.</summary>
    public SaveDamage Damage { get; private set; }

    public void InitDB()
    {
        lock (access)
        {
            CloseKept();
            debugQueries = options.DebugQueries;
            var shippedVersion = ShippedVersion();
            var live = LiveVersion();
            if (live.State == DbFileState.Unreadable)
            {
                Log.Error($"GameDB - the database {files.LivePath} cannot be used ({live.Message}); it is kept as it is and this session saves nothing");
                GameDbFiles.DeleteWithJournal(files.WorkCopyPath);
                OpenSessionCopy(files.ShippedPath);
                return;
            }
            if (!CanWriteFolder(out var reason))
            {
                PlayWithoutSaving(reason, live.State is not (DbFileState.Missing or DbFileState.Directory));
                return;
            }
            if (live.State is DbFileState.Damaged or DbFileState.NotADatabase or DbFileState.Directory)
            {
                if (!TryReplaceDamaged(live, out reason))
                {
                    PlayWithoutSaving(reason, liveExists: false);
                    return;
                }
                live = LiveVersion();
            }
            var upgradeDue = File.Exists(files.ShippedPath) && live.State != DbFileState.Missing
                && (live.Version == 0 || live.Version < shippedVersion);
            Directory.CreateDirectory(files.Folder);
            if (options.ForceReset)
            {
                Log.Info("GameDB Forcing database reset by local config setting");
                upgradeDue = File.Exists(files.ShippedPath);
            }
            if (upgradeDue)
            {
                Log.Info("GameDB Found newer version of database in assest, storing current state and updating new configs");
                new GameDbUpgrade(files, options.BusyTimeoutSeconds).Run(shippedVersion, hasUsableVersion: live.Version > 0);
            }
            if (!File.Exists(files.LivePath)) InstallShippedCopy();
            var liveText = GameDbFiles.ConnectionText(files.LivePath, SqliteOpenMode.ReadWrite, options.BusyTimeoutSeconds);
            if (CanWriteLive(liveText, out reason)) OpenConnection(liveText);
            else PlayWithoutSaving(reason, liveExists: true);
        }
    }

    public void InitLocalDB()
    {
        Log.Assert(HostInfo.IsEditor, "GameDB.InitLocalDB runs only inside the development editor");
        lock (access) OpenConnection(GameDbFiles.ConnectionText(files.ShippedPath, SqliteOpenMode.ReadWrite, options.BusyTimeoutSeconds));
    }

    private int ShippedVersion()
    {
        if (!File.Exists(files.ShippedPath))
        {
            Log.Info("GameDB Not found streaing asset:" + files.ShippedPath);
            return 0;
        }
        var version = CheckDBVersion(files.ShippedPath);
        Log.Info($"GameDB Found streaming asset: {files.ShippedPath} version={version}");
        return version;
    }

    private DbVersionRead LiveVersion()
    {
        var read = ReadVersion(files.LivePath, checkPages: true);
        if (read.State == DbFileState.Missing) Log.Info("GameDB Not found db:" + files.LivePath);
        else if (read.State != DbFileState.Unreadable) Log.Info($"GameDB Found db: {files.LivePath} vesion ={read.Version}");
        return read;
    }

    // A damaged file, a file of another kind or a directory would fail every start the same way: it is set aside once,
    // and what can still be read of it goes into a fresh copy that is saved to as usual from then on.
    private bool TryReplaceDamaged(DbVersionRead live, out string reason)
    {
        RequireShippedFile();
        Log.Error($"GameDB - the database {files.LivePath} is damaged ({live.Message}); what can be read of it goes into a fresh copy");
        try
        {
            Damage = new GameDbSalvage(files, options.BusyTimeoutSeconds).Run(readable: live.State == DbFileState.Damaged);
            reason = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException or InvalidOperationException)
        {
            reason = e.Message;
            return false;
        }
    }

    private void InstallShippedCopy()
    {
        RequireShippedFile();
        GameDbUpgrade.ReplaceAtomically(files.ShippedPath, files.WorkCopyPath, files.LivePath);
        Log.Info("GameDB No local DB copy over the source db");
    }

    // A folder or file that cannot be written is as unusable for saving as a broken one: the player is told, and this
    // session plays on a copy in memory, of the player's own file where it can be read.
    private void PlayWithoutSaving(string reason, bool liveExists)
    {
        Log.Error($"GameDB - the database in {files.Folder} cannot be written ({reason}); this session plays on a copy in memory and saves nothing");
        if (liveExists && TryOpenSessionCopy(files.LivePath)) return;
        OpenSessionCopy(files.ShippedPath);
    }

    private bool CanWriteFolder(out string reason)
    {
        var probe = Path.Combine(files.Folder, ".write-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(files.Folder);
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            reason = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return false;
        }
    }

    // A write that is rolled back: it needs the file and its journal beside it, as every save does.
    private static bool CanWriteLive(string liveText, out string reason)
    {
        try
        {
            using var connection = new SqliteConnection(liveText);
            connection.Open();
            foreach (var sql in new[] { "BEGIN IMMEDIATE", "CREATE TABLE skater_write_test (x)", "ROLLBACK" })
            {
                using var command = Command(connection, sql);
                command.ExecuteNonQuery();
            }
            reason = "";
            return true;
        }
        catch (SqliteException e)
        {
            reason = e.Message;
            return false;
        }
    }

    private bool TryOpenSessionCopy(string source)
    {
        try
        {
            OpenSessionCopy(source);
            return true;
        }
        catch (SqliteException e)
        {
            Log.Error($"GameDB - {source} cannot be read into memory ({e.Message}); this session starts from the shipped file");
            sessionCopy?.Dispose();
            sessionCopy = null;
            return false;
        }
    }

    private void OpenSessionCopy(string source)
    {
        RequireShippedFile();
        var sessionText = GameDbFiles.SessionConnectionText(SessionName + Guid.NewGuid().ToString("N"), options.BusyTimeoutSeconds);
        CanSaveProgress = false;
        sessionCopy = new SqliteConnection(sessionText);
        sessionCopy.Open();
        using (var copied = new SqliteConnection(GameDbFiles.ConnectionText(source, SqliteOpenMode.ReadOnly, options.BusyTimeoutSeconds)))
        {
            copied.Open();
            copied.BackupDatabase(sessionCopy);
        }
        OpenConnection(sessionText);
    }

    // There is no download of a default database; without the shipped file start-up cannot go on.
    private void RequireShippedFile()
    {
        if (!File.Exists(files.ShippedPath))
            throw new InvalidOperationException($"{nameof(GameDB)}.DownloadDefaultDB() - not supported.");
    }

    private void OpenConnection(string text)
    {
        CloseKept();
        connectionText = text;
        Log.Info("GameDB connection: " + connectionText);
        foreach (var table in GetAllStateTableNames())
            if (!sharedTables.Contains(table)) sharedTables.Add(table);
        SetSyncStatus(SyncStatus.InProgress, SyncStatus.Outdated);
    }
}
