using Engine.Logging;
using Engine.Testing;
using Game.GameCore;

namespace Game.Tests.GameCore;

// A game state with its built-in tables and nothing else.
internal static class ContentTables
{
    public static GameData Build()
    {
        var data = new GameData();
        data.InitTables();
        return data;
    }

    public static bool Warned(this HeadlessHost host, string text) =>
        host.Log.Any(e => e.Type is LogType.Warning or LogType.Error && e.Message.Contains(text, StringComparison.Ordinal));
}
