using Engine.Signals;

namespace Game.Online.SocialNetworks;

// Bound so its signal is wired; the work arrives with its subsystem.
public class SocialNetworkAuthenticateCommand : Command
{
    public override void Execute() { }
}
