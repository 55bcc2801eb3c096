using Engine.Resources;

namespace Game.Publishing.Plugins;

// The data asset naming the plug-in services this build carries.
public class VXPIncludedServices : DataAsset
{
    public const string ResourceName = "vxpIncludedServices";
    public const string GooglePlayResourceName = "vxpIncludedServices_gp";

    public List<string> services = [];
}
