using Game.kernel;

namespace Game.scenes;

// The asset service: resources by name for everything that builds objects from stored templates.
public interface IAssetManager : IService, IResourceLibrary
{
}
