/*
 * Mutable payload of the notification signals, whose initialisers leave no field null on a fresh
 * instance.
 */
namespace Game.Publishing.Notifications;

public class NotificationData
{
    public string title = "";
    public string text = "";
    public int id;
    public Dictionary<string, string> userData = [];
}
