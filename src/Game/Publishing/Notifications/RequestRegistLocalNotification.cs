namespace Game.Publishing.Notifications;

// The game registers no local notifications of its own.
public static class RequestRegistLocalNotification
{
    public static void RegistNotification()
    {
    }
}
