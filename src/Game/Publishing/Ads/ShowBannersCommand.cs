using Engine.Signals;

namespace Game.Publishing.Ads;

// Bound so its signal is wired; the work arrives with its subsystem.
public class ShowBannersCommand : Command
{
    public override void Execute() { }
}
