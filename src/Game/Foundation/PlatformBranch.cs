namespace Game.Foundation;

// Where the phone game branches by platform, the desktop build gives the player the phone's game: the native set-up,
// the first-scene report, the crash tool and the store address all take the Android side, served by desktop stand-ins.
// Input branches are not here: they take the mouse (RuntimePlatformExtensions.TakesTouchInput).
public static class PlatformBranch
{
    public static bool IsAndroid => true;

    public static bool IsIOS => false;

    // The "desktop player" shortcuts of the phone code (skip the plug-in, skip the report) are never taken.
    public static bool IsStandalonePlayer => false;

    // The crash tool keeps its crumbs on the phone's path too.
    public static bool IsMacOrWindowsPlayer => false;
}
