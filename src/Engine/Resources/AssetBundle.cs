using Engine.Core;

namespace Engine.Resources;

/// <summary>A downloaded content package; none ever loads here, so code over bundles takes its failure path.</summary>
public sealed class AssetBundle : EngineObject
{
    private AssetBundle()
    {
    }

    public T? LoadAsset<T>(string name) where T : EngineObject => null;

    public void Unload(bool unloadLoadedObjects) => DestroyNow(this);
}
