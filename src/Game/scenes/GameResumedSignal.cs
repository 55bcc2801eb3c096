/*
 * Delivers a float on resume, whereas GamePausedSignal carries nothing.
 */
using Engine.Signals;

namespace Game.scenes;

public class GameResumedSignal : Signal<float>;
