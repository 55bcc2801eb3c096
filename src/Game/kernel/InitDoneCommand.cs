/*
 * Sets the application's flag for finished context services, and does nothing when there is no
 * application object.
 */
using Engine.Signals;

namespace Game.kernel;

public class InitDoneCommand : Command
{
    public override void Execute()
    {
        var application = GameApplication.Instance;
        if (application != null) application.ContextServicesInitDone = true;
    }
}
