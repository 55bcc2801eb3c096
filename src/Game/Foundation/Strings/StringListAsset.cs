using Engine.Resources;

namespace Game.Foundation.Strings;

// A stored list of texts; the asset service reads arrays of them as resource names to preload.
public class StringListAsset : DataAsset
{
    public string[] strings = [];
}
