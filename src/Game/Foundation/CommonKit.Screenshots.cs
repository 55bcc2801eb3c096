using Engine.Graphics;
using Engine.Logging;
using Engine.Maths;
using Engine.Runtime;

namespace Game.Foundation;

public static partial class CommonKit
{
    // A strip of the screen as wide as this many pixels of a 768-pixel-high screen.
    private const float StripReferenceHeight = 768;
    private const float StripLeftShift = 80;

    // The main camera at the screen size scaled by the ratio, each side truncated; none without a main camera.
    public static Texture32? GetScreenShot(float ratio)
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            Log.Warning("screenshot asked for without a main camera");
            return null;
        }
        return Capture.Camera(camera, (int)(ScreenInfo.Width * ratio), (int)(ScreenInfo.Height * ratio));
    }

    // The given camera at the full screen height and a width of that height times the ratio.
    public static Texture32 GetScreenShot(float ratio, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return Capture.Camera(camera, (int)(ScreenInfo.Height * ratio), ScreenInfo.Height);
    }

    // A full-height strip of the main camera's picture, 80 pixels left of the centre; a strip wider than the
    // screen or reaching past its left edge is kept inside the screen. None without a main camera.
    public static Texture32? GetScreenShotWithWidth(float width) => ScreenStrip(width, StripLeftShift);

    // The strip as wide as the width on a 768-pixel-high screen, its centre shifted left by the given pixels.
    internal static Texture32? ScreenStrip(float width, float leftShift)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        var camera = Camera.Main;
        if (camera == null)
        {
            Log.Warning("screenshot strip asked for without a main camera");
            return null;
        }
        var (screenWidth, screenHeight) = (ScreenInfo.Width, ScreenInfo.Height);
        var stripWidth = screenHeight / StripReferenceHeight * width;
        var pixels = Math.Clamp((int)stripWidth, 1, screenWidth);
        var left = Math.Clamp((int)((screenWidth - stripWidth) * 0.5f - leftShift), 0, screenWidth - pixels);
        var full = Capture.Camera(camera, screenWidth, screenHeight);
        try
        {
            var strip = new Texture32(pixels, screenHeight, TextureFormat.Rgb24) { Name = "Screenshot strip" };
            strip.SetPixels32(full.GetPixels32(new RectInt(left, 0, pixels, screenHeight)));
            strip.Apply();
            return strip;
        }
        finally
        {
            Engine.Core.EngineObject.Destroy(full);
        }
    }
}
