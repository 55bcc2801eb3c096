namespace Game.Publishing.Notifications;

public class NotificationData;
