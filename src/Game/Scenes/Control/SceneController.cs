/*
 * Runs one scene's start and end as two routines. OnCreate registers the controller in the host's
 * shared state and makes it current, then OnStart runs Init, which polls the entries, collects the
 * resource libraries, hooks the back button and raises SceneStarted. PrepareToUnload starts
 * Terminate, which runs the exits and then sets the flag behind ReadyToUnload. The side that
 * switches scenes polls that flag and calls OnSceneClosing, and OnDestroyed takes the controller
 * out of the shared state.
 */
using System.Collections;
using Engine.Core;
using Engine.Runtime;
using Engine.Scene;
using Game.Kernel.Application;
using Game.Kernel.Logging;
using Game.Kernel.Routines;
using Game.Kernel.Tasks;
using Game.Scenes.Assets;
using Game.UI.BackKey;

namespace Game.Scenes.Control;

// A scene's side of the switch: waits for its entries before the scene runs and for its exits before it unloads.
public class SceneController : Game.Kernel.Tasks.TaskFactory, IResourceLibrary, ISceneController, IBackButtonListener
{
    public bool handleBackButton = true;
    public string sceneName = "";

    private readonly List<ISceneEntry> _pendingEntries = [];
    private readonly List<ISceneExit> _pendingExits = [];
    private bool _inEntry;
    private bool _inExit;
    private bool _readyToRun;
    private bool _readyToUnload;
    /// <summary>
    /// Stays null until Init has finished waiting for the entries.
    /// </summary>
    private List<IResourceLibrary>? _resourceLibraries;
    /// <summary>
    /// Starts as an empty action so that Init can invoke it without a null check.
    /// </summary>
    private Action _sceneStarted = () => { };

    private static SceneControllerState Shared => EngineHost.Current.State<SceneControllerState>();

    private static int Log => LoggerModules.SceneManager;

    // The controller woken last while it lives; otherwise the application object, which is always ready to unload.
    public static ISceneController? Current
    {
        get
        {
            var current = Shared.Current;
            if (current != null) return current;
            return SceneObject.FindFirst<GameApplication>(includeInactive: true);
        }
    }

    public event Action SceneStarted
    {
        add => _sceneStarted += value;
        // Subtracting the last delegate gives null, so the fallback keeps the field callable.
        remove => _sceneStarted = (_sceneStarted - value) ?? (() => { });
    }

    /// <summary>
    /// With an empty sceneName the answer is the active scene's name at the time of the call, so it
    /// can change when another scene becomes active.
    /// </summary>
    public virtual string SceneName => sceneName.Length > 0 ? sceneName : Engine.Scenes.Scenes.Active.Name;

    public virtual IDispatcher Dispatcher => this;

    public virtual ITaskFactory TaskFactory => this;

    public virtual ICoroutineFactory CoroutineFactory => this;

    public virtual bool ReadyToUnload => _readyToUnload;

    public bool ReadyToRun => _readyToRun;

    public virtual T? GetResource<T>(string name) where T : EngineObject => GetResource<T>(name, false);

    // The flag is ignored: the scene's own libraries hold what they loaded, nothing cascades.
    public virtual T? GetResource<T>(string name, bool isCascading) where T : EngineObject
    {
        // A lookup made before Init has collected the libraries finds nothing rather than failing.
        if (_resourceLibraries == null) return null;
        foreach (var library in _resourceLibraries)
        {
            // The first library that has the resource wins, so the order in which Init collected
            // them decides between equal names.
            var found = library.GetResource<T>(name, isCascading);
            if (found != null) return found;
        }
        return null;
    }

    public bool AddEntry(ISceneEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        // While Init polls the entries the set is closed: the caller gets false and the scene does
        // not wait for that entry.
        if (_inEntry) return false;
        _pendingEntries.Add(entry);
        return true;
    }

    public virtual bool AddExit(ISceneExit exit)
    {
        ArgumentNullException.ThrowIfNull(exit);
        // Terminate has already copied the list by then, so a late exit would not run; false tells
        // the caller so.
        if (_inExit) return false;
        _pendingExits.Add(exit);
        return true;
    }

    public virtual void PrepareToUnload()
    {
        CoreLogger.LogDebug(Log, $"scene {SceneName} received PrepareToUnload - calling Terminate");
        // Returns without waiting for the exits; the caller has to poll ReadyToUnload to learn
        // when they have finished.
        StartRoutine(Terminate());
    }

    public virtual void OnSceneClosing()
    {
        // Only reports the state. A caller that gave up waiting gets the warning, and the closing
        // goes on either way.
        if (_readyToUnload) CoreLogger.LogDebug(Log, $"scene {SceneName} received SceneClosing");
        else CoreLogger.LogWarning(Log, $"scene {SceneName} received SceneClosing without being ready!");
    }

    public virtual void SubscribeToBackButtonEvent() => BackKeys()?.AddListener(this);

