using Engine.Injection;
using Engine.Logging;
using Engine.Signals;

namespace Game.Kernel.Commands;

// The base of the framework's and the game's commands: they log through the host logger under their class name.
public abstract class GameCommand : Command
{
    protected GameCommand() => Tag = GetType().Name;

    [Inject] public ILogHandler logger { get; set; } = null!;

    public string Tag { get; }

    protected void LogTagged(string message) => logger.LogFormat(LogType.Message, null, "{0}: {1}", Tag, message);
}
