using Game.kernel;

namespace Game.publishing;

// The do-nothing notification service: the desktop has no local notifications.
public class NullNotifications : NullService, ILocalNotificationServices
{
}
