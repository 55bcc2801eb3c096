/*
 * Carries no data, so listeners must look up sync results elsewhere.
 */
using Engine.Signals;

namespace Game.online;

public class ModelSyncCompletedSignal : Signal;
