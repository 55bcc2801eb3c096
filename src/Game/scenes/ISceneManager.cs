using Game.kernel;

namespace Game.scenes;

// The scene service: switches scenes by name and tells who listens how the switch goes.
public interface ISceneManager : IService
{
    // Starts the switch and returns at once; the switch runs over the following frames.
    void SwitchScene(string newScene);

    event Action<string> SceneRequested;
    event Action<string> SceneLoadStarted;
    event Action<string> SceneLoaded;
    event Action<string> TransitionOutStarted;
    event Action<string> TransitionOutEnded;
    event Action<string> TransitionInStarted;
    event Action<string> TransitionInEnded;

    bool PendingLoad { get; }
}
