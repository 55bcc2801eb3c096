/*
 * Passes a scene name; SceneManagerEvents dispatches it once at most per Init.
 */
using Engine.Signals;

namespace Game.scenes;

public class FirstSceneLoadedSignal : Signal<string>;
