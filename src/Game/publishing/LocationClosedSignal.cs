/*
 * Tells listeners which result a location closed with, as a LocationResult.
 */
using Engine.Signals;

namespace Game.publishing;

public class LocationClosedSignal : Signal<LocationResult>;
