/*
 * Holds a set of on/off switches that other code reads and writes through one shared instance.
 * Instance resolves in a fixed order: the cached object, then the resource, then a new object with
 * the field defaults. Whichever is found is written back to the cache, so later reads get the same
 * object and see changes made to it. Most properties simply store their value, but the core logger
 * switch also drives CoreLogger.
 */
using Engine.Core;
using Engine.Resources;
using Game.Kernel.Logging;

namespace Game.Kernel.Application;

// The framework's build-time switches, shipped as the resource "VellimSettingsData"; defaults stand in when it is missing.
public class VellimSettingsData : DataAsset
{
    public const string ResourceName = "VellimSettingsData";
    public const string GAME_SPECIFIC_PATH = "Assets/_Game/Korvane";
    public const string GAME_SPECIFIC_RES = GAME_SPECIFIC_PATH + "/Resources";

    /// <summary>
    /// These starting values apply when no resource is found. The asset registered by BootContent
    /// turns connection, debug and event system off, so a missing resource gives different
    /// behaviour, not the same settings.
    /// </summary>
    private bool _isConnectionEnabled = true;
    private bool _socialScoreRefreshCoolDownEnabled = true;
    private bool _isDebugEnabled = true;
    private bool _isRewardSystemEnabled = true;
    private bool _isEventSystemEnabled = true;
    private bool _isCoreLoggerEnabled;
    private bool _isShowingSessionStartInEditor;

    /// <summary>
    /// The cache lives in the current host's state rather than in a static field, so it belongs to
    /// that host.
    /// </summary>
    private static VellimSettingsData? s_instance
    {
        get => Engine.Core.EngineHost.Current.State<Holder>().Instance;
        set => Engine.Core.EngineHost.Current.State<Holder>().Instance = value;
    }

    // The resource is looked up once per run; anything that is not settings counts as missing.
    public static VellimSettingsData Instance => s_instance = s_instance.Alive() ?? ResourceLibrary.Load<VellimSettingsData>(ResourceName).Alive() ?? new VellimSettingsData();

    public bool IsConnectionEnabled { get => _isConnectionEnabled; set => _isConnectionEnabled = value; }
    public bool SocialScoreRefreshCoolDownEnabled { get => _socialScoreRefreshCoolDownEnabled; set => _socialScoreRefreshCoolDownEnabled = value; }
    public bool IsDebugEnabled { get => _isDebugEnabled; set => _isDebugEnabled = value; }
    public bool IsRewardSystemEnabled { get => _isRewardSystemEnabled; set => _isRewardSystemEnabled = value; }
    public bool isEventSystemEnabled { get => _isEventSystemEnabled; set => _isEventSystemEnabled = value; }

    // Also the logger's gate of Info and Debug messages.
    public bool IsCoreLoggerEnabled
    {
        get => _isCoreLoggerEnabled;
        set
        {
            _isCoreLoggerEnabled = value;
            // Only an assignment reaches the logger; the field's starting value does not pass
            // through here.
            CoreLogger.Enabled = value;
        }
    }

    public bool IsShowingSessionStartInEditor { get => _isShowingSessionStartInEditor; set => _isShowingSessionStartInEditor = value; }

    public void Save()
    {
    }

    public override string ToString() => "isConnectionEnabled:" + (_isConnectionEnabled ? "True" : "False");

    internal sealed class Holder
    {
        public VellimSettingsData? Instance { get; set; }
    }
}
