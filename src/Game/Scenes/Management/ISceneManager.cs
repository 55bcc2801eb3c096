using Engine.Resources;
using Engine.Scene;
using Game.Kernel.Services;
using Game.Kernel.Tasks;

namespace Game.Scenes.Management;

// The scene service: switches scenes by name and tells who listens how the switch goes.
public interface ISceneManager : IService
{
    // Starts the switch and returns at once; the switch runs over the following frames.
    void SwitchScene(string name, IEnumerable<IEnumerableAction> preloadActions);

    void SwitchScene(string name);

    event Action<string> SceneRequested;
    event Action<string> SceneLoadStarted;
    event Action<string> SceneLoaded;
    event Action<string> TransitionOutStarted;
    event Action<string> TransitionOutEnded;
    event Action<string> TransitionInStarted;
    event Action<string> TransitionInEnded;

    // The transition is a template whose root carries a SceneTransition; the task comes back unstarted.
    ITask GetAdditiveLoader(string name, Template? transition, IEnumerable<SceneObject>? removals);

    IReadOnlyCollection<ITask> LoadActions { get; }

    // The scene of the loader that owns the switch, or none.
    string? PendingLoad { get; }
}
