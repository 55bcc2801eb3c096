using Game.Kernel.Services;

namespace Game.Publishing.Notifications;

// Local notifications of the device.
public interface ILocalNotificationServices : IService
{
}
