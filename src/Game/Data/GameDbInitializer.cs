using System.Collections;
using Game.Data.Db;
using Game.Kernel.Application;
using Game.Kernel.Modules;

namespace Game.Data;

// The game database as a module: opened (and copied from the shipped file when needed) during start-up.
public class GameDbInitializer : Module
{
    public IGameDB? Database { get; private set; }

    protected override IEnumerator ModuleInitializer()
    {
        var settings = GameApplication.GetConfiguration("database");
        var options = new GameDbOptions
        {
            ForceReset = Flag(settings, GameDbOptions.ForceResetKey),
            DebugQueries = Flag(settings, GameDbOptions.DebugQueriesKey),
        };
        var database = new GameDB(options);
        database.InitDB();
        Database = database;
        yield break;
    }

    // A value of the wrong type reads as off rather than failing start-up.
    private static bool Flag(Game.Foundation.DataTree.DataElement settings, string key)
    {
        var value = settings[key];
        return value != null && bool.TryParse(value.ToString(), out var on) && on;
    }
}
