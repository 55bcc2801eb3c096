/*
 * Asks for nothing by argument; whatever restarts must act on its own.
 */
using Engine.Signals;

namespace Game.publishing;

public class NuvikRestartAppSignal : Signal;
