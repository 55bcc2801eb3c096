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
    private const int FrameLimit = 1500;
    private const float AfterPanSeconds = 3.5f;

    [SkippableFact]
    public void The_debug_start_option_opens_the_world_map_with_its_bar_houses_townsfolk_and_phone()
    {
        WindowSupport.RequireWindow();
        var shot = WindowSupport.ScreenshotPath("map-after-pan");
        if (File.Exists(shot)) File.Delete(shot);
        var backend = new RaylibBackend();
        var (mapAt, shotFrame) = (-1f, -1);
        string[] texts = [];
        // The bar's counts are a fresh player's, whatever earlier window tests saved.
        var saves = WindowSupport.FreshDataFolder();
        WindowSupport.InDataFolder(saves, () =>
        {
            using (var host = AppHost.Create(backend, new RaylibInput()))
            {
                GameBoot.Register();
                host.Boot(Game.Kernel.Boot.BootContent.BootScene);
                // A release build ignores the option; there the test asks for the map as the title's button would.
                var start = DebugSceneStart.FromArguments([DebugSceneStart.Option, "Map"], GameBoot.OpeningScene);
                var asked = false;
                DesktopRunner.Run(host, new DesktopRunOptions(Hidden: true, FrameLimit: FrameLimit, AfterFrame: frame =>
                {
                    if (start != null) start.AfterFrame();
                    else if (!asked && Scenes.Active.Name == GameBoot.OpeningScene && GameMainController.instance?.SceneTranstionFinished == true)
                    {
                        asked = true;
                        GameMainController.instance.EnterScene(Game.GameCore.GameSceneID.Map);
                    }
                    if (mapAt < 0 && Scenes.Active.Name == "Map" && GameMainController.instance!.SceneTranstionFinished) mapAt = Clocks.FrameTime;
                    if (shotFrame < 0 && mapAt >= 0 && Clocks.FrameTime >= mapAt + AfterPanSeconds)
                    {
                        shotFrame = frame;
                        var manager = SceneObject.FindFirst<GameMapSceneManager>()!;
                        texts = [manager.LVText!.Text, manager.txtFans!.Text, manager.m_CharacterNameText!.Text, manager.txtStar!.Text];
                        backend.RequestScreenshot(shot);
                    }
                    if (shotFrame >= 0 && frame == shotFrame + 2) HostInfo.Quit();
                }));
            }
        });

        Assert.True(File.Exists(shot), "the map was never screenshotted");
        Assert.Equal(["LV.1", "0", "Me", "0 / 1"], texts);
        var map = Png.Decode(File.ReadAllBytes(shot));
        Assert.Equal((1280, 720), (map.Width, map.Height));
        Assert.True(map.Pixels.Distinct().Count() > 500, "the map is nearly blank");
        var corner = map.GetPixel32(5, map.Height - 5);
        var sky = MapArt.SkyColor.ToColor32();
        Assert.True(Math.Abs(corner.R - sky.R) <= 3 && Math.Abs(corner.G - sky.G) <= 3 && Math.Abs(corner.B - sky.B) <= 3, $"the sky corner is {corner}");
        foreach (var (name, size) in new[] { ("characterAvatarImageBig", 180), ("characterAvatarImage", 180), ("characterAvatarImageSamll", 80) })
        {
            var picture = Png.Decode(File.ReadAllBytes(Path.Combine(saves, name + ".png")));
            Assert.Equal((size, size), (picture.Width, picture.Height));
        }
    }
}
