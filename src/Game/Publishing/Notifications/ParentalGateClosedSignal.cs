/*
 * Signal type declared without a payload type, so it tells receivers just that it was dispatched.
 */
using Engine.Signals;

namespace Game.Publishing.Notifications;

public class ParentalGateClosedSignal : Signal;
