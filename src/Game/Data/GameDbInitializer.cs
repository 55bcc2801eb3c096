/*
 * Opens the game database at start-up and tells the player when saving is impossible or an earlier
 * save was damaged. The options come from the database section of the configuration, and the
 * opened database is then offered through the Database property. At most one notice is raised,
 * through the dialog service when it can show one and through the log otherwise. Play goes on in
 * each of these cases.
 */
using System.Collections;
using Engine.Logging;
using Game.Data.Db;
using Game.Kernel.Application;
using Game.Kernel.Modules;
using Game.UI.Dialogs;

namespace Game.Data;

// The game database as a module: opened (and copied from the shipped file when needed) during start-up.
public class GameDbInitializer : Module
{
    public const string DatabaseConfig = "database";
    public const string CannotSaveTitle = "Your game cannot be saved";
    public const string CannotSaveMessage = "You can keep playing, but what you do now will not be kept for next time.";
    public const string PartReadTitle = "Part of your game could not be read";
    public const string PartReadMessage = "What could be read is kept, and your game is saved again as usual.";
    public const string NothingReadTitle = "Your saved game could not be read";
    public const string NothingReadMessage = "A new game begins, and it is saved as usual.";

    public IGameDB? Database { get; private set; }

    protected override IEnumerator ModuleInitializer()
    {
        var settings = GameApplication.GetConfiguration(DatabaseConfig);
        var options = new GameDbOptions
        {
            ForceReset = ConfigurationValues.Bool(settings, DatabaseConfig, GameDbOptions.ForceResetKey, false),
            DebugQueries = ConfigurationValues.Bool(settings, DatabaseConfig, GameDbOptions.DebugQueriesKey, false),
        };
        var database = new GameDB(options);
        database.InitDB();
        // Published only after InitDB has returned, so a reader of the property does not meet a
        // database that is not yet initialised.
        Database = database;
        var dialog = _serviceResolver?.Get<IGeneralDialogService>();
        // Being unable to save comes first, because both damage notices promise that the game is
        // saved as usual.
        if (!database.CanSaveProgress) ShowNotice(dialog, CannotSaveTitle, CannotSaveMessage);
        else if (database.Damage == SaveDamage.PartRead) ShowNotice(dialog, PartReadTitle, PartReadMessage);
        else if (database.Damage == SaveDamage.NothingRead) ShowNotice(dialog, NothingReadTitle, NothingReadMessage);
        // All the work is done in a single step; this statement only makes the method an iterator,
        // as the module contract asks.
        yield break;
    }

    // The player is told once, at start; until a dialog can show it, the notice is a log line.
    private static void ShowNotice(IGeneralDialogService? dialog, string title, string message)
    {
        // A missing service and a null answer from Show are treated alike, and both fall through
        // to the log.
        if (dialog?.Show(GeneralDialogData.Notice(title, message), true, false, false) is not null) return;
        Log.Warning($"GameDbInitializer - notice to the player: {title}. {message}");
    }
}
