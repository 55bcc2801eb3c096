using Engine.Scene;
using Game.Kernel.Routines;
using Game.Kernel.Tasks;

namespace Game.Scenes.Control;

// What the scene service asks of whatever runs a scene.
public interface ISceneController
{
    string SceneName { get; }

    IDispatcher Dispatcher { get; }

    bool AddExit(ISceneExit exit);

    void PrepareToUnload();

    bool ReadyToUnload { get; }

    void OnSceneClosing();

    ITaskFactory TaskFactory { get; }

    ICoroutineFactory CoroutineFactory { get; }

    Transform Transform { get; }
}
