/*
 * Writes a fixed marker line to the log each time it is executed.
 */
using Engine.Logging;
using Engine.Signals;

namespace Game.Kernel.Commands;

public class OnApplicationPauseCommand : Command
{
    public const string Message = "OnApplicationPauseCommand -------------------->";

    public override void Execute() => Log.Info(Message);
}
