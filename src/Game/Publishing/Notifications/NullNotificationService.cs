/*
 * Implements the notification service without delivering anything: posting, scheduling, cancelling
 * and hiding just write an info line. Its one piece of state is the enabled switch, which no other
 * method consults, so the log lines are the same whether it is on or off.
 */
using Engine.Logging;
using Game.Kernel.Services;

namespace Game.Publishing.Notifications;

public class NullNotificationService : NullService, INotificationService
{
    public const string InitMessage = "Init Notification Service";

    private bool _enabled = true;

    /// <summary>
    /// True even before Initialize has run, so callers that check it first are not held up.
    /// </summary>
    public bool IsInitialised => true;

    /// <summary>
    /// Keeps no record of having run; a second call logs again and returns true again.
    /// </summary>
    public bool Initialize()
    {
        Log.Info(InitMessage);
        return true;
    }

    public void PostNotification(string title, string text, int id, string notificationProfile) => Log.Info("post Notification");

    public void ScheduleNotification(DateTime triggerDateTime, string title, string text, int id, string notificationProfile) =>
        Log.Info("schedule Notification");

    public void ScheduleNotificationRepeating(DateTime firstTriggerDateTime, int intervalSeconds, string title, string text, int id,
        string notificationProfile) =>
        Log.Info("schedule repeating Notification");

    public bool NotificationsEnabled() => _enabled;

    public void SetNotificationsEnabled(bool enabled) => _enabled = enabled;

    public void CancelNotification(int id) => Log.Info("cancel Notification id: " + id);

    public void HideNotification(int id) => Log.Info("hide Notification id: " + id);

    public void CancelAllNotifications() => Log.Info("cancel all Notifications");

    public void HideAllNotifications() => Log.Info("hide all Notifications");

    /// <summary>
    /// Stays 0 whatever SetBadge was given, since that method discards its argument: after
    /// SetBadge(5) this still returns 0.
    /// </summary>
    public int GetBadge() => 0;

    public void SetBadge(int badgeNumber)
    {
        _ = badgeNumber;
    }
}
