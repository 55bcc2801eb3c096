/*
 * Carries the result of a location whose view has closed.
 */
using Engine.Signals;

namespace Game.Publishing.Locations;

public class LocationClosedSignal : Signal<LocationResult>;
