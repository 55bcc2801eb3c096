/*
 * Shares its payload type with the loaded and closed location signals.
 */
using Engine.Signals;

namespace Game.publishing;

public class LocationShownSignal : Signal<LocationResult>;
