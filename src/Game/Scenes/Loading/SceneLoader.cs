/*
 * Drives a loading scene up to the hand-over to the real one. OnStart runs the Load routine in
 * place of the base's plain hiding: it hides the objects, runs the child actions one after
 * another, waits out the minimum time and starts an additive loader. Progress treats each action
 * and the final load as equal steps. Finish sets it to 1 and shows the hidden objects again,
 * whether the load succeeded, failed or found no scene service.
 */
using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Resources;
using Engine.Runtime;
using Engine.Scene;
using Game.Kernel.Application;
using Game.Kernel.Logging;
using Game.Kernel.Tasks;

namespace Game.Scenes.Loading;

// A loading scene's driver: hides objects, runs the load actions below it with progress, then loads the real scene.
public class SceneLoader : ObjectHider, IProgress
{
    public string realScene = "";
    public List<SceneObject> removals = [];
    public bool cleanup = true;
    public float minimumTime;
    public Template? sceneTransition;
    public float loadTimeout = 10;

    protected float _progress;

    public float Progress => _progress;

    protected override void OnStart() => StartRoutine(nameof(Load));

    private IEnumerator Load()
    {
        // Overrides the configured value, because Reactivate does nothing without this flag and
        // the hidden objects would stay hidden after the load.
        reactivate = true;
        Deactivate();
        var realStart = HostTime.RealTime;
        var gameStart = HostTime.FrameTime;
        var frameStart = Clocks.FrameCount;
        var actions = Object.GetAllInChildren<ISceneLoadAction>();
        // The extra step stands for the real scene's load: with 3 actions the total is 4, so the
        // actions end at 0.75.
        var total = actions.Length + 1;
        var steps = 0;
        CoreLogger.LogDebug(Log, $"SceneLoader beginning {actions.Length} actions...");
        var application = SceneObject.FindFirst<GameApplication>(includeInactive: true);
        foreach (var action in actions)
        {
            var actionStart = HostTime.RealTime;
            var actionFrame = Clocks.FrameCount;
            // The application's runner is preferred; this component runs the action itself only
            // when there is no application.
            var run = application != null ? application.StartCoroutine(action.Action) : StartRoutine(action.Action());
            if (run != null) yield return run;
            CoreLogger.LogInfo(Log, $"performed load action {action.Name} in {Seconds(HostTime.RealTime - actionStart)} seconds and {Clocks.FrameCount - actionFrame} frames");
            steps++;
            _progress = (float)steps / total;
            CoreLogger.LogInfo(Log, $"progress is {Seconds(_progress)} ({steps}/{total})");
        }
        CoreLogger.LogDebug(Log, $"beginning to proxy-load scene {realScene}, actions took {Seconds(HostTime.RealTime - realStart)} seconds real time, {Seconds(HostTime.FrameTime - gameStart)} seconds game time, {Clocks.FrameCount - frameStart} frames");
        // The clocks restart here, so minimumTime counts from the end of the actions, and the load
        // time logged later includes that wait but not the actions.
        realStart = HostTime.RealTime;
        gameStart = HostTime.FrameTime;
        frameStart = Clocks.FrameCount;
        while (HostTime.RealTime - realStart < minimumTime) yield return null;

        // The application was looked up before the actions ran and may be gone by now, so it is
        // checked again.
        var service = application.Alive()?.SceneManager;
        if (service == null)
        {
            CoreLogger.LogError(Log, $"failed to load scene {realScene}!");
            Finish();
            yield break;
        }
        var loader = service.GetAdditiveLoader(realScene, sceneTransition, cleanup ? removals : null);
        CoreLogger.LogDebug(Log, $"starting additive loader {loader.Name}");
        var finished = false;
        loader.Start(ending =>
        {
            if (ending.IsOk())
                CoreLogger.LogDebug(Log, $"done proxy-loading of scene {realScene}: took {Seconds(HostTime.RealTime - realStart)} seconds real-time, {Seconds(HostTime.FrameTime - gameStart)} game time, {Clocks.FrameCount - frameStart} frames");
            else
                CoreLogger.LogError(Log, $"failed to load scene {realScene}!");
            // Ends the polling loop below, which would otherwise overwrite the 1 that Finish
            // stores.
            finished = true;
            Finish();
        }, loadTimeout);
        while (!finished)
        {
            // The loader's own progress fills the last step: with 3 actions done and the loader at
            // 0.5, (0.5 + 3) / 4 gives 0.875.
            _progress = (loader.Progress + steps) / total;
            CoreLogger.LogDebug(Log, $"progress is {Seconds(_progress)} ({steps}/{total}); loading progress is {Seconds(loader.Progress)}; yielding...");
            yield return null;
        }
    }

    private void Finish()
    {
        _progress = 1;
        Reactivate();
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same in logs from every locale.
    /// </summary>
    private static string Seconds(float value) => value.ToString(CultureInfo.InvariantCulture);
}
