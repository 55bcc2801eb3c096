using Engine.Signals;

namespace Game.Online.Leaderboards;

// Bound so its signal is wired; the work arrives with its subsystem.
public class ShowLeaderboardButtonCommand : Command
{
    public override void Execute() { }
}
