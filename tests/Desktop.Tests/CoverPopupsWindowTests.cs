using App;
using Engine.Desktop;
using Engine.Runtime;
using Engine.Scene;
using Game.GameCore;
using Game.Phone;
using Game.Phone.CoverShoot;
using Game.Show.Mode;

namespace Desktop.Tests;

// The cover shoot's two popups in the window: the covers landed, the three shots landed with the last one chosen,
// and after OK the chosen one alone, large, with the save button.
[Collection(WindowCollection.Name)]
public class CoverPopupsWindowTests
{
    private const int FrameLimit = 6000;
    private const float SettleSeconds = 2.2f;
    private const float ShotSeconds = 3.2f;

    private enum Stage { Entering, Covers, Shooting, Result, Presented, Done }

    [SkippableFact]
    public void The_cover_choice_and_the_result_show_the_covers_the_three_shots_and_the_chosen_one()
    {
        WindowSupport.RequireWindow();
        string[] names = ["cover-choice", "cover-result", "cover-result-ok"];
        var shots = names.ToDictionary(n => n, WindowSupport.ScreenshotPath);
        foreach (var shot in shots.Values) if (File.Exists(shot)) File.Delete(shot);
        var backend = new RaylibBackend();
        var (stage, since, taken, shutterPresses) = (Stage.Entering, 0f, new HashSet<string>(), 0);
        WindowSupport.InDataFolder(WindowSupport.FreshDataFolder(), () =>
        {
            using var host = AppHost.Create(backend, new RaylibInput());
            GameBoot.Register();
            host.Boot(Game.Kernel.Boot.BootContent.BootScene);
            var start = new SceneStart(GameSceneID.CoverShoot);
            DesktopRunner.Run(host, new DesktopRunOptions(FrameLimit: FrameLimit, AfterFrame: _ =>
            {
                start.AfterFrame();
                var now = Clocks.FrameTime;
                var manager = GameCoverShootSceneManager.Instance;
                bool Ready(float wait) => now >= since + wait;
                bool Shot(string name)
                {
                    if (taken.Add(name)) backend.RequestScreenshot(shots[name]);
                    return File.Exists(shots[name]);
                }
                void Next(Stage to) => (stage, since) = (to, now);
                var covers = SceneObject.FindFirst<CSStartPopup>();
                var result = SceneObject.FindFirst<CSResultPopup>();
                switch (stage)
                {
                    case Stage.Entering when SceneObject.FindFirst<ChooseSkatingModePopup>() is { } mode:
                        if (since == 0) since = now;
                        if (!Ready(1)) return;
                        mode.OnSoleButtonClick();
                        Next(Stage.Covers);
                        break;
                    case Stage.Covers when covers != null:
                        if (!Ready(SettleSeconds + 0.6f) || !Shot("cover-choice")) return;
                        covers.OnPhotoClick(covers.csitems[1]);
                        Next(Stage.Shooting);
                        break;
                    case Stage.Shooting when manager != null && covers == null && Ready(shutterPresses == 0 ? 0.5f : ShotSeconds):
                        if (shutterPresses == 3)
                        {
                            Next(Stage.Result);
                            return;
                        }
                        shutterPresses++;
                        manager.OnButtonClick(manager.m_ShotButton!.Get<Game.UI.Buttons.PVButton>()!);
                        since = now;
                        break;
                    case Stage.Result when result != null:
                        if (!Ready(SettleSeconds) || !Shot("cover-result")) return;
                        result.OnPhotoClick(result.m_PhotoViewDict[CoverPhotoID.CS_Cover_01]);
                        result.mBtnOk!.onClick(result.mBtnOk);
                        Next(Stage.Presented);
                        break;
                    case Stage.Presented when Ready(SettleSeconds):
                        if (!Shot("cover-result-ok")) return;
                        Next(Stage.Done);
                        break;
                    case Stage.Done when Ready(0.2f):
                        HostInfo.Quit();
                        break;
                }
            }));
        });
        Assert.All(shots.Values, s => Assert.True(File.Exists(s), $"no screenshot at {s}, stopped at {stage}"));
    }
}
