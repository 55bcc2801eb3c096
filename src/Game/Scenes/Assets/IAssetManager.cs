using System.Collections;
using Engine.Core;
using Game.Foundation.Collections;
using Game.Kernel.Services;
using Game.Kernel.Tasks;

namespace Game.Scenes.Assets;

// The asset service: resources by name for everything that builds objects from stored templates.
public interface IAssetManager : IService, IResourceLibrary
{
    ITask<T> LoadResource<T>(string name) where T : EngineObject;

    // The handler gets one dictionary from every name to its resource, or to nothing when the name answered nothing.
    void LoadResources(IEnumerable<string> resourceNames, Action<DefaultingDictionary<string, EngineObject?>> handler);

    Func<IEnumerator> GetBundleCacher(IEnumerable<string> bundleNames);

    Func<IEnumerator> GetResourceCacher(IEnumerable<string> resourceNames);
}
