/*
 * Declares a signal that carries a LocationResult to its listeners.
 */
using Engine.Signals;

namespace Game.Publishing.Locations;

public class LocationShownSignal : Signal<LocationResult>;
