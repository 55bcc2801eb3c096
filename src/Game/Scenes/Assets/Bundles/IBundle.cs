using Engine.Core;

namespace Game.Scenes.Assets.Bundles;

// One loaded asset bundle as the bundle service sees it.
public interface IBundle
{
    string Hash { get; }

    T? LoadAsset<T>(string name) where T : EngineObject;

    void Unload(bool unloadLoadedObjects);
}
