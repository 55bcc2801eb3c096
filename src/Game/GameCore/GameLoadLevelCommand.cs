using Engine.Logging;
using Engine.Signals;

namespace Game.GameCore;

// Bound so its signal is wired; the work arrives with its scene.
public class GameLoadLevelCommand : Command
{
    public override void Execute() => Log.Info("GameLoadLevelCommand: nothing to do yet");
}
