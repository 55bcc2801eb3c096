/*
 * Signal type whose payload is a single NotificationData rather than a list.
 */
using Engine.Signals;

namespace Game.Publishing.Notifications;

public class NotificationClickedSignal : Signal<NotificationData>;
