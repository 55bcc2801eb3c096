/*
 * Announces, without a value, that a model sync has completed.
 */
using Engine.Signals;

namespace Game.Online.Sync;

public class ModelSyncCompletedSignal : Signal;
