/*
 * Read-only view of one local notification, as Schedule returns it and Pending lists it.
 */
namespace Game.Publishing.Notifications;

public interface ILocalGameNotifiation
{
    string Title { get; }

    string Body { get; }

    string Image { get; }

    DateTime Time { get; }
}
