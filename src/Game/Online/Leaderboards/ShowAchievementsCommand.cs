using Engine.Signals;

namespace Game.Online.Leaderboards;

// Bound so its signal is wired; the work arrives with its subsystem.
public class ShowAchievementsCommand : Command
{
    public override void Execute() { }
}
