using Engine.Signals;

namespace Game.Publishing.Locations;

// Bound so its signal is wired; the work arrives with its subsystem.
public class ShowAppShelfCommand : Command
{
    public override void Execute() { }
}
