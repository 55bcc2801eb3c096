using Engine.Signals;

namespace Game.Online.SocialNetworks;

// The friend network has nothing to do here; bound so the signal always has its command.
public class SocialNetworkAppRequestResultCommand : Command
{
    public override void Execute() { }
}
