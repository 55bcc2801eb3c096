/*
 * Runs each scene switch as its own coroutine, started on the application object or, when none is
 * alive, on the shared coroutine factory. SwitchScene checks its arguments and returns; the
 * coroutine then goes through SceneRequested, the preload actions, the load with SceneLoadStarted,
 * and SceneLoaded. asyncLoading picks how the actions and the load are driven. GetAdditiveLoader
 * works apart from this: it begins a held load and wraps it in a task, preferably with the factory
 * that GetInitializer stored.
 */
using System.Collections;
using Engine.Core;
using Engine.Resources;
using Engine.Routines;
using Engine.Scene;
using Engine.Scenes;
using Game.Kernel.Application;
using Game.Kernel.Logging;
using Game.Kernel.Routines;
using Game.Kernel.Services;
using Game.Kernel.Tasks;

namespace Game.Scenes.Management;

// The default scene service: no mapping, no queue, no exits and no transitions; overlapping switches run side by side.
public class EngineSceneManager : ISceneManager
{
    private const string Tag = nameof(EngineSceneManager);

    /// <summary>
    /// Read inside the switch's coroutine, not when the switch is requested. False runs the preload
    /// actions and the load without yielding between them.
    /// </summary>
    public bool asyncLoading = true;

    private ITaskFactory? _taskFactory;
    private readonly List<ITask> _loadActions = [];

    public event Action<string> SceneRequested = _ => { };
    public event Action<string> SceneLoadStarted = _ => { };
    public event Action<string> SceneLoaded = _ => { };
    public event Action<string> TransitionOutStarted = _ => { };
    public event Action<string> TransitionOutEnded = _ => { };
    public event Action<string> TransitionInStarted = _ => { };
    public event Action<string> TransitionInEnded = _ => { };

    public string? PendingLoad => null;

    public IReadOnlyCollection<ITask> LoadActions => _loadActions;

    public IEnumerable<SceneObject> Transitions => [];

    public ITask GetInitializer(IServiceResolver resolver)
    {
        ArgumentNullException.ThrowIfNull(resolver);
        _taskFactory = resolver.TaskFactory;
        return resolver.TaskFactory.FromEnumerableAction(EnumerableAction.NullAction);
    }

    public void SwitchScene(string name) => SwitchScene(name, []);

    public void SwitchScene(string name, IEnumerable<IEnumerableAction> preloadActions)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(preloadActions);
        // Copied now because the coroutine enumerates the actions later, when the caller may have
        // changed the sequence.
        var actions = preloadActions.ToList();
        Runner().StartCoroutine(() => Switch(name, actions));
    }

    /// <summary>
    /// The task is neither kept nor started, so LoadActions stays empty.
    /// </summary>
    public void QueueLoadAction(ITask task)
    {
    }

    // Nothing here ever allows the held load to activate.
    public ITask GetAdditiveLoader(string name, Template? transition, IEnumerable<SceneObject>? removals)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var operation = Engine.Scenes.Scenes.LoadAsync(name, LoadMode.Additive);
        operation.AllowActivation = false;
        operation.Priority = 0;
        // The stored factory comes first; before GetInitializer has run, the application object,
        // found even when inactive, makes the task.
        var factory = _taskFactory ?? Application().Alive() ?? throw new InvalidOperationException("an additive load needs the application object or an initialised scene service");
        var task = factory.FromAsyncOperation(operation);
        task.Name = $"load scene {name}";
        return task;
    }

    // SceneLoaded follows the load here too, so a caller that waits for it (the level-load command) goes on.
    private IEnumerator Switch(string name, List<IEnumerableAction> actions)
    {
        SceneRequested(name);
        if (asyncLoading)
        {
            foreach (var action in actions) yield return action.Run();
            CoreLogger.LogNotice(Tag, $"switching to scene {name}");
            SceneLoadStarted(name);
            yield return Engine.Scenes.Scenes.LoadAsync(name);
        }
        else
        {
            foreach (var action in actions) RunToEnd(action.Run());
            CoreLogger.LogNotice(Tag, $"switching to scene {name}");
            Engine.Scenes.Scenes.Load(name);
            // The load call has already returned here, so listeners hear of the start after it,
            // unlike in the asynchronous branch; SceneLoaded follows two frame ends later.
            SceneLoadStarted(name);
            yield return Wait.EndOfFrame;
            yield return Wait.EndOfFrame;
        }
        SceneLoaded(name);
    }

    /// <summary>
    /// Steps the routine to its end in one go; yielded values are discarded, so a wait among them
    /// holds nothing up.
    /// </summary>
    private static void RunToEnd(IEnumerator routine)
    {
        while (routine.MoveNext())
        {
        }
    }

    private static GameApplication? Application() => SceneObject.FindFirst<GameApplication>(includeInactive: true);

    private static ICoroutineFactory Runner() => Application().Alive() ?? (ICoroutineFactory)CoroutineFactory.Instance;
}
