/*
 * Logs one line and reports success, so start-up that checks the result goes on as usual.
 */
using Engine.Logging;
using Game.kernel;

namespace Game.publishing;

public class NullNotificationService : NullService, INotificationService
{
    public const string InitMessage = "Init Notification Service";

    public bool Initialize()
    {
        Log.Info(InitMessage);
        return true;
    }
}
