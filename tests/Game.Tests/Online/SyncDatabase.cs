using Game.Data.Db;
using Game.Tests.Data.Db;

namespace Game.Tests.Online;

/// <summary>A started game database in a temp folder with the six sync rows, two player states, one configuration and one shared table.</summary>
internal sealed class SyncDatabase : IDisposable
{
    public const string Config = "item_config";
    public const string Shared = "level_state";
    public static readonly string[] States = ["progressState", "settingsState"];

    private readonly string root = Path.Combine(Path.GetTempPath(), "skater-sync-tests-" + Guid.NewGuid().ToString("N"));

    public SyncDatabase(Action<DbFile>? seed = null)
    {
        var readOnly = Path.Combine(root, "content");
        var writable = Path.Combine(root, "data");
        Directory.CreateDirectory(writable);
        var shipped = DbFile.Create(Path.Combine(readOnly, "DB", "game.db"), 1);
        foreach (var key in new[] { "token", "lastStateUpdate", "lastConfigUpdate", "lastSharedStateUpdate", "createdDate" }) shipped.SyncInfo(key, "");
        shipped.SyncInfo("maxProgress", "0");
        foreach (var state in States) shipped.State(state, "");
        shipped.ConfigTable(Config).SharedTable(Shared);
        seed?.Invoke(shipped);
        Db = new GameDB(new GameDbOptions { ReadOnlyFolder = readOnly, WritableFolder = writable, RetryPause = _ => { } });
        Db.InitDB();
        Db.RegisterAndInitSharedState(Shared);
        LivePath = Path.Combine(writable, "DB", "game.db");
    }

    public GameDB Db { get; }

    public string LivePath { get; }

    public DbFile Live => DbFile.Open(LivePath);

    public List<string> Rows(string sql) => Live.Rows(sql).Select(r => string.Join('|', r)).ToList();

    public void Dispose()
    {
        Db.Terminate();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }
}
