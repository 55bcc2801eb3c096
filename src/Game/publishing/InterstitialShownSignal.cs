/*
 * Uses the same payload type as InterstitialDoneSignal, for the earlier moment.
 */
using Engine.Signals;

namespace Game.publishing;

public class InterstitialShownSignal : Signal<LocationResult>;
