/*
 * Carries copies of the player's new requests after a sync.
 */
using Engine.Signals;

namespace Game.Online.Requests;

public class RequestReceivedSignal : Signal<List<RequestStateData>>;
