using Game.kernel;

namespace Game.scenes;

// A task that loads one scene through the scene service's switch.
public interface ISceneLoaderTask : ITask
{
    string SceneName { get; }
}
