/*
 * Announces a destruction, with no payload to say what was destroyed.
 */
using Engine.Signals;

namespace Game.kernel;

public class OnDestroySignal : Signal;
