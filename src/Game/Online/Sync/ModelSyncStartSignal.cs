/*
 * Carries no data; ModelSyncService dispatches it when the sync flow restarts.
 */
using Engine.Signals;

namespace Game.Online.Sync;

public class ModelSyncStartSignal : Signal;
