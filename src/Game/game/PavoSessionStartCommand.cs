using Engine.Signals;

namespace Game.game;

// Bound so its signal is wired; the work arrives with its subsystem.
public class PavoSessionStartCommand : Command
{
    public override void Execute() { }
}
