/*
 * Plain mutable store that HostInfo and ScreenInfo read through EngineHost.Current.State, so a
 * value assigned for one host does not show up in another; each property keeps its default until
 * it is assigned.
 */
using Engine.Maths;

namespace Engine.Runtime;

/// <summary>Per-host application and screen facts behind <see cref="HostInfo"/> and <see cref="ScreenInfo"/>.</summary>
public sealed class HostInfoState
{
    public int TargetFrameRate { get; set; } = -1;
    public bool RunInBackground { get; set; }
    public bool IsFocused { get; set; } = true;
    public bool IsPaused { get; set; }
    public bool QuitRequested { get; set; }
    public string Identifier { get; set; } = "com.skaterstar.game";
    public string ProductName { get; set; } = "Skater Star";
    public string Version { get; set; } = "1.0.0";
    public Reachability InternetReachability { get; set; } = Reachability.LocalArea;
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    public float Dpi { get; set; } = 96;
    /// <summary>
    /// While null, ScreenInfo.SafeArea builds its answer from the current size, with these defaults
    /// (0, 0, 1280, 720).
    /// </summary>
    public Rect? SafeArea { get; set; }
    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;
}
