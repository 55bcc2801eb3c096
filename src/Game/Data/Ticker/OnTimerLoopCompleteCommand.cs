using Engine.Signals;

namespace Game.Data.Ticker;

// The place for a reaction to a finished timer run; the game binds it where it needs one.
public class OnTimerLoopCompleteCommand : Command
{
    public override void Execute() { }
}
