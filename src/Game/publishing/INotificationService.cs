/*
 * Initialize returns a bool, so callers can react to its result.
 */
namespace Game.publishing;

public interface INotificationService
{
    bool Initialize();
}
