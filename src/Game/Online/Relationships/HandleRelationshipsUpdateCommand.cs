using Engine.Signals;

namespace Game.Online.Relationships;

// Bound so its signal is wired; the work arrives with its subsystem.
public class HandleRelationshipsUpdateCommand : Command
{
    public override void Execute() { }
}
