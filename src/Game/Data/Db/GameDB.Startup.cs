using Engine.Logging;
using Engine.Runtime;
using Microsoft.Data.Sqlite;

namespace Game.Data.Db;

public partial class GameDB
{
    public void InitDB()
    {
        lock (access)
        {
            var shippedVersion = ShippedVersion();
            var upgradeDue = File.Exists(files.ShippedPath) && UpgradeDue(shippedVersion);
            Directory.CreateDirectory(files.Folder);
            debugQueries = options.DebugQueries;
            if (options.ForceReset)
            {
                Log.Info("GameDB Forcing database reset by local config setting");
                upgradeDue = File.Exists(files.ShippedPath);
            }
            if (upgradeDue)
            {
                Log.Info("GameDB Found newer version of database in assest, storing current state and updating new configs");
                new GameDbUpgrade(files, options.BusyTimeoutSeconds).Run(shippedVersion);
            }
            if (!File.Exists(files.LivePath)) InstallShippedCopy();
            OpenLive(files.LivePath);
        }
    }

    public void InitLocalDB()
    {
        Log.Assert(HostInfo.IsEditor, "GameDB.InitLocalDB runs only inside the development editor");
        lock (access) OpenLive(files.ShippedPath);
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

    private bool UpgradeDue(int shippedVersion)
    {
        if (!File.Exists(files.LivePath))
        {
            Log.Info("GameDB Not found db:" + files.LivePath);
            return false;
        }
        var liveVersion = CheckDBVersion(files.LivePath);
        Log.Info($"GameDB Found db: {files.LivePath} vesion ={liveVersion}");
        return liveVersion == 0 || liveVersion < shippedVersion;
    }

    private void InstallShippedCopy()
    {
        if (!File.Exists(files.ShippedPath))
            throw new InvalidOperationException($"{nameof(GameDB)}.DownloadDefaultDB() - not supported.");
        GameDbUpgrade.ReplaceAtomically(files.ShippedPath, files.WorkCopyPath, files.LivePath);
        Log.Info("GameDB No local DB copy over the source db");
    }

    private void OpenLive(string path)
    {
        connectionText = GameDbFiles.ConnectionText(path, SqliteOpenMode.ReadWrite, options.BusyTimeoutSeconds);
        Log.Info("GameDB connection: " + connectionText);
        foreach (var table in GetAllStateTableNames())
            if (!sharedTables.Contains(table)) sharedTables.Add(table);
        SetSyncStatus(SyncStatus.InProgress, SyncStatus.Outdated);
    }
}
