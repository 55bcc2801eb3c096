using System.Collections;

namespace Game.Scenes.Loading;

// One step a loading scene runs before it loads the real scene.
public interface ISceneLoadAction
{
    Func<IEnumerator> Action { get; }

    float Progress { get; }

    string Name { get; }
}
