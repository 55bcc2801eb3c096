using Engine.Logging;
using Game.Kernel.Services;

namespace Game.Publishing.Notifications;

public class NullNotificationService : NullService, INotificationService
{
    public const string InitMessage = "Init Notification Service";

    public bool Initialize()
    {
        Log.Info(InitMessage);
        return true;
    }
}
