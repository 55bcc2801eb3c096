/*
 * Tells whether the host platform is one of the two desktop editors; other values give false.
 */
using Engine.Runtime;

namespace Game.foundation;

public static class RuntimePlatformExtensions
{
    public static bool IsEditor(this HostPlatform platform) =>
        platform is HostPlatform.DesktopEditorA or HostPlatform.DesktopEditorB;
}
