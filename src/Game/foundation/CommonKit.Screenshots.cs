using Engine.Graphics;
using Engine.Logging;
using Engine.Runtime;

namespace Game.foundation;

public static partial class CommonKit
{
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
}
