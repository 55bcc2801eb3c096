/*
 * Carries no data; its own type sets it apart for injection, as in NuvikCoreInitializer.
 */
using Engine.Signals;

namespace Game.Publishing.Setup;

public class NuvikRestartAppSignal : Signal;
