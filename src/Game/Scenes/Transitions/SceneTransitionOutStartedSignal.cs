using Engine.Signals;

namespace Game.Scenes.Transitions;

// Carries the scene name.
public class SceneTransitionOutStartedSignal : Signal<string>
{
}
