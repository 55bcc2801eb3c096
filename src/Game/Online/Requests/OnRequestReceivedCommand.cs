using Engine.Signals;

namespace Game.Online.Requests;

// Bound so its signal is wired; the work arrives with its subsystem.
public class OnRequestReceivedCommand : Command
{
    public override void Execute() { }
}
