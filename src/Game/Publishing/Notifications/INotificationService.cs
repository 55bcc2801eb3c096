namespace Game.Publishing.Notifications;

public interface INotificationService
{
    bool Initialize();
}
