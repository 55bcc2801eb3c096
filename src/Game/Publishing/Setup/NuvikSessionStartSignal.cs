/*
 * Carries no data, so a listener learns only that it was dispatched.
 */
using Engine.Signals;

namespace Game.Publishing.Setup;

public class NuvikSessionStartSignal : Signal;
