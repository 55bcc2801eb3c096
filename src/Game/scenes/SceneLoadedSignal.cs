using Engine.Signals;

namespace Game.scenes;

// Carries the scene name.
public class SceneLoadedSignal : Signal<string>
{
}
