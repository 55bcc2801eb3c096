/*
 * Tells listeners the reason for a disconnect, typed by ModelSyncService's nested
 * FlowDisconnectReason.
 */
using Engine.Signals;

namespace Game.online;

public class ConnectionDisconnectedSignal : Signal<ModelSyncService.FlowDisconnectReason>;
