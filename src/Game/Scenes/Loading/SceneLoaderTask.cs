/*
 * Replaces the current scene with another in one routine that queues through the scene manager's
 * PendingLoadTask slot. Controller takes the slot, waits for the previous holder, then steps
 * through CloseCurrentScene and Preload before it loads the scene. Both helpers are stepped by
 * hand, so what they yield passes out as Controller's own waits. The LevelLoaded handler, attached
 * in the constructor and detached when the routine ends, serves only to log timings.
 */
using System.Collections;
using Engine.Resources;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.Scenes;
using Game.Kernel.Application;
using Game.Kernel.Logging;
using Game.Kernel.Tasks;
using Game.Scenes.Control;
using Game.Scenes.Management;

namespace Game.Scenes.Loading;

// One switch: waits its turn, lets the old scene's exits finish, runs the preload actions and loads the scene.
public class SceneLoaderTask : ControllerTask, ISceneLoaderTask
{
    private readonly string _sceneName;
    private readonly SceneManager _sceneManager;
    private readonly Template? _sceneTransition;
    private readonly IEnumerable<IEnumerableAction> _preloadActions;
    /// <summary>
    /// Holds -1 while no load is being timed; OnLevelLoaded puts it back.
    /// </summary>
    private float _levelLoadStart = -1;
    private int _levelLoadStartFrame = -1;
    private SceneLoadOp? _asyncLoadOperation;
    private readonly IApplicationEvents? _events;

    public SceneLoaderTask(SceneManager sceneManager, string sceneName, Template? sceneTransition, IEnumerable<IEnumerableAction> preloadActions)
        : base(Require(sceneManager).Tasks)
    {
        ArgumentException.ThrowIfNullOrEmpty(sceneName);
        ArgumentNullException.ThrowIfNull(preloadActions);
        _sceneManager = sceneManager;
        _sceneName = sceneName;
        _sceneTransition = sceneTransition;
        // Copied, so the caller's sequence is enumerated once, now, and not when the load gets its
        // turn.
        _preloadActions = preloadActions.ToList();
        _name = $"loading scene {sceneName}";
        var application = SceneObject.FindFirst<GameApplication>(includeInactive: true);
        _events = application == null ? null : application.ApplicationEvents;
        if (_events != null) _events.LevelLoaded += OnLevelLoaded;
    }

    public string SceneName => _sceneName;

    /// <summary>
    /// A request to cancel is only logged and the switch goes on, so callers must not expect the
    /// task to end early.
    /// </summary>
    public override void Cancel() =>
        CoreLogger.LogError(Log, $"cancel requested on loading of scene {_sceneName}, but is not supported!");

    private static int Log => LoggerModules.SceneManager;

    protected override IEnumerator Controller()
    {
        try
        {
            var pending = _sceneManager.PendingLoadTask;
            if (pending != null && pending.SceneName == _sceneName)
            {
                CoreLogger.LogNotice(Log, $"{Name}: pending request for the same scene ({_sceneName}); ending operation");
                // A caller waiting for this scene must not go on before it is really loaded.
                while (pending.State != TaskState.Done) yield return null;
                // The slot was not taken on this path, so it is left alone; the finally block
                // still detaches the handler.
                yield break;
            }
            CoreLogger.LogDebug(Log, $"setting pending load to {Name}");
            // Taken before the wait, so a newer request finds this task and queues behind it
            // instead of loading at the same time.
            _sceneManager.PendingLoadTask = this;
            if (pending != null)
            {
                CoreLogger.LogNotice(Log, $"{Name}: waiting on loader {pending.Name}...");
                while (pending.State != TaskState.Done) yield return null;
                CoreLogger.LogNotice(Log, $"{Name}: waiting on loader {pending.Name} done!");
            }
            var injected = CloseCurrentScene();
            while (injected.MoveNext()) yield return injected.Current;
            // Timing starts before the preload actions, so the logged loading time includes them.
            _levelLoadStart = HostTime.RealTime;
            _levelLoadStartFrame = Clocks.FrameCount;
            var preload = Preload();
            while (preload.MoveNext()) yield return preload.Current;
            // In the editor the load is synchronous whatever asyncLoading says.
            if (!_sceneManager.asyncLoading || HostInfo.IsEditor)
            {
                Engine.Scenes.Scenes.Load(_sceneName);
                _progress = 1;
                CoreLogger.LogDebug(Log, $"Loading new scene {_sceneName} synchronously...");
                // The synchronous load returns no operation to wait on, so two frame ends pass
                // before the slot is released.
                yield return Wait.EndOfFrame;
                yield return Wait.EndOfFrame;
            }
            else
            {
                CoreLogger.LogDebug(Log, $"Loading new scene {_sceneName} asynchronously...");
                _asyncLoadOperation = Engine.Scenes.Scenes.LoadAsync(_sceneName);
                yield return _asyncLoadOperation;
            }
            // A newer request may have taken the slot during the load; clearing it then would let
            // the next one start without waiting for that request.
            if (ReferenceEquals(_sceneManager.PendingLoadTask, this))
            {
                CoreLogger.LogDebug(Log, $"resetting pending load from {Name} to null");
                _sceneManager.PendingLoadTask = null;
            }
        }
        finally
        {
            // In a finally block so that the handler also goes on the early exit and when a step
            // throws.
            if (_events != null) _events.LevelLoaded -= OnLevelLoaded;
        }
    }

