using Engine.Signals;

namespace Game.Scenes.Management;

// Carries the scene name.
public class SceneLoadedSignal : Signal<string>
{
}
