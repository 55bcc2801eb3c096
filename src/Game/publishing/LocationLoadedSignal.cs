/*
 * Hands over a LocationResult, so one listener can serve several locations.
 */
using Engine.Signals;

namespace Game.publishing;

public class LocationLoadedSignal : Signal<LocationResult>;