    private IEnumerator CloseCurrentScene()
    {
        var start = HostTime.RealTime;
        var controller = SceneController.Current;
        if (controller == null)
        {
            CoreLogger.LogWarning(Log, "Unable to find Korvane Scene Controller!");
            // With no controller there is nothing to close, and Controller goes on to load the
            // scene.
            yield break;
        }
        Routine? standIn = null;
        if (_sceneTransition != null)
        {
            CoreLogger.LogInfo(Log, $"injecting effect {_sceneTransition.Name} into the scene");
            var transition = _sceneManager.InjectTransition(_sceneTransition, controller);
            // The application object has no exits of its own: it runs the copy itself, so scenes without a controller still get their transition.
            if (transition != null && controller is GameApplication application) standIn = application.StartCoroutine(transition.ExitSequence);
        }
        // Has to follow the injection: a SceneController gathers its exits when Terminate starts
        // and refuses new ones while they run.
        controller.PrepareToUnload();
        CoreLogger.LogInfo(Log, $"{Name}: waiting for current scene {controller.SceneName} to be ready to unload");
        while ((!controller.ReadyToUnload || standIn is { IsDone: false }) && HostTime.RealTime - start <= _sceneManager.sceneUnloadTimeout) yield return null;
        CoreLogger.LogInfo(Log, $"scene {controller.SceneName} done - wait took {HostTime.RealTime - start} seconds");
        controller.OnSceneClosing();
    }

    private IEnumerator Preload()
    {
        if (_sceneManager.asyncPreloading)
        {
            // Hands the action's routine to the runner, so its waits are spread over frames and
            // the next action starts after it.
            foreach (var action in _preloadActions) yield return action.Run();
            yield break;
        }
        foreach (var action in _preloadActions)
        {
            var run = action.Run();
            // Drained in one go with the yielded values dropped, so an action run this way must
            // not depend on a frame passing between its steps.
            while (run.MoveNext())
            {
            }
        }
    }

    /// <summary>
    /// Nothing in the switch waits for this event; it logs the time taken and resets both marks.
    /// </summary>
    private void OnLevelLoaded(int index)
    {
        CoreLogger.LogDebug(Log, $"requested scene {_sceneName} was loaded; loading took {HostTime.RealTime - _levelLoadStart} seconds and {Clocks.FrameCount - _levelLoadStartFrame} frames");
        _levelLoadStart = -1;
        _levelLoadStartFrame = -1;
    }

    /// <summary>
    /// Checks the manager before the base constructor's argument reads Tasks from it, so null
    /// raises an argument error.
    /// </summary>
    private static SceneManager Require(SceneManager sceneManager)
    {
        ArgumentNullException.ThrowIfNull(sceneManager);
        return sceneManager;
    }
}
