/*
 * Marks a start and carries no data.
 */
using Engine.Signals;

namespace Game.kernel;

public class StartSignal : Signal;
