/*
 * Carries no data; dispatching it runs the start-up sequence bound in MainContext.
 */
using Engine.Signals;

namespace Game.Kernel.Commands;

public class StartSignal : Signal;
