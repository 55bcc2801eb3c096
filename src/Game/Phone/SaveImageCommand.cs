using Engine.Logging;
using Engine.Signals;

namespace Game.Phone;

// Bound so its signal is wired; the work arrives with its scene.
public class SaveImageCommand : Command
{
    public override void Execute() => Log.Info("SaveImageCommand: nothing to do yet");
}
