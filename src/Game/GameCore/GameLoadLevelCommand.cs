using System.Collections;
using Engine.Core;
using Engine.Injection;
using Engine.Input;
using Engine.Logging;
using Engine.Resources;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.Signals;
using Game.Foundation.Studio;
using Game.Scenes.Management;
using Game.Scenes.Sound;

namespace Game.GameCore;

// One scene change behind the loading screen: the leaving scene ends, "Empty" releases it, the target loads, the bar
// fills, the screen goes and unused resources are freed. One change at a time; a request meanwhile is dropped.
public class GameLoadLevelCommand : Command
{
    public const string SceneIdPrefix = "Scene ID = ";
    public const string SceneLoadedPrefix = "New Scene Loaded! ";
    public const string NoSceneRefused = "GameLoadLevelCommand: refused a change to a scene without a name: ";
    public const string TimedOutPrefix = "GameLoadLevelCommand: the change gave up waiting for ";
    public const string NoRoutinePrefix = "GameLoadLevelCommand: the main controller cannot run the change to ";
    public const string EmptySceneName = "Empty";
    public const string CatalogueSlow = "GameLoadLevelCommand: still waiting for the dress catalogue before loading ";

    // However a scene misbehaves, the loading screen never stays up longer than this per wait.
    public const float WaitLimitSeconds = 15;

    private const float DefaultDpi = 96;

    [Inject] public GameSceneID targetSceneId;
    [Inject] public GameData mData = null!;
    [Inject] public GameMainController mainCtrl = null!;
    [Inject] public SoundManager soundManager = null!;
    [Inject] public GameRecordStateModel recordStateModel = null!;
    [Inject] public ISceneManager sceneManager = null!;

    public string targetSceneName = "";
    public string targetSceneTransitionResName = "Commons/UI Scene Transition";
    public bool isNewSceneLoaded;
    public bool delayLoadLevel;
    public bool mLoadProgressFinish;

    private SceneObject? _overlay;
    private bool _gaveUp;

    public override void Execute()
    {
        Log.Warning(SceneIdPrefix + targetSceneId);
        if (!mainCtrl.SceneTranstionFinished) return;
        var sceneName = targetSceneId.GetSceneName();
        // A name-less target would leave the game behind the loading screen for good.
        if (sceneName == GameSceneIDExtensions.NoName)
        {
            Log.Warning(NoSceneRefused + targetSceneId);
            return;
        }
        Retain();
        mData.loadLevelDelaySignal.AddListener(OnDelayLoadLevel);
        PavoSignals.SceneLoadProgressFinish.AddListener(OnLoadProgressFinish);
        mData.lastSceneId = mData.CurSceneID;
        mData.CurSceneID = targetSceneId;
        if (!mData.RateusSceneList.Contains(mData.lastSceneId)) mData.RateusSceneList.Add(mData.lastSceneId);
        targetSceneName = sceneName;
        recordStateModel.EnterSceneCountWithRankPopClose++;
        if (mainCtrl.StartRoutine(ChangeScene()) != null) return;
        // A main controller outside the active tree cannot run the change; the request ends here instead of hanging.
        Log.Error(NoRoutinePrefix + targetSceneId);
        Finish();
    }

