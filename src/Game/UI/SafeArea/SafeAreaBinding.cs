/*
 * Reads the device's safe area and tells whether it differs from the full screen.
 */
using Engine.Maths;
using Engine.Runtime;

namespace Game.UI.SafeArea;

public static class SafeAreaBinding
{
    private const float Tolerance = 0.01f;

    public static Rect SafeArea => ScreenInfo.SafeArea;

    /// <summary>
    /// True when at least one edge value is off by the tolerance or more: an area at (0, 40) is
    /// enough, even if its width matches the screen's.
    /// </summary>
    public static bool IsSafeAreaInserts
    {
        get
        {
            var area = SafeArea;
            return !Near(area.X, 0) || !Near(area.Y, 0) || !Near(area.Width, ScreenInfo.Width) || !Near(area.Height, ScreenInfo.Height);
        }
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) < Tolerance;
}
