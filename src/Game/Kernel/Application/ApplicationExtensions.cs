/*
 * Tells whether the running host, or a given platform value, is a desktop player; the
 * parameterless form passes the host's own platform to the other.
 */
using Engine.Runtime;

namespace Game.Kernel.Application;

public static class ApplicationExtensions
{
    // True for the two desktop players.
    public static bool IsStandalone() => HostInfo.Platform.IsStandalone();

    public static bool IsStandalone(this HostPlatform platform) =>
        platform is HostPlatform.DesktopPlayerA or HostPlatform.DesktopPlayer;
}
