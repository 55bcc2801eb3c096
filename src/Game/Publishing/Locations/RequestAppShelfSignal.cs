/*
 * Tells listeners that the app shelf was requested, without data.
 */
using Engine.Signals;

namespace Game.Publishing.Locations;

public class RequestAppShelfSignal : Signal;
