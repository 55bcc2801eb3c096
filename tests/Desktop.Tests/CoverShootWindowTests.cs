using System.Numerics;
using App;
using Engine.Desktop;
using Engine.Runtime;
using Engine.Scene;
using Game.Art;
using Game.GameCore;
using Game.Phone;
using Game.Phone.CoverShoot;
using Game.Show.Mode;

namespace Desktop.Tests;

// A solo cover shoot in the real program: the cover chosen, the shooting view with the cover over the girl and the
// viewfinder, three shots, and the result popup with its three pictures, the last one chosen.
[Collection(WindowCollection.Name)]
public class CoverShootWindowTests
{
    private const int FrameLimit = 4000;
    private const float SettleSeconds = 1.5f;
    private const float LandedSeconds = 2.5f;

    private enum Stage { Entering, Mode, Covers, Shooting, Shots, Result, Done }

    private sealed class Seen
    {
        public bool CoverShown;
        public int ShotFiles;
        public Vector3 LastScale;
        public bool LastChosen;
        public int Pictures;
    }

    [SkippableFact]
    public void A_solo_shoot_shows_the_chosen_cover_over_the_girl_then_the_result_with_the_last_shot_chosen()
    {
        WindowSupport.RequireWindow();
        var shootingShot = WindowSupport.ScreenshotPath("covershoot-shooting");
        var resultShot = WindowSupport.ScreenshotPath("covershoot-result");
        foreach (var shot in new[] { shootingShot, resultShot }) if (File.Exists(shot)) File.Delete(shot);
        var backend = new RaylibBackend();
        var seen = new Seen();
        var (stage, since) = (Stage.Entering, 0f);
        var taken = new HashSet<string>();
        WindowSupport.InDataFolder(WindowSupport.FreshDataFolder(), () =>
        {
            using var host = AppHost.Create(backend, new RaylibInput());
            GameBoot.Register();
            host.Boot(Game.Kernel.Boot.BootContent.BootScene);
            var start = new SceneStart(GameSceneID.CoverShoot);
            DesktopRunner.Run(host, new DesktopRunOptions(Hidden: true, FrameLimit: FrameLimit, AfterFrame: _ =>
            {
                start.AfterFrame();
                var now = Clocks.FrameTime;
                var manager = GameCoverShootSceneManager.Instance;
                void Next(Stage to) => (stage, since) = (to, now);
                // Asked once; true once written, so what follows a shot never shows in it.
                bool Shot(string path)
                {
                    if (taken.Add(path)) backend.RequestScreenshot(path);
                    return File.Exists(path);
                }
                switch (stage)
                {
                    case Stage.Entering when manager != null && SceneObject.FindFirst<ChooseSkatingModePopup>() != null:
                        Next(Stage.Mode);
                        break;
                    case Stage.Mode when now > since + SettleSeconds:
                        SceneObject.FindFirst<ChooseSkatingModePopup>()!.OnSoleButtonClick();
                        Next(Stage.Covers);
                        break;
                    case Stage.Covers when SceneObject.FindFirst<CSStartPopup>() is { } covers && now > since + LandedSeconds:
                        covers.OnPhotoClick(covers.csitems.Single(i => i.m_PhotoID == CoverPhotoID.CS_Cover_01));
                        Next(Stage.Shooting);
                        break;
                    case Stage.Shooting when SceneObject.FindFirst<CSStartPopup>(includeInactive: true) == null && now > since + SettleSeconds:
                        seen.CoverShown = SceneObject.FindFirst<CSCoverControl>()!.m_SelectedCover!.Enabled;
                        if (Shot(shootingShot)) Next(Stage.Shots);
                        break;
                    case Stage.Shots when manager != null && !manager.isPhotoShot:
                        if (SceneObject.FindFirst<CSResultPopup>() != null)
                        {
                            Next(Stage.Result);
                            break;
                        }
                        var shutter = manager.m_ShotButton!.Get<Game.UI.Buttons.PVButton>()!;
                        manager.OnButtonClick(shutter);
                        break;
                    case Stage.Result when now > since + LandedSeconds:
                        var result = SceneObject.FindFirst<CSResultPopup>()!;
                        var last = result.m_PhotoViewDict[CoverPhotoID.CS_Cover_03];
                        (seen.LastScale, seen.LastChosen) = (last.Transform.LocalScale, last.m_Selected!.Active);
                        seen.Pictures = result.m_PhotoViewDict.Values.Count(i => i.m_Image!.Sprite != null);
                        seen.ShotFiles = Enum.GetValues<CoverPhotoID>().Count(id => File.Exists(manager!.GetPhotoPath(id)));
                        if (Shot(resultShot)) Next(Stage.Done);
                        break;
                    case Stage.Done:
                        HostInfo.Quit();
                        break;
                }
            }));
        });

        Assert.Equal(Stage.Done, stage);
        Assert.True(seen.CoverShown, "the chosen cover is not over the girl");
        Assert.Equal(3, seen.ShotFiles);
        Assert.Equal(3, seen.Pictures);
        Assert.Equal(new Vector3(CSResultPopup.ChosenScale), seen.LastScale);
        Assert.True(seen.LastChosen, "the last shot does not show its mark");
        // The cover's pink frame at the left edge of the middle strip, and the viewfinder's white bracket inside it.
        MenuScreenshot.Inspect(shootingShot, image =>
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            MenuScreenshot.AssertNear(Palette.Pink, Raylib_cs.Raylib.GetImageColor(image, 373, 360), "the cover's frame");
        });
        MenuScreenshot.Inspect(resultShot, image => Assert.Equal((1280, 720), (image.Width, image.Height)));
    }
}
