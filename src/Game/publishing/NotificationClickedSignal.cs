/*
 * Delivers one NotificationData per dispatch, where NotificationsReceivedSignal delivers a list.
 */
using Engine.Signals;

namespace Game.publishing;

public class NotificationClickedSignal : Signal<NotificationData>;
