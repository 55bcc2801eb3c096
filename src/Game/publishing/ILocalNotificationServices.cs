using Game.kernel;

namespace Game.publishing;

// Local notifications of the device.
public interface ILocalNotificationServices : IService
{
}
