using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Runtime;
using Engine.Scene;
using Engine.Text;
using Game.Art;

namespace Game.Kernel.Boot;

// The boot scene's splash: a card of the game's heart and star over its name, then the title card, crossfading,
// drawn by the art kit.
public static class BootSplash
{
    public const string StudioPicture = "sprite/splash_studio";
    public const string TitlePicture = "sprite/splash_title";

    // Drawn at three quarters of the window and shown at 75 pixels per unit, so a picture spans 12.8 x 7.2 units;
    // the software backend crashes drawing a texture of exactly the window's size.
    private const int Width = 960, Height = 540;
    private const float PixelsPerUnit = 75;
    private const float DesignWidth = 1280, DesignHeight = 720;
    private const float PictureSeconds = 1.0f, FadeSeconds = 0.5f;

    // Splash-sized strokes: these pictures are shown far larger than an icon.
    private const float HeartOutline = 10, StarOutline = 12, RinkLine = 12;

    public static readonly Color StudioBackdrop = Palette.Lavender;
    public static readonly Color TitleSky = Palette.Sky;

    public static void RegisterPictures()
    {
        ResourceLibrary.Register(StudioPicture, () => ArtKit.Sprite(Width, Height, DrawStudio, pixelsPerUnit: PixelsPerUnit));
        ResourceLibrary.Register(TitlePicture, () => ArtKit.Sprite(Width, Height, DrawTitle, pixelsPerUnit: PixelsPerUnit));
    }

    // The boot object carries the camera and the splash below it, so the splash finds that camera.
    public static void Build(SceneObject bootObject)
    {
        ArgumentNullException.ThrowIfNull(bootObject);
        var camera = new SceneObject("Boot Camera") { Tag = Tags.MainCamera };
        camera.Transform.SetParent(bootObject.Transform, keepWorldPose: false);
        camera.Add<Camera>().Background = StudioBackdrop;
        var holder = new SceneObject("Splash");
        holder.Transform.SetParent(bootObject.Transform, keepWorldPose: false);
        var splash = holder.Add<SplashScreen>();
        splash.segments =
        [
            new SplashScreen.SplashScreenSegment { picture = StudioPicture, delay = PictureSeconds },
            new SplashScreen.SplashScreenSegment { picture = TitlePicture, delay = PictureSeconds },
        ];
        splash.transition = new SplashScreen.Transition { effect = new Material("Crossfade") { Name = "Splash crossfade" }, duration = FadeSeconds };
        holder.Add<SplashHold>().seconds = PictureSeconds + FadeSeconds / 2;
    }

    private static void DrawStudio(ArtCanvas canvas)
    {
        canvas.Clear(StudioBackdrop);
        canvas.Scale(Width / DesignWidth, Height / DesignHeight);
        var centre = new Vector2(DesignWidth / 2f, DesignHeight / 2f - 40);
        canvas.Fill(ArtShapes.Circle(centre, 190), ArtPaint.Radial(centre, 190, Color.White.WithAlpha(0.9f), Color.White.WithAlpha(0)));
        Icons.Heart(canvas, centre, 250, HeartOutline);
        Icons.Star(canvas, centre + new Vector2(0, -17), 159);
        canvas.Text(HostInfo.ProductName, new Vector2(DesignWidth / 2f, DesignHeight - 130), 72, ArtPaint.Solid(Palette.Outline), FontStyle.Bold);
    }

    private static void DrawTitle(ArtCanvas canvas)
    {
        canvas.Clear(TitleSky);
        canvas.Scale(Width / DesignWidth, Height / DesignHeight);
        var rink = ArtShapes.Ellipse(new Vector2(DesignWidth / 2f, DesignHeight - 60), 760, 210);
        canvas.Fill(rink, ArtPaint.Solid(Palette.Ice));
        canvas.Stroke(rink, ArtPaint.Solid(Palette.IceLine), RinkLine);
        Icons.Star(canvas, new Vector2(DesignWidth / 2f, 235), 332, StarOutline);
        canvas.Text(HostInfo.ProductName, new Vector2(DesignWidth / 2f, 500), 110, ArtPaint.Solid(Palette.Outline), FontStyle.Bold);
    }
}
