/*
 * Checks the two notification classes that do no real delivery: one keeps scheduled entries in a
 * list, the other remembers its on/off switch and writes its calls to the log.
 */
using Game.Publishing.Notifications;
using Xunit;

namespace Game.Tests.Publishing.Notifications;

public class NotificationTests
{
    [Fact]
    public void Scheduled_local_notifications_are_pending_in_scheduling_order()
    {
        var notifications = new NullNotifications();
        var at = new DateTime(2025, 1, 2, 8, 0, 0);

        var first = notifications.Schedule("Practice", "Your coach is waiting", "coach", at);
        var second = notifications.Schedule("Show", "The talent show starts", "stage", at.AddHours(1));

        // Schedule returns the entry it stored, so the returned entries can be compared with
        // Pending in call order.
        Assert.Equal([first, second], notifications.Pending);
        Assert.Equal(("Practice", "Your coach is waiting", "coach", at), (first.Title, first.Body, first.Image, first.Time));
    }

    [Fact]
    public void The_twin_service_keeps_its_switch_and_logs_its_calls()
    {
        using var world = new PublishingWorld();
        var service = new NullNotificationService();

        // IsInitialised is read first, so the service must already report true before Initialize
        // is called.
        Assert.True(service.IsInitialised && service.Initialize() && service.NotificationsEnabled());
        service.SetNotificationsEnabled(false);
        service.CancelNotification(3);
        service.ScheduleNotificationRepeating(DateTime.Now, 60, "t", "x", 1, "p");

        // Read after the cancel and schedule calls, which shows that neither of them turns the
        // switch back on.
        Assert.False(service.NotificationsEnabled());
        Assert.Equal(0, service.GetBadge());
        Assert.Contains("cancel Notification id: 3", world.Messages);
        Assert.Contains("schedule repeating Notification", world.Messages);
    }
}
