/*
 * Dispatched by SceneManagerEvents when the application raises its Paused event.
 */
using Engine.Signals;

namespace Game.scenes;

public class GamePausedSignal : Signal;
