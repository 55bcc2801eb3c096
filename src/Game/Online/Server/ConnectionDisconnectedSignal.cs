/*
 * Defines a distinct signal type whose payload is a FlowDisconnectReason, adding no members.
 */
using Engine.Signals;
using Game.Online.Sync;

namespace Game.Online.Server;

public class ConnectionDisconnectedSignal : Signal<ModelSyncService.FlowDisconnectReason>;
