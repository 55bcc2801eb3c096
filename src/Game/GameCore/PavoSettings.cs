using Engine.Core;
using Engine.Logging;
using Engine.Resources;
using Game.Foundation;

namespace Game.GameCore;

// The developer switches, shipped as the resource "PavoGlobalSettings" with both off; views honour isTestMode only in a debug build.
public class PavoSettings : DataAsset
{
    public const string ResourceName = "PavoGlobalSettings";

    public bool isTestMode = true;
    public bool isRvTestMode = true;

    // Developer controls never show in a release build, whatever the asset says.
    public bool ShowsTestControls => isTestMode && Engine.Runtime.HostInfo.IsDebugBuild;

    // A missing asset is looked up again on the next read.
    public static PavoSettings? Instance
    {
        get
        {
            var slot = HostState<Slot>.Value;
            slot.settings = slot.settings.Alive() ?? ResourceLibrary.Load<PavoSettings>(ResourceName);
            if (slot.settings == null) Log.Error("PavoSettings: no settings asset \"" + ResourceName + "\"");
            return slot.settings;
        }
    }

    private sealed class Slot
    {
        public PavoSettings? settings;
    }
}
