/*
 * Signals with no payload: a listener learns only that it was dispatched.
 */
using Engine.Signals;

namespace Game.kernel;

public class VibrationSignal : Signal;
