/*
 * Signal type that carries a whole list of NotificationData in one dispatch.
 */
using Engine.Signals;

namespace Game.Publishing.Notifications;

public class NotificationsReceivedSignal : Signal<List<NotificationData>>;
