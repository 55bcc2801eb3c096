/*
 * Runs the timing of a scene switch, to which derived classes add the picture. Activation keeps
 * the host across loads and starts TransitionOut, which raises _progress from 0 to 1, enters Limbo
 * and sets _done a frame later. The level-loaded call then starts TransitionIn, which lowers
 * _progress from 1 towards 0 and at last destroys the host. At each start and end the event is
 * raised first and the matching protected hook runs after it. A load that arrives during the out
 * phase skips Limbo and goes straight to In.
 */
using System.Collections;
using Engine.Core;
using Game.Kernel.Application;
using Game.Kernel.Logging;
using Game.Scenes.Control;

namespace Game.Scenes.Transitions;

// A visual cover for a scene switch: an out phase in the old scene, an in phase in the new one; used once.
public class SceneTransition : SceneExit
{
    public enum Stage
    {
        Inactive = 0,
        Out = 1,
        Limbo = 2,
        In = 3,
        Done = 4,
    }

    /// <summary>
    /// Measured in HostTime.FrameTime. At 0 the out loop is not entered and the cover is complete
    /// on the routine's first run.
    /// </summary>
    public float transitionOutMinimalDuration;
    public float transitionInMinimalDuration = 3;
    public string transitionName = "";

    protected Stage _stage = Stage.Inactive;
    protected float _transitionStartTime;
    protected float _now;
    protected bool _outDone;
    protected bool _inDone;
    /// <summary>
    /// Strength of the cover, kept within 0 to 1; derived classes read it to tint their picture.
    /// </summary>
    protected float _progress;

    /// <summary>
    /// Begins with an empty handler so it can be called without a null check; the remove accessor
    /// puts one back if nothing is left.
    /// </summary>
    private Action<SceneTransition> _startOut = _ => { };
    private Action<SceneTransition> _endOut = _ => { };
    private Action<SceneTransition> _startIn = _ => { };
    private Action<SceneTransition> _endIn = _ => { };

    private static int Log => LoggerModules.SceneManager;

    public event Action<SceneTransition> StartTransitionOut
    {
        add => _startOut += value;
        remove => _startOut = (_startOut - value) ?? (_ => { });
    }

    public event Action<SceneTransition> EndTransitionOut
    {
        add => _endOut += value;
        remove => _endOut = (_endOut - value) ?? (_ => { });
    }

    public event Action<SceneTransition> StartTransitionIn
    {
        add => _startIn += value;
        remove => _startIn = (_startIn - value) ?? (_ => { });
    }

    public event Action<SceneTransition> EndTransitionIn
    {
        add => _endIn += value;
        remove => _endIn = (_endIn - value) ?? (_ => { });
    }

    public Stage CurrentStage => _stage;

    public float Progress => _progress;

    /// <summary>
    /// Gives a factory, so each call makes a fresh routine that polls the flag once a frame and
    /// ends at once if the phase is already over.
    /// </summary>
    public Func<IEnumerator> WaitForFadeout => () => WaitFor(() => _outDone);

    public Func<IEnumerator> WaitForFadein => () => WaitFor(() => _inDone);

    protected virtual void OnStartTransitionIn()
    {
    }

    protected virtual void OnEndTransitionIn()
    {
    }

    protected virtual void OnStartTransitionOut()
    {
    }

    protected virtual void OnEndTransitionOut()
    {
    }

    protected override void OnCreate()
    {
        if (transitionName.Length == 0) transitionName = GetType().Name;
    }

    protected override void OnActivate()
    {
        if (_stage != Stage.Inactive)
        {
            CoreLogger.LogError(Log, "Activated twice!");
            return;
        }
        _now = HostTime.FrameTime;
        CoreLogger.LogDebug(Log, $"{Object.Name} activated!");
        // The in phase runs in the new scene, so the host has to outlive the old one.
        Engine.Scenes.Scenes.KeepAcrossLoads(Object);
        _stage = Stage.Out;
        StartRoutine(nameof(TransitionOut));
    }

    // A load that comes before the out phase has ended cuts it short; the exit still counts as finished and the end is still told.
    protected override void OnLevelLoaded(int sceneIndex)
    {
        CoreLogger.LogInfo(Log, "Received Level Loaded event - stopping fade out if still running");
        // Before activation there is no out phase to close, so the load is ignored.
        if (_stage == Stage.Inactive) return;
        _stage = Stage.In;
        // Once EndOut has run, the out routine is left alone to set _done itself.
        if (!_outDone)
        {
            StopRoutine(nameof(TransitionOut));
            EndOut();
            _done = true;
        }
        StartRoutine(nameof(TransitionIn));
    }

    // An additive load brings no level-loaded notification of the host's, so its loader hands this one over itself.
    internal void HandLevelLoaded(int sceneIndex) => OnLevelLoaded(sceneIndex);

    private IEnumerator TransitionOut()
    {
        CoreLogger.LogInfo(Log, "starting transition out...");
        _startOut(this);
        OnStartTransitionOut();
        _transitionStartTime = HostTime.FrameTime;
        var elapsed = 0f;
        while (elapsed < transitionOutMinimalDuration && _stage == Stage.Out)
        {
            // With a duration of 2, an elapsed 0.5 gives 0.25.
            _progress = Math.Clamp(elapsed / transitionOutMinimalDuration, 0, 1);
            yield return null;
            _now = HostTime.FrameTime;
            elapsed = _now - _transitionStartTime;
        }
        CoreLogger.LogInfo(Log, _stage == Stage.Out ? "breaking from transition out - timeout..." : "breaking from transition out - stage changed...");
        _stage = Stage.Limbo;
        EndOut();
        yield return null;
        _done = true;
    }

    // The cover is complete while the old scene goes, so the load never shows through.
    private void EndOut()
    {
        _progress = 1;
        CoreLogger.LogInfo(Log, "ending transition out...");
        _endOut(this);
        OnEndTransitionOut();
        CoreLogger.LogInfo(Log, "transition out ended");
        // Leaves its parent, so that the host no longer depends on an object of the old scene.
        Transform.SetParent(null);
        _outDone = true;
    }

    private IEnumerator TransitionIn()
    {
        CoreLogger.LogInfo(Log, "staring transition in...");
        _startIn(this);
        OnStartTransitionIn();
        CoreLogger.LogInfo(Log, "transition in started");
        _transitionStartTime = HostTime.FrameTime;
        var elapsed = 0f;
        while (elapsed < transitionInMinimalDuration)
        {
            // Runs the other way from the out phase: with a duration of 3, an elapsed 0.75 gives
            // 0.75.
            _progress = Math.Clamp(1 - elapsed / transitionInMinimalDuration, 0, 1);
            yield return null;
            _now = HostTime.FrameTime;
            elapsed = _now - _transitionStartTime;
        }
        // Set before the handlers run, so they already see Done; _inDone follows them, so waiting
        // routines go on only after the end hook has finished.
        _stage = Stage.Done;
        CoreLogger.LogInfo(Log, "ending transition in...");
        _endIn(this);
        OnEndTransitionIn();
        CoreLogger.LogInfo(Log, "transition in ended");
        _inDone = true;
        yield return null;
        EngineObject.Destroy(Object);
    }

    private static IEnumerator WaitFor(Func<bool> flag)
    {
        while (!flag()) yield return null;
    }
}
