namespace Engine.Runtime;

/// <summary>Platforms a host can report; a desktop build is always <see cref="DesktopPlayer"/>.</summary>
public enum HostPlatform
{
    DesktopEditorA = 0,
    DesktopPlayerA = 1,
    DesktopPlayer = 2,
    DesktopEditorB = 7,
    PhoneA = 8,
    PhoneB = 11,
    LinuxPlayer = 13,
    StoreApp = 21,
}

/// <summary>Network reachability as the device reports it.</summary>
public enum Reachability { NotReachable = 0, Carrier = 1, LocalArea = 2 }

/// <summary>Screen orientations; the desktop window is always landscape left.</summary>
public enum ScreenOrientation { Portrait = 1, PortraitUpsideDown = 2, LandscapeLeft = 3, LandscapeRight = 4 }
