/*
 * Contract for posting, scheduling, cancelling and hiding notifications, where the caller picks
 * the integer id and uses it again to cancel or hide.
 */
namespace Game.Publishing.Notifications;

public interface INotificationService
{
    bool IsInitialised { get; }

    bool Initialize();

    void PostNotification(string title, string text, int id, string notificationProfile);

    void ScheduleNotification(DateTime triggerDateTime, string title, string text, int id, string notificationProfile);

    void ScheduleNotificationRepeating(DateTime firstTriggerDateTime, int intervalSeconds, string title, string text, int id, string notificationProfile);

    /// <summary>
    /// Reads the switch that SetNotificationsEnabled writes; it is separate from IsInitialised.
    /// </summary>
    bool NotificationsEnabled();

    void SetNotificationsEnabled(bool enabled);

    void CancelNotification(int id);

    void HideNotification(int id);

    void CancelAllNotifications();

    void HideAllNotifications();

    int GetBadge();

    void SetBadge(int badgeNumber);
}
