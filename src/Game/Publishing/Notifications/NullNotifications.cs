/*
 * Keeps scheduled notifications in memory in call order, without checking the time or removing
 * entries once it has passed.
 */
using Game.Kernel.Services;

namespace Game.Publishing.Notifications;

// The desktop delivers no local notifications; scheduled ones are only listed.
public class NullNotifications : NullService, ILocalNotificationServices
{
    private readonly List<ILocalGameNotifiation> _pending = [];

    /// <summary>
    /// Exposes the live list, so later Schedule calls show up in it and adding during an
    /// enumeration breaks that enumeration.
    /// </summary>
    public IEnumerable<ILocalGameNotifiation> Pending => _pending;

    public ILocalGameNotifiation Schedule(string title, string body, string image, DateTime time)
    {
        var notification = new LocalGameNotification(title, body, image, time);
        _pending.Add(notification);
        return notification;
    }
}