    private IEnumerator ChangeScene()
    {
        mainCtrl.SceneTranstionFinished = false;
        isNewSceneLoaded = false;
        _overlay = PVLoad.LoadGameObject(targetSceneTransitionResName, null);
        if (_overlay != null) Engine.Scenes.Scenes.KeepAcrossLoads(_overlay);
        PavoSignals.SceneLoadProgress.Dispatch(0.1f);
        yield return Wait.Seconds(0.5f);

        PavoSignals.SceneLoadProgress.Dispatch(0.3f);
        mData.endSceneSignal.Dispatch(targetSceneId);
        yield return Wait.EndOfFrame;

        sceneManager.SceneLoaded += OnSceneLoaded;
        sceneManager.SwitchScene(EmptySceneName);
        yield return WaitLimited(() => isNewSceneLoaded, "the scene " + EmptySceneName);
        if (_gaveUp) yield break;

        PavoSignals.SceneLoadProgress.Dispatch(0.6f);
        sceneManager.SceneLoaded -= OnSceneLoaded;
        soundManager.StopSoundLayer(SoundLayer.Main);
        yield return Wait.EndOfFrame;
        yield return Wait.Seconds(0.2f);

        yield return CatalogueRead();
        PavoSignals.SceneLoadProgress.Dispatch(0.9f);
        isNewSceneLoaded = false;
        sceneManager.SceneLoaded += OnSceneLoaded;
        sceneManager.SwitchScene(targetSceneName);
        yield return WaitLimited(() => isNewSceneLoaded, "the scene " + targetSceneName);
        if (_gaveUp) yield break;

        PavoSignals.SceneLoadProgress.Dispatch(1.0f);
        sceneManager.SceneLoaded -= OnSceneLoaded;
        yield return WaitLimited(() => !delayLoadLevel, "the scene's delay to end");
        if (_gaveUp) yield break;
        yield return Wait.Seconds(0.2f);
        yield return WaitLimited(() => mLoadProgressFinish, "the loading bar");
        if (_gaveUp) yield break;

        DestroyOverlay();
        yield return Wait.EndOfFrame;

        ResourceLibrary.UnloadUnused();
        GC.Collect();
        yield return Wait.EndOfFrame;
        Finish();
    }

    // Waits frame by frame; past the limit it logs, drops the loading screen and finishes the change as it stands.
    private IEnumerator WaitLimited(Func<bool> done, string what)
    {
        var giveUpAt = Clocks.RealTime + WaitLimitSeconds;
        while (!done())
        {
            if (Clocks.RealTime >= giveUpAt) break;
            yield return Wait.EndOfFrame;
        }
        if (done()) yield break;
        Log.Error(TimedOutPrefix + what);
        _gaveUp = true;
        sceneManager.SceneLoaded -= OnSceneLoaded;
        DestroyOverlay();
        Finish();
    }

    // Every scene dresses its dolls from the catalogue, which is read in the background from the start: a scene loaded
    // before that read ends dresses them from nothing. The read always ends, in the catalogue or a logged failure, so
    // this wait has no limit; a slow one is logged once.
    private IEnumerator CatalogueRead()
    {
        var catalogue = Character.PavoAssetsManager.instance;
        var warnAt = Clocks.RealTime + WaitLimitSeconds;
        while (!catalogue.GlobalConfigInit && !catalogue.ReadFailed)
        {
            if (Clocks.RealTime >= warnAt)
            {
                Log.Warning(CatalogueSlow + targetSceneName);
                warnAt = float.MaxValue;
            }
            yield return Wait.EndOfFrame;
        }
    }

    private void OnSceneLoaded(string sceneName)
    {
        Log.Warning(SceneLoadedPrefix + sceneName);
        isNewSceneLoaded = true;
    }

    private void OnDelayLoadLevel(bool delay) => delayLoadLevel = delay;

    private void OnLoadProgressFinish(bool finished) => mLoadProgressFinish = true;

    private void DestroyOverlay()
    {
        if (_overlay != null) EngineObject.Destroy(_overlay);
        _overlay = null;
    }

    private void Finish()
    {
        // Half a centimetre of the screen; a host that does not know its density is taken as an ordinary desktop.
        var dpi = ScreenInfo.Dpi > 0 ? ScreenInfo.Dpi : DefaultDpi;
        PointerRouter.Current.DragThreshold = (int)(dpi * 0.5f / 2.54f);
        PavoSignals.SceneLoadProgressFinish.RemoveListener(OnLoadProgressFinish);
        mData.loadLevelDelaySignal.RemoveListener(OnDelayLoadLevel);
        mData.loadLevelFinishedSignal.Dispatch();
        mainCtrl.SceneTranstionFinished = true;
        Release();
    }
}
