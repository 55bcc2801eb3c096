using Engine.Core;
using Engine.Graphics;
using Engine.Maths;

namespace Game.Map.WorldMap;

// Photographs what a camera sees with a transparent background: one render over black and one over white tell how
// much of each pixel is covered.
public static class AvatarCapture
{
    public static Texture32 CaptureScreenBySize(Camera camera, RectInt rect, Color background)
    {
        ArgumentNullException.ThrowIfNull(camera);
        camera.Clear = ClearMode.SolidColor;
        camera.Background = background;
        var target = new RenderTarget(rect.Width, rect.Height, 24, 4);
        camera.Target = target;
        camera.Render();
        var previous = RenderTarget.Active;
        RenderTarget.Active = target;
        var picture = new Texture32(rect.Width, rect.Height);
        picture.ReadPixels(rect, 0, 0);
        picture.Apply();
        RenderTarget.Active = previous;
        camera.Target = null;
        target.Release();
        EngineObject.Destroy(target);
        camera.Clear = ClearMode.DepthOnly;
        return picture;
    }

    public static Texture32 CaptureAlphaScreenBySize(Camera camera, RectInt rect)
    {
        var black = CaptureScreenBySize(camera, rect, Color.Black);
        var white = CaptureScreenBySize(camera, rect, Color.White);
        for (var y = 0; y < rect.Height; y++)
        for (var x = 0; x < rect.Width; x++)
        {
            var over = black.GetPixel(x, y);
            if (over is { R: 0, G: 0, B: 0, A: 0 }) continue;
            white.SetPixel(x, y, getColor(over, white.GetPixel(x, y)));
        }
        white.Apply();
        EngineObject.Destroy(black);
        return white;
    }

    // The coverage is what white showed through beyond black; noise can push it outside 0..1, and none at all is
    // written fully transparent rather than divided by.
    public static Color getColor(Color overBlack, Color overWhite)
    {
        var alpha = Math.Clamp(1 + overBlack.R - overWhite.R, 0, 1);
        if (alpha <= 0) return new Color(0, 0, 0, 0);
        return new Color(Math.Clamp(overBlack.R / alpha, 0, 1), Math.Clamp(overBlack.G / alpha, 0, 1), Math.Clamp(overBlack.B / alpha, 0, 1), alpha);
    }

    // Clears every pixel farther than the radius from the picture's centre.
    public static void CutCircle(Texture32 picture, float radiusSquared)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var (cx, cy) = (picture.Width / 2f, picture.Height / 2f);
        for (var y = 0; y < picture.Height; y++)
        for (var x = 0; x < picture.Width; x++)
        {
            var (dx, dy) = (x - cx, y - cy);
            if (dx * dx + dy * dy <= radiusSquared) continue;
            var pixel = picture.GetPixel32(x, y);
            picture.SetPixel32(x, y, pixel with { A = 0 });
        }
        picture.Apply();
    }
}
