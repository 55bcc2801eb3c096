/*
 * The opposite of FocusGainedSignal, also dispatched without any payload.
 */
using Engine.Signals;

namespace Game.scenes;

public class FocusLostSignal : Signal;
