/*
 * Drives scene switches through loader tasks and reports their progress as events. SwitchScene
 * maps the requested name, raises SceneRequested, then has GetLoader build a SceneLoaderTask and
 * starts it; SceneLoaded follows when that task ends well. The loader is handed this service,
 * which holds the pending load and the queued load actions. InjectTransition copies a transition
 * template and hooks the copy's events, which are raised again under the current controller's
 * scene name until the transition in has ended or UnhookTransition is called.
 */
using Engine.Core;
using Engine.Resources;
using Engine.Scene;
using Game.Foundation.Collections;
using Game.Kernel.Application;
using Game.Kernel.Logging;
using Game.Kernel.Services;
using Game.Kernel.Tasks;
using Game.Scenes.Caches;
using Game.Scenes.Control;
using Game.Scenes.Loading;
using Game.Scenes.Transitions;

namespace Game.Scenes.Management;

// The scene service: one switch at a time, the old scene's exits first, then the transition, the preload actions and the load.
public class SceneManager : ComponentService, ISceneManager
{
    // A template whose root carries the SceneTransition to copy into each switch.
    public Template? defaultSceneTransition;
    /// <summary>
    /// Read once, in OnCreate, so pairs added later do not reach the mapping. First is the
    /// requested name, Second the scene loaded in its place.
    /// </summary>
    public List<StringPair> sceneMapping = [];
    public float sceneUnloadTimeout = 5;
    public bool asyncLoading;
    public bool asyncPreloading = true;
    public float additiveLoaderWatermark = 0.9f;
    public float additiveLoaderDelay = 1;

    private ISceneLoaderTask? _pendingLoad;
    private readonly List<ITask> _loadActions = [];
    private readonly DictionaryMapper<string, string> _mapping = new(name => name);

    public event Action<string> SceneRequested = _ => { };
    public event Action<string> SceneLoadStarted = _ => { };
    public event Action<string> SceneLoaded = _ => { };
    public event Action<string> TransitionOutStarted = _ => { };
    public event Action<string> TransitionOutEnded = _ => { };
    public event Action<string> TransitionInStarted = _ => { };
    public event Action<string> TransitionInEnded = _ => { };

    private static int Log => LoggerModules.SceneManager;

    public IReadOnlyCollection<ITask> LoadActions => _loadActions;

    public string? PendingLoad => _pendingLoad?.SceneName;

    public ISceneLoaderTask? PendingLoadTask
    {
        get => _pendingLoad;
        set => _pendingLoad = value;
    }

    // Before start-up has initialised the service, the application object makes its tasks.
    internal ITaskFactory Tasks => _taskFactory ?? SceneObject.FindFirst<GameApplication>(includeInactive: true).Alive()
        ?? throw new InvalidOperationException("the scene service needs the application object or its initialiser to have run");

    public void SwitchScene(string name) => SwitchScene(name, []);

    public void SwitchScene(string name, IEnumerable<IEnumerableAction> preloadActions)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(preloadActions);
        var mapped = MapScene(name);
        CoreLogger.LogDebug(Log, $"requested scene {name} (mapped to {mapped})");
        // Listeners get the mapped name, before the loader exists. With a pair from A to B, a
        // request for A raises SceneRequested with B and loads B.
        SceneRequested(mapped);
        GetLoader(mapped, defaultSceneTransition, preloadActions).Start(-1);
    }

    /// <summary>
    /// Hands back an ordinary switch task for the caller to start. The name is used as given,
    /// without MapScene, and the default template steps in when the one passed is missing or no
    /// longer alive.
    /// </summary>
    public ITask GetAdditiveLoader(string name, Template? transition, IEnumerable<SceneObject>? removals)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        CoreLogger.LogWarning("additive loading is an unsupported action; the scene is switched to instead");
        return new SceneLoaderTask(this, name, transition.Alive() ?? defaultSceneTransition, []);
    }

    public void QueueLoadAction(ITask task)
    {
        ArgumentNullException.ThrowIfNull(task);
        // Appended in call order; LoadActions exposes this same list, so a new task shows up there
        // at once.
        _loadActions.Add(task);
    }

    public string MapScene(string name) => _mapping[name]!;

    internal SceneLoaderTask GetLoader(string name, Template? transition, IEnumerable<IEnumerableAction> preloadActions)
    {
        var loader = new SceneLoaderTask(this, name, transition.Alive() ?? defaultSceneTransition, preloadActions);
        loader.Done += ending =>
        {
            // An ending that is not OK raises no SceneLoaded, so a SceneRequested is not always
            // followed by one.
            if (!ending.IsOk()) return;
            CoreLogger.LogDebug(Log, $"loaded scene {loader.SceneName}");
            SceneLoaded(loader.SceneName);
        };
        return loader;
    }

    // The copy goes under the controller, which then finds it among its exits; only the first transition is forwarded.
    internal SceneTransition? InjectTransition(Template transition, ISceneController controller)
    {
        var copy = EngineObject.Instantiate(transition);
        var effects = copy.GetAll<SceneTransition>();
        // Null when the template carries no SceneTransition; the hook then does nothing and the
        // caller gets null, though the copy is still placed under the controller.
        var first = effects.FirstOrDefault();
        HookTransition(first);
        Engine.Scenes.Scenes.KeepAcrossLoads(copy);
        copy.Transform.SetParent(controller.Transform, false);
        foreach (var effect in effects) CoreLogger.LogInfo(Log, $"\tinjecting effect {effect.GetType().Name}");
        return first;
    }

    /// <summary>
    /// Removing a handler that is not attached does nothing in C#, so a call after OnEndIn has
    /// already unhooked the transition changes nothing.
    /// </summary>
    internal void UnhookTransition(SceneTransition? transition)
    {
        if (transition == null) return;
        transition.StartTransitionOut -= OnStartOut;
        transition.StartTransitionIn -= OnStartIn;
        transition.EndTransitionOut -= OnEndOut;
        transition.EndTransitionIn -= OnEndIn;
    }

    protected override void OnCreate()
    {
        foreach (var pair in sceneMapping) _mapping[pair.First] = pair.Second;
    }

    private void HookTransition(SceneTransition? transition)
    {
        if (transition == null) return;
        transition.StartTransitionOut += OnStartOut;
        transition.StartTransitionIn += OnStartIn;
        transition.EndTransitionOut += OnEndOut;
        transition.EndTransitionIn += OnEndIn;
    }

    /// <summary>
    /// Looked up at each event, so the name follows the controller in charge at that moment: the
    /// out and in events of one switch can carry different scenes.
    /// </summary>
    private static string CurrentName => SceneController.Current?.SceneName ?? "<Unknown>";

    private void OnStartOut(SceneTransition _)
    {
        CoreLogger.LogInfo(Log, "scene manager received start transition out event");
        TransitionOutStarted(CurrentName);
    }

    private void OnEndOut(SceneTransition _)
    {
        CoreLogger.LogInfo(Log, "scene manager received end transition out event");
        TransitionOutEnded(CurrentName);
    }

    private void OnStartIn(SceneTransition _)
    {
        CoreLogger.LogInfo(Log, "scene manager received start transition in event");
        TransitionInStarted(CurrentName);
    }

    private void OnEndIn(SceneTransition transition)
    {
        CoreLogger.LogInfo(Log, "scene manager received end transition in event");
        TransitionInEnded(CurrentName);
        UnhookTransition(transition);
    }
}
