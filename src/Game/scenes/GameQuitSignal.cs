/*
 * Forwarded from the application's Quit event by SceneManagerEvents, without data.
 */
using Engine.Signals;

namespace Game.scenes;

public class GameQuitSignal : Signal;
