using Engine.Signals;

namespace Game.GameCore;

// Bound so its signal is wired; the work arrives with its subsystem.
public class PavoSessionStartCommand : Command
{
    public override void Execute() { }
}
