using Engine.Logging;
using Engine.Signals;

namespace Game.Salons;

// Bound so its signal is wired; the work arrives with its scene.
public class SpaCleanMainPaintCommand : Command
{
    public override void Execute() => Log.Info("SpaCleanMainPaintCommand: nothing to do yet");
}
