/*
 * Loads one scene additively as a routine that queues through the scene manager's PendingLoadTask
 * slot. Controller ends early if the slot already holds a load of the same scene; otherwise it
 * takes the slot and waits for the previous holder. It then loads with activation held back,
 * covers the view with the optional transition, activates the scene, destroys the removals and
 * waits for the fade-in. ReleasePending frees the slot before the end is reported, on the
 * cancelled path as well.
 */
using System.Collections;
using Engine.Core;
using Engine.Resources;
using Engine.Routines;
using Engine.Scene;
using Engine.Scenes;
using Game.Kernel.Application;
using Game.Kernel.Logging;
using Game.Kernel.Tasks;
using Game.Scenes.Management;
using Game.Scenes.Transitions;

namespace Game.Scenes.Loading;

// Loads a scene beside the current one, holding its activation until the progress watermark and an optional transition's out phase.
public class AdditiveSceneLoaderTask : ControllerTask, ISceneLoaderTask
{
    private readonly string _sceneName;
    private readonly SceneManager _sceneManager;
    private readonly Template? _sceneTransition;
    private readonly List<SceneObject> _removals;
    private readonly float _delay;
    private readonly float _additiveLoaderWatermark;
    private bool _cancel;
    private SceneLoadOp? _operation;
    private float _lastProgress;

    public AdditiveSceneLoaderTask(SceneManager sceneManager, string sceneName, Template? sceneTransition, IEnumerable<SceneObject>? removals)
        : base(Require(sceneManager).Tasks)
    {
        ArgumentException.ThrowIfNullOrEmpty(sceneName);
        _sceneManager = sceneManager;
        _sceneName = sceneName;
        _sceneTransition = sceneTransition;
        // Copied, so later changes to the caller's collection have no effect; null means nothing
        // is removed.
        _removals = removals?.ToList() ?? [];
        // The delay and the watermark are read once, so changing them on the manager later does
        // not affect this task.
        _delay = sceneManager.additiveLoaderDelay;
        _additiveLoaderWatermark = sceneManager.additiveLoaderWatermark;
        _name = $"additive load scene {sceneName}";
    }

    public string SceneName => _sceneName;

    private static int Log => LoggerModules.SceneManager;

    /// <summary>
    /// Only raises a flag. The watermark loop is the place that reads it, so a request made after
    /// that loop does not stop the load.
    /// </summary>
    public override void Cancel() => _cancel = true;

    protected override IEnumerator Controller()
    {
        var pending = _sceneManager.PendingLoadTask;
        if (pending != null && pending.SceneName == _sceneName)
        {
            CoreLogger.LogNotice(Log, $"{Name}: pending request for the same scene ({_sceneName}); ending operation");
            InvokeDone(TaskEnding.Done);
            yield break;
        }
        CoreLogger.LogDebug(Log, $"setting pending load to additive loader: {Name}");
        // Taken before the wait, so that later requests line up: while A loads, B waits for A, and
        // C finds B in the slot and waits for B.
        _sceneManager.PendingLoadTask = this;
        if (pending != null)
        {
            CoreLogger.LogNotice(Log, $"{Name}: waiting on loader {pending.Name}...");
            while (pending.State != TaskState.Done) yield return null;
            CoreLogger.LogNotice(Log, $"{Name}: waiting on loader {pending.Name} done!");
        }

        CoreLogger.LogInfo(Log, $"starting additive async load of scene {_sceneName}");
        _operation = Engine.Scenes.Scenes.LoadAsync(_sceneName, LoadMode.Additive);
        // Held back so that the scene cannot activate before the delay has passed and the
        // transition has covered the view.
        _operation.AllowActivation = false;
        _operation.Priority = 0;
        while (_operation.Progress < _additiveLoaderWatermark)
        {
            // A drop in progress is only logged; the loop goes on and the lower value becomes the
            // reported one.
            if (_operation.Progress < _lastProgress)
                CoreLogger.LogNotice(Log, "time travel in scene loader - loading the next scene and calling done");
            _lastProgress = _operation.Progress;
            _progress = _lastProgress;
            if (_cancel)
            {
                // Comes before InvokeDone, so a callback that starts another load does not find
                // this finished task in the slot.
                ReleasePending();
                InvokeDone(TaskEnding.Cancelled);
                yield break;
            }
            yield return null;
        }
        // Progress reads 1 from here on, although the delay, the transition and the activation are
        // still to come.
        _progress = 1;
        yield return null;
        yield return Wait.Seconds(_delay);

        // The transition is created only now, so the current scene stays uncovered while the new
        // one loads.
        var transition = CoverWithTransition();
        if (transition != null) yield return transition.WaitForFadeout();

        CoreLogger.LogInfo(Log, "allowing scene additive load operation to complete");
        _operation.AllowActivation = true;
        while (!_operation.IsDone) yield return null;
        CoreLogger.LogInfo(Log, $"done additive load of scene {_sceneName}");
        // Destroyed only once the new scene is in, and while the transition, if there is one, has
        // not yet faded in.
        foreach (var removal in _removals) EngineObject.Destroy(removal);

        if (transition != null)
        {
            // Passes -1 as the index when no scene of that name is found.
            transition.HandLevelLoaded(Engine.Scenes.Scenes.Find(_sceneName)?.Index ?? -1);
            CoreLogger.LogInfo(Log, $"additive load of scene {_sceneName} will now handle transition {transition.transitionName}");
            yield return transition.WaitForFadein();
        }

        ReleasePending();
        CoreLogger.LogInfo(Log, $"additive load of scene {_sceneName} will now invoke done");
        InvokeDone(TaskEnding.Done);
        CoreLogger.LogInfo(Log, $"additive load of scene {_sceneName} has invoked done");
    }

    // The copy outlives the load; a template without a transition on it is reported and the load goes on uncovered.
    private SceneTransition? CoverWithTransition()
    {
        if (_sceneTransition == null) return null;
        var copy = EngineObject.Instantiate(_sceneTransition);
        Engine.Scenes.Scenes.KeepAcrossLoads(copy);
        var transition = copy.Get<SceneTransition>();
        if (transition == null)
        {
            CoreLogger.LogError(Log, "sceneTransition cannot be null!");
            EngineObject.Destroy(copy);
            return null;
        }
        // The exit sequence runs beside this task, on the application if there is one and else on
        // the transition itself. Controller follows it only through the fade-out and fade-in
        // waits.
        var application = SceneObject.FindFirst<GameApplication>(includeInactive: true);
        if (application != null) application.StartCoroutine(transition.ExitSequence);
        else transition.StartRoutine(transition.ExitSequence());
        return transition;
    }

    /// <summary>
    /// Clears the slot only while it still holds this task. If B queued up during this load, the
    /// slot is B's, and clearing it would let a third request start without waiting for B.
    /// </summary>
    private void ReleasePending()
    {
        var pending = _sceneManager.PendingLoadTask;
        if (ReferenceEquals(pending, this))
        {
            CoreLogger.LogDebug(Log, $"resetting pending load from {Name} to null");
            _sceneManager.PendingLoadTask = null;
        }
        else if (pending != null)
        {
            CoreLogger.LogError(Log, $"{Name}: no need to reset pending since it is already somebody else: {pending.Name}");
        }
        else
        {
            CoreLogger.LogError(Log, $"{Name}: pending load is null!");
        }
    }

    /// <summary>
    /// Called within the base constructor's argument, so a null manager raises an argument error
    /// before Tasks is read from it.
    /// </summary>
    private static SceneManager Require(SceneManager sceneManager)
    {
        ArgumentNullException.ThrowIfNull(sceneManager);
        return sceneManager;
    }
}
