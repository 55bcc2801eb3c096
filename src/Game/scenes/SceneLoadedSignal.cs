using Engine.Signals;

namespace Game.scenes;

public class SceneLoadedSignal : Signal<string>;
