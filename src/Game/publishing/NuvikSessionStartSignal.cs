/*
 * Marks a moment only: no session id or time is passed.
 */
using Engine.Signals;

namespace Game.publishing;

public class NuvikSessionStartSignal : Signal;
