/*
 * Runs the real boot scene in a hidden window and checks the studio card, the title card, the main
 * menu and a half-size screenshot. A callback after each frame watches which picture or scene is
 * up, notes the frame where each first appears and requests its screenshot once. The asserts run
 * after the host is disposed, on the recorded frame numbers and on the PNG files read back from
 * disk. Sample points are compared with the colours that the splash and title code declare, within
 * a small tolerance.
 */
using App;
using Engine.Desktop;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Runtime;
using Engine.Scene;
using Engine.Scenes;
using Game.GameCore.Title;
using Game.Art;
using Game.Foundation;
using Game.Kernel.Boot;
using Game.Kernel.Contexts;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class BootSceneWindowTests
{
    /// <summary>
    /// Caps the run if the menu shot never comes; the order assert below then reports the frames
    /// that were reached.
    /// </summary>
    private const int FrameLimit = 600;

    // Each picture is shot by the state it shows, not by a frame count: on a busy machine the splash's seconds pass in
    // fewer frames.
    [SkippableFact]
    public void The_boot_scene_shows_its_splash_then_the_placeholder_main_menu_and_a_half_screenshot_is_half_the_window()
    {
        WindowSupport.RequireWindow();
        var splashShot = WindowSupport.ScreenshotPath("boot-splash");
        var titleShot = WindowSupport.ScreenshotPath("boot-splash-title");
        var menuShot = WindowSupport.ScreenshotPath("boot-main-menu");
        // Pictures left by an earlier run are removed, so the files decoded at the end can only
        // come from this one.
        foreach (var path in new[] { splashShot, titleShot, menuShot }) if (File.Exists(path)) File.Delete(path);

        var backend = new RaylibBackend();
        var half = (Width: 0, Height: 0, Colours: 0);
        // Zero means not seen yet; each value is set once, and the callback's conditions test for
        // zero so that no step repeats.
        var (studioFrame, titleFrame, titleShotFrame, menuFrame, menuShotFrame) = (0, 0, 0, 0, 0);
        var (titleTime, menuTime) = (0f, 0f);
        using (var host = AppHost.Create(backend, new RaylibInput()))
        {
            BootContent.Register(GameBoot.OpeningScene, application => application.Add<ContextRoot>());
            host.Boot(BootContent.BootScene);
            DesktopRunner.Run(host, new DesktopRunOptions(Hidden: true, FrameLimit: FrameLimit, AfterFrame: frame =>
            {
                var shown = ShownPicture();
                // The studio card, drawn in this frame, stays for the next one the shot is read from.
                if (studioFrame == 0 && shown != null && shown == ResourceLibrary.Load<Sprite>(BootSplash.StudioPicture))
                {
                    studioFrame = frame;
                    backend.RequestScreenshot(splashShot);
                    // The half screenshot is taken inside the callback, and only its size and
                    // colour count are kept: 0.5 of 1280 x 720 gives 640 x 360.
                    var shot = CommonKit.GetScreenShot(0.5f)!;
                    half = (shot.Width, shot.Height, shot.Pixels.Distinct().Count());
                }
                var title = shown != null && shown == ResourceLibrary.Load<Sprite>(BootSplash.TitlePicture);
                // The frame serves the order check, while the time lets the next step wait for the
                // crossfade in seconds, whatever the frame rate.
                if (titleFrame == 0 && title) (titleFrame, titleTime) = (frame, Clocks.FrameTime);
                // The title card is shot once its crossfade has ended, while it is still up.
                if (titleFrame > 0 && titleShotFrame == 0 && title && Clocks.FrameTime >= titleTime + SceneObject.FindFirst<SplashScreen>()!.transition.duration)
                {
                    titleShotFrame = frame;
                    backend.RequestScreenshot(titleShot);
                }
                if (menuFrame == 0 && Scenes.Active.Name == GameBoot.OpeningScene) (menuFrame, menuTime) = (frame, Clocks.FrameTime);
                // The menu is shot once the fade into it has cleared.
                if (menuFrame > 0 && menuShotFrame == 0 && Clocks.FrameTime >= menuTime + BootContent.FadeInSeconds + 0.3f)
                {
                    menuShotFrame = frame;
                    backend.RequestScreenshot(menuShot);
                }
                // The loop runs two more frames after the menu shot is requested, so the request
                // can be served before the host quits.
                if (menuShotFrame > 0 && frame == menuShotFrame + 2) HostInfo.Quit();
            }));
        }

        // The shot may fall in the same frame as the title card's first sight if the crossfade
        // takes no time, hence the one comparison that allows equality.
        Assert.True(studioFrame > 0 && titleFrame > studioFrame && titleShotFrame >= titleFrame && menuFrame > titleShotFrame,
            $"studio card at {studioFrame}, title card at {titleFrame}, shot at {titleShotFrame}, menu at {menuFrame}");
        Assert.Equal((640, 360), (half.Width, half.Height));
        Assert.True(half.Colours > 20, $"the half screenshot has {half.Colours} colours");

        // Each splash picture is paired with the backdrop colour expected in its corner.
        foreach (var (path, backdrop) in new[] { (splashShot, BootSplash.StudioBackdrop), (titleShot, BootSplash.TitleSky) })
        {
            var splash = Png.Decode(File.ReadAllBytes(path));
            Assert.Equal((1280, 720), (splash.Width, splash.Height));
            Assert.True(splash.Pixels.Distinct().Count() > 50, $"{path} is nearly blank");
            // Rows count from the bottom, so y 700 of 720 is 19 rows below the top edge: the
            // sample lies in the top left corner.
            Assert.True(Near(backdrop, splash.GetPixel32(20, 700)), $"{path} corner pixel is {splash.GetPixel32(20, 700)}");
        }
        var menu = Png.Decode(File.ReadAllBytes(menuShot));
        // Textures count rows from the bottom.
        var (starX, starY) = ((int)TitleScene.StarPixel.X, menu.Height - 1 - (int)TitleScene.StarPixel.Y);
        var star = menu.GetPixel32(starX, starY);
        // The star's fill runs from a lighter top to its own colour at the bottom.
        Assert.True(Between(Shades.Lighten(TitleScene.StarColor, ArtStyle.GradientLift), TitleScene.StarColor, star), $"star pixel is {star}");
        Assert.True(Near(TitleScene.Backdrop, menu.GetPixel32(40, 680)), $"backdrop pixel is {menu.GetPixel32(40, 680)}");
    }

    /// <summary>
    /// Gives null when no splash screen exists, or when it has no sprite visual or no sprite, so
    /// callers must check for null before comparing pictures.
    /// </summary>
    private static Sprite? ShownPicture()
    {
        var splash = SceneObject.FindFirst<SplashScreen>();
        return splash == null ? null : splash.Object.Get<SpriteVisual>()?.Sprite;
    }

    /// <summary>
    /// Tests each channel by itself, so a colour passes anywhere in the box between the two ends,
    /// not only on the straight line between them.
    /// </summary>
    private static bool Between(Color top, Color bottom, Color32 got)
    {
        var (a, b) = (top.ToColor32(), bottom.ToColor32());
        // Min and Max let the ends come in either order, and 3 steps of slack absorb rounding:
        // ends 200 and 240 accept 197 to 243.
        static bool Within(int x, int y, int v) => v >= Math.Min(x, y) - 3 && v <= Math.Max(x, y) + 3;
        return Within(a.R, b.R, got.R) && Within(a.G, b.G, got.G) && Within(a.B, b.B, got.B);
    }

    /// <summary>
    /// Every colour channel may be off by up to 3 of 255; alpha is not looked at.
    /// </summary>
    private static bool Near(Color want, Color32 got)
    {
        var w = want.ToColor32();
        return Math.Abs(w.R - got.R) <= 3 && Math.Abs(w.G - got.G) <= 3 && Math.Abs(w.B - got.B) <= 3;
    }
}
