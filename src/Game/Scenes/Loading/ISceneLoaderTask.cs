using Game.Kernel.Tasks;

namespace Game.Scenes.Loading;

// A task that loads one scene through the scene service's switch.
public interface ISceneLoaderTask : ITask
{
    string SceneName { get; }
}
