/*
 * Boots the whole program in a hidden window, presses the title's start button and follows the
 * change through the loading screen to the map. The work of the run is done in the AfterFrame
 * callback, which presses the button, catches the loading bar part-way, asks for both pictures and
 * finally quits. It leaves what it saw in locals, where -1 stands for not seen yet, and the
 * assertions read these and the saved pictures after the host is disposed.
 */
using App;
using Engine.Desktop;
using Engine.Graphics;
using Engine.Maths;
using Engine.Runtime;
using Engine.Scene;
using Engine.Scenes;
using Game.Art;
using Game.GameCore;
using Game.GameCore.Loading;
using Game.GameCore.Title;
using Game.UI.Buttons;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class SceneChangeWindowTests
{
    /// <summary>
    /// Ends a run that gets stuck, so the test fails with the list of loaded scenes instead of
    /// hanging.
    /// </summary>
    private const int FrameLimit = 1500;
    private const float SettleSeconds = 1.5f;

    // The bar's middle line on a 1280 x 720 window, counted from the bottom as textures are: its sprite spans 672 pixels from
    // x 304, the fill cutting it from the left.
    private const int BarY = 141, BarLeft = 304, BarWidth = 672;

    [SkippableFact]
    public void The_start_button_of_the_title_changes_to_the_map_through_the_loading_screen()
    {
        WindowSupport.RequireWindow();
        var midShot = WindowSupport.ScreenshotPath("scene-change-loading");
        var mapShot = WindowSupport.ScreenshotPath("scene-change-map");
        foreach (var path in new[] { midShot, mapShot }) if (File.Exists(path)) File.Delete(path);

        var backend = new RaylibBackend();
        var loaded = new List<string>();
        var (coverAt, midFill, midTurn, mapFrame) = (-1f, -1f, 0f, -1);
        using (var host = AppHost.Create(backend, new RaylibInput()))
        {
            GameBoot.Register();
            // Added before Boot, so the boot scene is in the list too.
            Scenes.SceneLoaded += (scene, _) => loaded.Add(scene.Name);
            host.Boot(Game.Kernel.Boot.BootContent.BootScene);
            DesktopRunner.Run(host, new DesktopRunOptions(Hidden: true, FrameLimit: FrameLimit, AfterFrame: frame =>
            {
                var loading = SceneObject.FindFirst<GameLoadingManager>();
                // Set once, on the first frame that finds the opening scene active; the settling
                // time counts from here.
                if (coverAt < 0 && Scenes.Active.Name == GameBoot.OpeningScene) coverAt = Clocks.FrameTime;
                // Pressed once the title has settled, as a player would.
                if (coverAt >= 0 && loaded.Count(n => n == GameBoot.OpeningScene) == 1 && !loaded.Contains("Map") && loading == null
                    && Clocks.FrameTime >= coverAt + SettleSeconds && GameMainController.instance!.SceneTranstionFinished)
                    SceneObject.FindFirst<GameCoverPageManager>()?.OnButtonClickById(PavoUIButtonId.CoverPage_Start);
                // Taken once, with room on both sides: the fill's edge lies between about x 506
                // and x 808, while the pixels read later are at x 344 and x 936, so a frame's lag
                // does not carry it past either.
                if (loading != null && midFill < 0 && loading.m_ProcressBarImage!.FillAmount is > 0.3f and < 0.75f)
                {
                    midFill = loading.m_ProcressBarImage.FillAmount;
                    midTurn = loading.m_BigSnowImage!.Transform.LocalEulerAngles.Z;
                    backend.RequestScreenshot(midShot);
                }
                if (mapFrame < 0 && Scenes.Active.Name == "Map" && loading == null && GameMainController.instance!.SceneTranstionFinished)
                {
                    // Thirty more frames for the map to settle before its picture.
                    mapFrame = frame + 30;
                }
                if (frame == mapFrame) backend.RequestScreenshot(mapShot);
                // A picture asked for after one frame is saved as the next is presented, so the
                // program must not quit at once: with mapFrame 630 it quits after frame 632.
                if (mapFrame >= 0 && frame == mapFrame + 2) HostInfo.Quit();
            }));
        }

        Assert.True(mapFrame > 0, $"the map was never reached; scenes loaded: {string.Join(", ", loaded)}");
        // The exact order counts: a scene loaded twice, or the step through Empty left out, fails
        // here.
        Assert.Equal([Game.Kernel.Boot.BootContent.BootScene, GameBoot.OpeningScene, "Empty", "Map"], loaded);
        Assert.True(midFill > 0, "the loading bar was never seen part-way");
        // Compared to one decimal place, so a turn of 0.04 still counts as none.
        Assert.NotEqual(0f, midTurn, 1);

        var mid = Png.Decode(File.ReadAllBytes(midShot));
        // The fixed pixel positions below hold only at this size.
        Assert.Equal((1280, 720), (mid.Width, mid.Height));
        // The window's picture may lag a frame behind the one asked for, so the bar is read well inside both parts.
        var filled = mid.GetPixel32(BarLeft + 40, BarY);
        var empty = mid.GetPixel32(BarLeft + BarWidth - 40, BarY);
        Assert.True(Near(Palette.Pink, filled, 40), $"the filled part of the bar is {filled}");
        Assert.True(Near(Color.White, empty, 12), $"the empty part of the bar is {empty}");
        Assert.True(mid.Pixels.Distinct().Count() > 200, "the loading screen is nearly blank");

        var map = Png.Decode(File.ReadAllBytes(mapShot));
        // Textures count from the bottom: this is the top-left corner, open sky above the town.
        var corner = map.GetPixel32(5, map.Height - 5);
        Assert.True(Near(Game.Map.WorldMap.MapArt.SkyColor, corner, 3), $"the map's corner is {corner}");
    }

    /// <summary>
    /// Alpha is not compared. The tolerance applies to each channel by itself: with 3, a wanted 200
    /// accepts 197 to 203.
    /// </summary>
    private static bool Near(Color want, Color32 got, int tolerance)
    {
        var w = want.ToColor32();
        return Math.Abs(w.R - got.R) <= tolerance && Math.Abs(w.G - got.G) <= tolerance && Math.Abs(w.B - got.B) <= tolerance;
    }
}
