/*
 * A signal that hands its listeners one float per dispatch.
 */
using Engine.Signals;

namespace Game.Scenes.Lifecycle;

public class GameResumedSignal : Signal<float>;
