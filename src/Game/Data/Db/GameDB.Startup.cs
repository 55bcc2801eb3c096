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
                OpenSessionCopy(live.Message);
                return;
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
            OpenConnection(GameDbFiles.ConnectionText(files.LivePath, SqliteOpenMode.ReadWrite, options.BusyTimeoutSeconds, pooled: true));
        }
    }

    public void InitLocalDB()
    {
        Log.Assert(HostInfo.IsEditor, "GameDB.InitLocalDB runs only inside the development editor");
        lock (access) OpenConnection(GameDbFiles.ConnectionText(files.ShippedPath, SqliteOpenMode.ReadWrite, options.BusyTimeoutSeconds, pooled: true));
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
        var read = ReadVersion(files.LivePath);
        if (read.State == DbFileState.Missing) Log.Info("GameDB Not found db:" + files.LivePath);
        else if (read.State != DbFileState.Unreadable) Log.Info($"GameDB Found db: {files.LivePath} vesion ={read.Version}");
        return read;
    }

    private void InstallShippedCopy()
    {
        RequireShippedFile();
        GameDbUpgrade.ReplaceAtomically(files.ShippedPath, files.WorkCopyPath, files.LivePath);
        Log.Info("GameDB No local DB copy over the source db");
    }

    // The player's file is left exactly as it is: playing on it, or replacing it, could lose what it holds.
    private void OpenSessionCopy(string reason)
    {
        Log.Error($"GameDB - the database {files.LivePath} cannot be used ({reason}); it is kept as it is and this session saves nothing");
        GameDbFiles.DeleteWithJournal(files.WorkCopyPath);
        RequireShippedFile();
        var sessionText = GameDbFiles.SessionConnectionText(SessionName + Guid.NewGuid().ToString("N"), options.BusyTimeoutSeconds);
        CanSaveProgress = false;
        sessionCopy = new SqliteConnection(sessionText);
        sessionCopy.Open();
        using (var shipped = new SqliteConnection(GameDbFiles.ConnectionText(files.ShippedPath, SqliteOpenMode.ReadOnly, options.BusyTimeoutSeconds)))
        {
            shipped.Open();
            shipped.BackupDatabase(sessionCopy);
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
