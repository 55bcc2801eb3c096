/*
 * A bare notification: dispatching it hands nothing over to the listeners.
 */
using Engine.Signals;

namespace Game.online;

public class ModelSyncStartSignal : Signal;
