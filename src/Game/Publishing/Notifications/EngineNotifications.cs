/*
 * Forwards scheduling, listing and initialisation to one private NullNotifications, so a scene
 * component can act as the local-notification service while the scheduled entries live in that
 * instance.
 */
using Engine.Scene;
using Game.Kernel.Services;
using Game.Kernel.Tasks;

namespace Game.Publishing.Notifications;

// The application's local-notification component: it hands its work to the do-nothing service.
public class EngineNotifications : Component, ILocalNotificationServices
{
    private readonly NullNotifications _notifications = new();

    public IEnumerable<ILocalGameNotifiation> Pending => _notifications.Pending;

    public ILocalGameNotifiation Schedule(string title, string body, string image, DateTime time) => _notifications.Schedule(title, body, image, time);

    public ITask GetInitializer(IServiceResolver resolver) => _notifications.GetInitializer(resolver);
}
