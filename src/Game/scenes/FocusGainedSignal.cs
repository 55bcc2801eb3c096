/*
 * A bare notification; how long focus was away is not passed.
 */
using Engine.Signals;

namespace Game.scenes;

public class FocusGainedSignal : Signal;
