/*
 * Switches scenes by raising a fixed run of events around one asynchronous load. SwitchScene
 * raises the events up to the load's start at once; the remaining three come from the load's
 * completion callback. The pending load and its name are kept to refuse overlapping requests.
 */
using Engine.Scenes;
using Game.kernel;

namespace Game.scenes;

// The default scene service: one pending load at a time through the host's scene loading.
public class EngineSceneManager : ISceneManager
{
    private SceneLoadOp? _pending;
    private string? _pendingName;

    /// <summary>
    /// Each event begins with an empty handler, so it can be raised without a null check.
    /// </summary>
    public event Action<string> SceneRequested = _ => { };
    public event Action<string> SceneLoadStarted = _ => { };
    public event Action<string> SceneLoaded = _ => { };
    public event Action<string> TransitionOutStarted = _ => { };
    public event Action<string> TransitionOutEnded = _ => { };
    public event Action<string> TransitionInStarted = _ => { };
    public event Action<string> TransitionInEnded = _ => { };

    /// <summary>
    /// The pattern fails on null, so this is false before the first switch as well as after a
    /// finished load.
    /// </summary>
    public bool PendingLoad => _pending is { IsDone: false };

    public ITask GetInitializer(IServiceResolver resolver)
    {
        ArgumentNullException.ThrowIfNull(resolver);
        return resolver.TaskFactory.FromEnumerableAction(EnumerableAction.NullAction);
    }

    // A request while another load is pending waits for nothing: it is refused with a log line.
    public void SwitchScene(string newScene)
    {
        ArgumentException.ThrowIfNullOrEmpty(newScene);
        // Raised before the pending check, so listeners also hear of requests that are then
        // refused.
        SceneRequested(newScene);
        if (PendingLoad)
        {
            CoreLogger.LogWarning(LoggerModules.SceneManager, $"scene {newScene} requested while {_pendingName} is loading; request ignored");
            return;
        }
        CoreLogger.LogDebug(LoggerModules.SceneManager, $"switching to scene {newScene}");
        // No transition is waited for: its start and end are raised back to back.
        TransitionOutStarted(newScene);
        TransitionOutEnded(newScene);
        SceneLoadStarted(newScene);
        _pendingName = newScene;
        _pending = Scenes.LoadAsync(newScene);
        // Captures newScene, so the events name this load's scene whatever _pendingName holds by
        // then.
        _pending.Completed += _ =>
        {
            SceneLoaded(newScene);
            TransitionInStarted(newScene);
            TransitionInEnded(newScene);
        };
    }
}
