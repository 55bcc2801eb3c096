/*
 * Carries one result for each location name reported as loaded.
 */
using Engine.Signals;

namespace Game.Publishing.Locations;

public class LocationLoadedSignal : Signal<LocationResult>;
