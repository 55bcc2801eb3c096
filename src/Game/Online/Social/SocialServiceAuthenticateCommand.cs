using Engine.Signals;

namespace Game.Online.Social;

// Bound so its signal is wired; the work arrives with its subsystem.
public class SocialServiceAuthenticateCommand : Command
{
    public override void Execute() { }
}
