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
        Database = database;
        if (!database.CanSaveProgress) ShowCannotSaveNotice(_serviceResolver?.Get<IGeneralDialogService>());
        yield break;
    }

    // The player is told once, at start; until a dialog can show it, the notice is a log line.
    private static void ShowCannotSaveNotice(IGeneralDialogService? dialog)
    {
        if (dialog?.Show(GeneralDialogData.Notice(CannotSaveTitle, CannotSaveMessage), true, false, false) is not null) return;
        Log.Warning($"GameDbInitializer - notice to the player: {CannotSaveTitle}. {CannotSaveMessage}");
    }
}
