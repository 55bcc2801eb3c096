/*
 * Marks the end of initialization and carries no data.
 */
using Engine.Signals;

namespace Game.kernel;

public class InitDoneSignal : Signal;
