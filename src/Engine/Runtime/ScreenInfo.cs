using Engine.Core;
using Engine.Maths;

namespace Engine.Runtime;

/// <summary>The screen (the window's client area on desktop).</summary>
public static class ScreenInfo
{
    private static HostInfoState State => EngineHost.Current.State<HostInfoState>();

    public static int Width => State.ScreenWidth;
    public static int Height => State.ScreenHeight;
    public static float Dpi => State.Dpi;

    /// <summary>The whole screen unless a test set a narrower one.</summary>
    public static Rect SafeArea => State.SafeArea ?? new Rect(0, 0, State.ScreenWidth, State.ScreenHeight);

    public static ScreenOrientation Orientation => State.Orientation;
}
