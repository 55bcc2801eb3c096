using Game.Kernel.Services;

namespace Game.Publishing.Notifications;

// The do-nothing notification service: the desktop has no local notifications.
public class NullNotifications : NullService, ILocalNotificationServices
{
}
