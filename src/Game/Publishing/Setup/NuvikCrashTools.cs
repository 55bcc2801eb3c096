using Game.Foundation;
using Game.Publishing.Plugins;

namespace Game.Publishing.Setup;

// Breadcrumbs go to the plug-in's crash tool; a macOS or Windows player would have none.
public class NuvikCrashTools : ICrashTools
{
    private readonly bool _isDesktopPlayer = PlatformBranch.IsMacOrWindowsPlayer;

    public void AddBreadCrumb(string crumb)
    {
        if (!_isDesktopPlayer) VXPCrashTool.AddBreadCrumb(crumb);
    }

    public void ClearAllBreadCrumbs()
    {
        if (!_isDesktopPlayer) VXPCrashTool.ClearAllBreadCrumbs();
    }
}
