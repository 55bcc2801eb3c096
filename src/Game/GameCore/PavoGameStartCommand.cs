using Engine.Logging;
using Engine.Signals;

namespace Game.GameCore;

// The game's start; its models, main controller and catalogue arrive with the game core.
public class PavoGameStartCommand : Command
{
    public const string Message = "PavoGameStartCommand: the game starts";

    public override void Execute() => Log.Info(Message);
}
