/*
 * A signal without a value: listeners learn only that it was dispatched.
 */
using Engine.Signals;

namespace Game.Scenes.Lifecycle;

public class FocusGainedSignal : Signal;
