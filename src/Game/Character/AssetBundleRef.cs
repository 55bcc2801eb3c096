using Engine.Resources;

namespace Game.Character;

// A bundle the factory's cache holds under its url and version; the bundle is none when it never loaded.
public class AssetBundleRef(string url, int version, AssetBundle? bundle)
{
    public string url = url;
    public int version = version;
    public AssetBundle? assetBundle = bundle;
}
