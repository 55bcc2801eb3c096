using Engine.Logging;
using Engine.Scene;

namespace Game.GameCore;

// The plug-in manager on the main controller; its analytics and services arrive with their own work, so until then
// the scene flow's analytics calls are only noted.
public class GamePluginManager : Component
{
    public void LogEvent(string pEventName) => Noted(nameof(LogEvent), pEventName);

    public void LogEvent(string pEventName, string pParaName, string pParaValue) => Noted(nameof(LogEvent), pEventName, pParaName, pParaValue);

    public string GetFlurryStringBySceneId(GameSceneID pID) => "";

    public void SceneEntryRecord(GameSceneID id, bool pLock) => Noted(nameof(SceneEntryRecord), id, pLock);

    public void StartSceneEntryFlurry(bool pLock, GameSceneID pId) => Noted(nameof(StartSceneEntryFlurry), pId, pLock);

    public void StartCurSceneDurationFlurry(GameSceneID id, bool pLock) => Noted(nameof(StartCurSceneDurationFlurry), id, pLock);

    public void EndCurSceneDurationFlurry(GameSceneID id, bool pLock) => Noted(nameof(EndCurSceneDurationFlurry), id, pLock);

    public void StartAppCloseFlurry(bool pLock, GameSceneID pId) => Noted(nameof(StartAppCloseFlurry), pId, pLock);

    private static void Noted(string operation, params object[] arguments) =>
        Log.Info("GamePluginManager." + operation + " " + string.Join(", ", arguments));
}
