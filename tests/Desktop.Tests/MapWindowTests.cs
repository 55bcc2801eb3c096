/*
 * Starts the game in a hidden window on the world map and lets it run until a fixed time after the
 * scene transition. In that one frame the callback collects four bar texts and a point on the
 * girl's view, and requests a screenshot. Assertions wait until the host is disposed, then compare
 * the written picture with the collected values. GirlOnScreen uses Patch and Near to pick a point
 * amid a single colour, so a slight shift in sampling still lands on that colour. The avatar
 * pictures come from the data folder that the run used.
 */
using App;
using Engine.Desktop;
using Engine.Graphics;
using Engine.Runtime;
using Engine.Scene;
using Engine.Scenes;
using Game.GameCore;
using Game.Map.WorldMap;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class MapWindowTests
{
    /// <summary>
    /// Ends a run that never reaches the map; the missing screenshot then fails the first
    /// assertion.
    /// </summary>
    private const int FrameLimit = 1500;
    /// <summary>
    /// Counted in frame-clock seconds from the first frame where the map is active and its
    /// transition has finished.
    /// </summary>
    private const float AfterPanSeconds = 3.5f;

    [SkippableFact]
    public void The_debug_start_option_opens_the_world_map_with_its_bar_houses_townsfolk_phone_and_the_girl_photographed()
    {
        WindowSupport.RequireWindow();
        var shot = WindowSupport.ScreenshotPath("map-after-pan");
        if (File.Exists(shot)) File.Delete(shot);
        var backend = new RaylibBackend();
        // -1 means not reached yet. Each is set once, because the tests for a negative value stop
        // later frames from moving it.
        var (mapAt, shotFrame) = (-1f, -1);
        string[] texts = [];
        (int X, int Y, Engine.Maths.Color32 Colour)? girl = null;
        // The bar's counts are a fresh player's, whatever earlier window tests saved.
        var saves = WindowSupport.FreshDataFolder();
        WindowSupport.InDataFolder(saves, () =>
        {
            using (var host = AppHost.Create(backend, new RaylibInput()))
            {
                GameBoot.Register();
                host.Boot(Game.Kernel.Boot.BootContent.BootScene);
                var start = new SceneStart(GameSceneID.Map);
                DesktopRunner.Run(host, new DesktopRunOptions(Hidden: true, FrameLimit: FrameLimit, AfterFrame: frame =>
                {
                    SceneStart.PastFirstFlow();
                    start.AfterFrame();
                    // The scene name is tested first, so the controller is only asked about the
                    // transition once the map is active.
                    if (mapAt < 0 && Scenes.Active.Name == "Map" && GameMainController.instance!.SceneTranstionFinished) mapAt = Clocks.FrameTime;
                    if (shotFrame < 0 && mapAt >= 0 && Clocks.FrameTime >= mapAt + AfterPanSeconds)
                    {
                        // Texts, girl and screenshot request share one frame, so the picture can
                        // be held against values read at the same moment.
                        shotFrame = frame;
                        var manager = SceneObject.FindFirst<GameMapSceneManager>()!;
                        texts = [manager.LVText!.Text, manager.txtFans!.Text, manager.m_CharacterNameText!.Text, manager.txtStar!.Text];
                        girl = GirlOnScreen(manager.girlStage!);
                        backend.RequestScreenshot(shot);
                    }
                    // Two more frames run after the request, so the picture can be written before
                    // the host closes.
                    if (shotFrame >= 0 && frame == shotFrame + 2) HostInfo.Quit();
                }));
            }
        });

        Assert.True(File.Exists(shot), "the map was never screenshotted");
        Assert.Equal(["LV.1", "0", "Me", "0 / 1"], texts);
        var map = Png.Decode(File.ReadAllBytes(shot));
        Assert.Equal((1280, 720), (map.Width, map.Height));
        // A flat fill or a failed render has few distinct colours, so the count tells a drawn map
        // from an empty one.
        Assert.True(map.Pixels.Distinct().Count() > 500, "the map is nearly blank");
        // Rows count from the bottom, so on a 720-row picture this is row 715, close to the top
        // left corner.
        var corner = map.GetPixel32(5, map.Height - 5);
        var sky = MapArt.SkyColor.ToColor32();
        Assert.True(Math.Abs(corner.R - sky.R) <= 3 && Math.Abs(corner.G - sky.G) <= 3 && Math.Abs(corner.B - sky.B) <= 3, $"the sky corner is {corner}");
        Assert.True(girl != null, "the girl's view filmed nobody");
        var (gx, gy, colour) = girl!.Value;
        var seen = map.GetPixel32(gx, gy);
        // 12 is looser than the 2 used inside the patch because the view is rescaled on its way to
        // the screen.
        Assert.True(Near(seen, colour, 12), $"the screen shows {seen} at ({gx}, {gy}) where the girl's view has {colour}");
        foreach (var (name, size) in new[] { ("characterAvatarImageBig", 180), ("characterAvatarImage", 180), ("characterAvatarImageSamll", 80) })
        {
            var picture = Png.Decode(File.ReadAllBytes(Path.Combine(saves, name + ".png")));
            Assert.Equal((size, size), (picture.Width, picture.Height));
            // The middle fifth in each direction: 72 to 107 for a size of 180, 32 to 47 for 80. At
            // 180 that gives 1296 pixels, of which more than 648 must be mostly opaque.
            var (from, to) = (size * 2 / 5, size * 3 / 5);
            var middle = new List<Engine.Maths.Color32>();
            for (var y = from; y < to; y++)
            for (var x = from; x < to; x++)
                middle.Add(picture.GetPixel32(x, y));
            Assert.True(middle.Count(p => p.A > 128) > middle.Count / 2, $"{name} is nearly transparent where her face should be");
        }
    }

    // A screen point where the girl's view shows a patch of her in one colour, and that colour.
    private static (int X, int Y, Engine.Maths.Color32 Colour)? GirlOnScreen(MapStageView view)
    {
        var target = view.stageTarget!;
        var film = new Texture32(target.Width, target.Height);
        var previous = RenderTarget.Active;
        // ReadPixels copies from the active target, so the view's target is made active for the
        // read and the former one put back for whatever draws next.
        RenderTarget.Active = target;
        film.ReadPixels(new Engine.Maths.RectInt(0, 0, target.Width, target.Height), 0, 0);
        RenderTarget.Active = previous;
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        ((Engine.UI.UiRect)view.Transform).GetWorldCorners(corners);
        // Screen pixels per film pixel, taken from the width and used for both axes, so it relies
        // on the view keeping the film's proportions. At 0.5, film column 10 lands 5.25 pixels
        // right of the left edge, the half being the pixel's centre.
        var scale = (corners[2].X - corners[0].X) / film.Width;
        // Searches the upper half only. The margin of 3 keeps every pixel that Patch reads inside
        // the film.
        for (var y = film.Height / 2; y < film.Height - 3; y++)
        for (var x = 3; x < film.Width - 3; x++)
        {
            // A partly transparent pixel would mix with what lies behind it on screen, so only
            // fully opaque ones qualify.
            var here = film.GetPixel32(x, y);
            if (here.A < 255 || !Patch(film, x, y, here)) continue;
            // The film, the screen and the decoded picture all count rows from the bottom.
            return ((int)(corners[0].X + (x + 0.5f) * scale), (int)(corners[0].Y + (y + 0.5f) * scale), here);
        }
        return null;
    }

    /// <summary>
    /// True when all 49 pixels of the 7 by 7 square around the point are near its colour. The
    /// caller must stay 3 pixels from the edges.
    /// </summary>
    private static bool Patch(Texture32 film, int x, int y, Engine.Maths.Color32 colour)
    {
        for (var dy = -3; dy <= 3; dy++)
        for (var dx = -3; dx <= 3; dx++)
            if (!Near(film.GetPixel32(x + dx, y + dy), colour, 2)) return false;
        return true;
    }

    /// <summary>
    /// Alpha counts like the other channels, so a transparent pixel is not near an opaque one of
    /// the same colour.
    /// </summary>
    private static bool Near(Engine.Maths.Color32 a, Engine.Maths.Color32 b, int tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance && Math.Abs(a.A - b.A) <= tolerance;
}
