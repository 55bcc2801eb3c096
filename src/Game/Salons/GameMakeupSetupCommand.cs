using Engine.Logging;
using Engine.Signals;

namespace Game.Salons;

// Bound so its signal is wired; the work arrives with its scene.
public class GameMakeupSetupCommand : Command
{
    public override void Execute() => Log.Info("GameMakeupSetupCommand: nothing to do yet");
}
