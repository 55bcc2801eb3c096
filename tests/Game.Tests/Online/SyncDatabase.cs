/*
 * Sets up a real GameDB over a throwaway folder, for tests that need sync rows on disk. Ship
 * writes the database file an app would carry under content, and InitDB brings up the live one
 * under data, which Live and Rows then read. The seed changes the shipped file, so it takes effect
 * only through a following InitDB.
 */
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
    private readonly Action<DbFile>? seed;

    public SyncDatabase(Action<DbFile>? seed = null)
    {
        this.seed = seed;
        var readOnly = Path.Combine(root, "content");
        var writable = Path.Combine(root, "data");
        Directory.CreateDirectory(writable);
        Ship(1);
        // The retry pause does nothing, so a retried file operation costs the test no waiting
        // time.
        Db = new GameDB(new GameDbOptions { ReadOnlyFolder = readOnly, WritableFolder = writable, RetryPause = _ => { } });
        Db.InitDB();
        Db.RegisterAndInitSharedState(Shared);
        LivePath = Path.Combine(writable, "DB", "game.db");
    }

    /// <summary>An app update: a newer shipped file of the same content, and the database started again over it.</summary>
    public void InstallNewerShippedFile(int version)
    {
        // The database is stopped before the shipped file is replaced and started again
        // afterwards, as an app is when it updates.
        Db.Terminate();
        Ship(version);
        Db.InitDB();
    }

    private void Ship(int version)
    {
        var shipped = DbFile.Create(Path.Combine(root, "content", "DB", "game.db"), version);
        foreach (var key in new[] { "token", "lastStateUpdate", "lastConfigUpdate", "lastSharedStateUpdate", "createdDate" }) shipped.SyncInfo(key, "");
        shipped.SyncInfo("maxProgress", "0");
        foreach (var state in States) shipped.State(state, "");
        shipped.ConfigTable(Config).SharedTable(Shared);
        // Runs last, so a seed can update the rows and tables created above.
        seed?.Invoke(shipped);
    }

    public GameDB Db { get; }

    public string LivePath { get; }

    public DbFile Live => DbFile.Open(LivePath);

    public List<string> Rows(string sql) => Live.Rows(sql).Select(r => string.Join('|', r)).ToList();

    public void Dispose()
    {
        // The database is ended first so that its files are released before the folder is deleted.
        Db.Terminate();
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }
}
