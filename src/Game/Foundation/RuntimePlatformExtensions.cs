using Engine.Runtime;

namespace Game.Foundation;

public static class RuntimePlatformExtensions
{
    public static bool IsEditor(this HostPlatform platform) =>
        platform is HostPlatform.DesktopEditorA or HostPlatform.DesktopEditorB;

    // Input branches take the desktop's mouse, whatever the platform reports.
    public static bool TakesTouchInput(this HostPlatform platform) => false;
}
