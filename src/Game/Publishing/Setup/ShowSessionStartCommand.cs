using Engine.Signals;

namespace Game.Publishing.Setup;

// Bound so its signal is wired; the work arrives with its subsystem.
public class ShowSessionStartCommand : Command
{
    public override void Execute() { }
}
