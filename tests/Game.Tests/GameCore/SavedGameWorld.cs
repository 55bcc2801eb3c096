/*
 * Opens a real GameDB on a temporary folder so that tests can save, close and reopen a game. The
 * constructor puts a shipped database under "content" if there is none, lets GameDB work with
 * "content" and "data", and then starts a context that binds the state models to it. Record,
 * Contacts, Feed and Countries come from that context, while Row and Stored read the live file
 * directly and so show what was really written.
 */
using Engine.Injection;
using Engine.Json;
using Game.Data.Db;
using Game.GameCore;
using Game.Map;
using Game.Online.Sync;
using Game.Phone;
using Game.Tests.Data.Db;
using Xunit;

namespace Game.Tests.GameCore;

/// <summary>
/// The saved game's four state models over a database in a folder pair under the current host; a second world on the same
/// root reopens the same saves, as the next run of the game does.
/// </summary>
internal sealed class SavedGameWorld : IDisposable
{
    public static readonly string[] StateRows =
        [GameRecordData.StateName, GameContactRecordStateData.StateName, StagramStateData.StateName, GameCountryScoreData.StateName];

    private readonly WorldContext context;

    public SavedGameWorld(string root, IReadOnlyDictionary<string, string>? stored = null, string? shippedFile = null)
    {
        var shippedPath = Path.Combine(root, "content", "DB", "game.db");
        // Only the first world on a root ships a file; for a later one the stored and shippedFile
        // arguments have no effect.
        if (!File.Exists(shippedPath)) Ship(shippedPath, stored, shippedFile);
        Root = root;
        LivePath = Path.Combine(root, "data", "DB", "game.db");
        Db = new GameDB(new GameDbOptions { ReadOnlyFolder = Path.Combine(root, "content"), WritableFolder = Path.Combine(root, "data") });
        // Comes before the context starts, so that the models are resolved against an initialised
        // database.
        Db.InitDB();
        context = new WorldContext(Db);
        context.Start();
    }

    public GameDB Db { get; }

    public string Root { get; }

    public string LivePath { get; }

    public GameRecordStateModel Record => Get<GameRecordStateModel>();

    public GameContactRecordStateModel Contacts => Get<GameContactRecordStateModel>();

    public StagramStateModel Feed => Get<StagramStateModel>();

    public GameCountryScoreStateModel Countries => Get<GameCountryScoreStateModel>();

    public T Get<T>() => context.Injection.GetInstance<T>();

    /// <summary>
    /// Fails unless exactly one row has this id, then returns its only selected column.
    /// </summary>
    public string Row(string stateId) =>
        Assert.Single(DbFile.Open(LivePath).Rows($"SELECT state_data FROM state WHERE state_id = '{stateId}'"))[0];

    public JsonNode Stored(string stateId) => JsonNode.Parse(Row(stateId));

    /// <summary>
    /// Closes the database but leaves the folder, which the next world on the same root needs.
    /// </summary>
    public void Dispose() => Db.Terminate();

    /// <summary>
    /// A given file is copied and stored is then ignored. Otherwise a new database gets one row per
    /// entry of StateRows, with empty text for each id that stored lacks.
    /// </summary>
    private static void Ship(string path, IReadOnlyDictionary<string, string>? stored, string? shippedFile)
    {
        if (shippedFile != null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.Copy(shippedFile, path);
            return;
        }
        var file = DbFile.Create(path, 1);
        foreach (var row in StateRows) file.State(row, stored?.GetValueOrDefault(row) ?? "");
    }

    /// <summary>
    /// With autoStart off, nothing is bound until the constructor calls Start.
    /// </summary>
    private sealed class WorldContext(IGameDB db) : Context(new object(), autoStart: false)
    {
        protected override void MapBindings()
        {
            Injection.Bind<IGameDB>().ToValue(db).NoInject();
            // Singletons, so that repeated reads of a property such as Record give the same model
            // with its unsaved changes.
            foreach (var type in new[] { typeof(SyncStatesSignal), typeof(GameRecordStateModel), typeof(GameContactRecordStateModel),
                         typeof(StagramStateModel), typeof(GameCountryScoreStateModel) })
                Injection.Bind(type).ToSingleton();
        }
    }
}

/// <summary>A root folder for saved-game worlds, deleted with its last world.</summary>
internal sealed class SavedGameFolder : IDisposable
{
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "skater-saved-game-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Dispose after the worlds inside. Declaring the folder first in a test does this, as using
    /// declarations end in reverse order. A root that was never created is no error.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
    }
}
