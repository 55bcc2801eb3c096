/*
 * Requests the shelf without options, as there is no payload.
 */
using Engine.Signals;

namespace Game.publishing;

public class RequestAppShelfSignal : Signal;
