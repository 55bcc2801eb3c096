using Game.kernel;

namespace Game.scenes;

// What the scene service asks of whatever runs a scene.
public interface ISceneController
{
    string SceneName { get; }

    IDispatcher Dispatcher { get; }

    ITaskFactory TaskFactory { get; }

    ICoroutineFactory CoroutineFactory { get; }

    bool AddExit(ISceneExit exit);

    void PrepareToUnload();

    void OnSceneClosing();

    bool ReadyToUnload { get; }
}
