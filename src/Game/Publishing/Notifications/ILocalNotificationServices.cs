/*
 * Contract for scheduling local notifications and listing the pending ones, implemented by
 * NullNotifications and by EngineNotifications, which delegates to it.
 */
using Game.Kernel.Services;

namespace Game.Publishing.Notifications;

// Local notifications of the device.
public interface ILocalNotificationServices : IService
{
    ILocalGameNotifiation Schedule(string title, string body, string image, DateTime time);

    IEnumerable<ILocalGameNotifiation> Pending { get; }
}
