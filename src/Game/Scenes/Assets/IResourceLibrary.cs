using Engine.Core;

namespace Game.Scenes.Assets;

// Which stored resource goes by a name.
public interface IResourceLibrary
{
    T? GetResource<T>(string name) where T : EngineObject;

    // Cascading looks in the framework resource folders before the plain path.
    T? GetResource<T>(string name, bool isCascading) where T : EngineObject;
}
