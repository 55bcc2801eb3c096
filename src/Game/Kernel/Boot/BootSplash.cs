using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;

namespace Game.Kernel.Boot;

// The boot scene's splash: a studio card, then the title card, crossfading, drawn by the art kit.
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

    public static readonly Color StudioBackdrop = new(0.80f, 0.74f, 0.96f);
    public static readonly Color TitleSky = new(0.72f, 0.88f, 0.99f);
    public static readonly Color Ice = new(0.90f, 0.97f, 1.00f);
    public static readonly Color StarGold = new(1.00f, 0.80f, 0.22f);
    public static readonly Color Ink = new(0.27f, 0.18f, 0.45f);
    public static readonly Color Rose = new(1.00f, 0.52f, 0.70f);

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
            new SplashScreen.SplashScreenSegment { sprite = ResourceLibrary.Load<Sprite>(StudioPicture), delay = PictureSeconds },
            new SplashScreen.SplashScreenSegment { sprite = ResourceLibrary.Load<Sprite>(TitlePicture), delay = PictureSeconds },
        ];
        splash.transition = new SplashScreen.Transition { effect = new Material("Crossfade") { Name = "Splash crossfade" }, duration = FadeSeconds };
        holder.Add<SplashHold>().seconds = PictureSeconds + FadeSeconds / 2;
    }

    private static void DrawStudio(ArtCanvas canvas)
    {
        canvas.Clear(StudioBackdrop);
        canvas.Scale(Width / DesignWidth, Height / DesignHeight);
        var centre = new Vector2(DesignWidth / 2f, DesignHeight / 2f - 40);
        canvas.Fill(ArtShapes.Circle(centre, 190), ArtPaint.Radial(centre, 190, new Color(1, 1, 1, 0.9f), new Color(1, 1, 1, 0)));
        var heart = ArtShapes.Heart(centre, 240, 220);
        canvas.Fill(heart, ArtPaint.Solid(Rose).WithShadow(new Vector2(0, 8), 12, new Color(0, 0, 0, 0.2f)));
        canvas.Stroke(heart, ArtPaint.Solid(Ink), 10);
        canvas.Fill(ArtShapes.Star(centre + new Vector2(0, -10), 5, 34, 78), ArtPaint.Solid(StarGold));
        canvas.Text("Korvane Games", new Vector2(DesignWidth / 2f, DesignHeight - 130), 72, ArtPaint.Solid(Ink), FontStyle.Bold);
    }

    private static void DrawTitle(ArtCanvas canvas)
    {
        canvas.Clear(TitleSky);
        canvas.Scale(Width / DesignWidth, Height / DesignHeight);
        canvas.Fill(ArtShapes.Ellipse(new Vector2(DesignWidth / 2f, DesignHeight - 60), 760, 210), ArtPaint.Solid(Ice));
        canvas.Stroke(ArtShapes.Ellipse(new Vector2(DesignWidth / 2f, DesignHeight - 60), 760, 210), ArtPaint.Solid(new Color(0.55f, 0.78f, 0.95f)), 12);
        var star = ArtShapes.Star(new Vector2(DesignWidth / 2f, 250), 5, 70, 160, 0);
        canvas.Fill(star, ArtPaint.Solid(StarGold).WithShadow(new Vector2(0, 10), 14, new Color(0, 0, 0, 0.25f)));
        canvas.Stroke(star, ArtPaint.Solid(Ink), 12);
        canvas.Text("Skater Star", new Vector2(DesignWidth / 2f, 500), 110, ArtPaint.Solid(Ink), FontStyle.Bold);
    }
}
