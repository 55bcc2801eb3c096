/*
 * Marks the context services as ready by setting a flag on the application, if one exists.
 */
using Engine.Signals;
using Game.Kernel.Application;

namespace Game.Kernel.Commands;

public class InitDoneCommand : Command
{
    public override void Execute()
    {
        var application = GameApplication.Instance;
        if (application != null) application.ContextServicesInitDone = true;
    }
}
