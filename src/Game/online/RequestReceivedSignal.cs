/*
 * Delivers several RequestStateData objects in one dispatch, as a list.
 */
using Engine.Signals;

namespace Game.online;

public class RequestReceivedSignal : Signal<List<RequestStateData>>;
