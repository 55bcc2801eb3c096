/*
 * Carries one string, matching the scene name that StartSceneCommand takes.
 */
using Engine.Signals;

namespace Game.scenes;

public class StartSceneSignal : Signal<string>;
