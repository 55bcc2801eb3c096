/*
 * Batches notifications into one list, so a dispatch can cover several.
 */
using Engine.Signals;

namespace Game.publishing;

public class NotificationsReceivedSignal : Signal<List<NotificationData>>;