    public virtual void UnSubscribeFromBackButtonEvent()
    {
        // Init sets this flag just before it may subscribe, so until then there is no listener to
        // remove.
        if (_readyToRun) BackKeys()?.RemoveListener(this);
    }

    public virtual bool HandleBackButtonPress()
    {
        BackKeys()?.DefaultBackButtonAction();
        return true;
    }

    // Takes the dispatcher's creation step only: a scene's controller must never become the shared routine factory.
    protected override void OnCreate()
    {
        StartDispatching();
        var shared = Shared;
        // Collected before this controller joins the list, so a non-empty result means another one
        // is still registered. That is only logged, and this controller becomes current all the
        // same.
        var others = shared.Active.Where(c => c != null).ToList();
        if (others.Count > 0)
        {
            var text = others.Any(c => c.SceneName == SceneName)
                ? $"scene controller with name {SceneName} already active!"
                : $"scene controller {SceneName} awakening while there are other active controllers!";
            CoreLogger.LogWarning(Log, text);
        }
        shared.Active.Add(this);
        var previous = shared.Current;
        CoreLogger.LogDebug(Log, $"scene controller for scene {SceneName} awakening and setting itself current instead of {(previous == null ? "null" : previous.SceneName)}");
        shared.Current = this;
    }

    protected override void OnStart() => StartRoutine(Init());

    protected override void OnDestroyed()
    {
        CoreLogger.LogDebug(Log, $"scene controller {SceneName} going down!");
        var shared = Shared;
        shared.Active.Remove(this);
        // When the next scene's controller woke before this one is destroyed, the slot already
        // belongs to the newer one and must not be cleared.
        if (ReferenceEquals(shared.Current, this)) shared.Current = null;
    }

    private IEnumerator Init()
    {
        var startTime = HostTime.RealTime;
        var startFrame = Clocks.FrameCount;
        // The entries among the children are collected once, here, while their Done flags are read
        // again on each pass of the loop below.
        var found = Object.GetAllInChildren<ISceneEntry>();
        CoreLogger.LogDebug(Log, $"scene {SceneName} Starting Init with {found.Length} scene entries");
        // Closes AddEntry during the wait. One unfinished entry is enough to hold the scene for
        // another frame; with no entries the loop ends at once.
        _inEntry = true;
        while (found.Concat(_pendingEntries).Any(entry => !entry.Done)) yield return null;
        _inEntry = false;
        // A frame passes between the start callback and the scene start, even with no entries.
        yield return null;
        // Set before subscribing, because UnSubscribeFromBackButtonEvent does nothing while this
        // flag is false.
        _readyToRun = true;
        // The controller is itself a resource library, so without this filter GetResource could
        // call itself without end.
        _resourceLibraries = Object.GetAllInChildren<IResourceLibrary>().Where(library => !ReferenceEquals(library, this)).ToList();
        _inEntry = false;
        _pendingEntries.Clear();
        if (handleBackButton && Application() != null) SubscribeToBackButtonEvent();
        // Raised after the rest is in place, so handlers can already use GetResource and see
        // ReadyToRun as true.
        _sceneStarted();
        CoreLogger.LogDebug(Log, $"Init Done - took {HostTime.RealTime - startTime} seconds, {Clocks.FrameCount - startFrame} frames");
    }

    private IEnumerator Terminate()
    {
        var startTime = HostTime.RealTime;
        var startFrame = Clocks.FrameCount;
        // Joins the exits found among the children with those handed to AddExit, and copies them
        // so that the set is fixed for this run.
        var exits = Object.GetAllInChildren<ISceneExit>().Concat(_pendingExits).ToList();
        CoreLogger.LogDebug(Log, $"scene {SceneName} Starting Terminate with {exits.Count} exits");
        _inExit = true;
        UnSubscribeFromBackButtonEvent();
        // The exits run on the application's runner, which outlives this scene.
        ICoroutineFactory runner = Application().Alive() ?? (ICoroutineFactory)this;
        // The exits are bundled into one routine, so a single yield covers them all, and one that
        // does not end keeps ReadyToUnload false.
        var all = runner.StartCoroutine(EnumerableAction.Parallelize(exits.Select(exit => exit.ExitSequence).ToList()));
        if (all != null) yield return all;
        // From here a loader that polls ReadyToUnload may go on and replace the scene, so this has
        // to come after the exits.
        _readyToUnload = true;
        _inExit = false;
        _pendingExits.Clear();
        CoreLogger.LogDebug(Log, $"Terminate Done in {HostTime.RealTime - startTime} seconds, {Clocks.FrameCount - startFrame} frames");
    }

    private static GameApplication? Application() => SceneObject.FindFirst<GameApplication>(includeInactive: true);

    /// <summary>
    /// Looks the application up on each call and gives null when there is none, which is why
    /// callers use the null-conditional operator.
    /// </summary>
    private static IBackButtonService? BackKeys()
    {
        var application = Application();
        return application == null ? null : application.BackButtonService;
    }
}
