using Engine.Signals;

namespace Game.Scenes.Management;

// Carries the scene name.
public class StartSceneSignal : Signal<string>
{
}
