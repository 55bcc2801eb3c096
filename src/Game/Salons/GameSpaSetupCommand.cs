using Engine.Logging;
using Engine.Signals;

namespace Game.Salons;

// Bound so its signal is wired; the work arrives with its scene.
public class GameSpaSetupCommand : Command
{
    public override void Execute() => Log.Info("GameSpaSetupCommand: nothing to do yet");
}
