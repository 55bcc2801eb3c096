using Engine.Injection;
using Engine.Signals;
using Game.Kernel.Logging;
using Game.UI.Modals;

namespace Game.UI.Settings;

// Opens the settings popup over whatever popup is open; that one waits in the background until settings close.
public class OpenSettingCommand : Command
{
    public const string SettingsModalPath = "GamePopups/SettingsModal";

    [Inject] public IModalityManager modalityManager = null!;

    public override void Execute()
    {
        CoreLogger.LogDebug(nameof(OpenSettingCommand), "Execute");
        modalityManager.Add(new AppModalHandle(SettingsModalPath, IModalMaskType.Masked), isOverriding: true, isStacking: false);
    }
}
