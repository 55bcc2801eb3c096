/*
 * Passes the LocationResult on, so listeners need not ask for it.
 */
using Engine.Signals;

namespace Game.publishing;

public class InterstitialDoneSignal : Signal<LocationResult>;
