/*
 * Boots the game in a hidden window, opens the debug panel, fills its log, starts the publishing
 * suite's cases, and checks one pixel in a screenshot of each view. A step counter in the
 * after-frame callback drives it: nothing runs until the opening scene has been up for the fade-in
 * time plus a margin, then one step runs every third frame until the last one quits. The
 * assertions follow once the host is disposed, and read only the two PNG files.
 */
using App;
using Engine.Core;
using Engine.Desktop;
using Engine.Logging;
using Engine.Resources;
using Engine.Runtime;
using Engine.Scene;
using Engine.Scenes;
using Game.Kernel.Commands;
using Game.Kernel.DebugTools.Canvas;
using Game.Kernel.DebugTools.TestSuites;
using Raylib_cs;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class DebugPanelWindowTests
{
    /// <summary>
    /// Bounds the run if the opening scene never becomes active; no shot is taken then, and the
    /// existence checks fail.
    /// </summary>
    private const int FrameLimit = 900;
    private const float SettleSeconds = 0.3f;
    private const int Tolerance = 3;

    [SkippableFact]
    public void The_open_debug_panel_with_its_log_and_the_publishing_suite_with_its_lamps_show_in_the_window()
    {
        WindowSupport.RequireWindow();
        var panelShot = WindowSupport.ScreenshotPath("debug-panel");
        var suiteShot = WindowSupport.ScreenshotPath("debug-publishing-suite");
        // A shot left by an earlier run would pass the existence checks even if this run took
        // none.
        foreach (var shot in new[] { panelShot, suiteShot }) if (File.Exists(shot)) File.Delete(shot);

        var backend = new RaylibBackend();
        var openedAt = -1f;
        var step = 0;
        var nextFrame = -1;
        using (var host = AppHost.Create(backend, new RaylibInput()))
        {
            GameBoot.Register();
            host.Boot(Game.Kernel.Boot.BootContent.BootScene);
            DesktopRunner.Run(host, new DesktopRunOptions(Hidden: true, FrameLimit: FrameLimit, AfterFrame: frame =>
            {
                // Keeps the time of the first frame that sees the opening scene; -1 stands for not
                // seen yet, so later frames don't move it.
                if (openedAt < 0 && Scenes.Active.Name == GameBoot.OpeningScene) openedAt = Clocks.FrameTime;
                if (openedAt < 0 || Clocks.FrameTime < openedAt + Game.Kernel.Boot.BootContent.FadeInSeconds + SettleSeconds) return;
                if (frame < nextFrame) return;
                switch (step++)
                {
                    case 0:
                        // The kernel shows the canvas only on the development server; the window test puts it up itself.
                        if (SceneObject.FindFirst<DebugButton>() == null) EngineObject.Instantiate(ResourceLibrary.Load<Template>(InitCommand.DebugCanvasPath)!);
                        break;
                    case 1:
                        // The panel is looked up only after the click that opens it, using the
                        // button the step before made sure of.
                        SceneObject.FindFirst<DebugButton>()!.ToggleOnClick();
                        var panel = SceneObject.FindFirst<DebugPanel>()!;
                        panel.OnTestLogging();
                        for (var i = 0; i < 20; i++) Log.Info($"window log line {i}");
                        break;
                    case 2:
                        // The request has a step of its own, so the log lines get frames to be
                        // drawn in first.
                        backend.RequestScreenshot(panelShot);
                        break;
                    case 3:
                        SceneObject.FindFirst<DebugPanel>()!.OnTestPublishing();
                        // Raises each row's click event directly, without pointer input, so the
                        // lamps can take their results before the next step's shot.
                        foreach (var row in SceneObject.FindFirst<TestSuiteView>()!.layout!.GetAllInChildren<TestCaseView>()) row.ActButton!.OnClick.Invoke();
                        break;
                    case 4:
                        backend.RequestScreenshot(suiteShot);
                        break;
                    case 5:
                        HostInfo.Quit();
                        break;
                }
                // A step at frame 100 lets the next one run at frame 103 at the earliest.
                nextFrame = frame + 3;
            }));
        }

        Assert.True(File.Exists(panelShot), $"no screenshot at {panelShot}");
        Assert.True(File.Exists(suiteShot), $"no screenshot at {suiteShot}");
        AssertPixel(panelShot, 640, 600, new Engine.Maths.Color(0.16f, 0.11f, 0.27f), "log view background");
        // The rewarded twin has a video ready and reports every one as not watched, so the first case runs and fails.
        AssertPixel(suiteShot, 568, 132, TestCaseView.ResultColor(Game.Kernel.DebugTools.TestCaseResultCode.Failure), "first lamp");
    }

    /// <summary>
    /// Here x and y count from the top left of the PNG, with no flip to the host's bottom-left
    /// origin. Alpha is not compared.
    /// </summary>
    private static void AssertPixel(string shot, int x, int y, Engine.Maths.Color want, string where)
    {
        var image = Raylib.LoadImage(shot);
        try
        {
            var got = Raylib.GetImageColor(image, x, y);
            var w = want.ToColor32();
            Assert.True(Math.Abs(got.R - w.R) <= Tolerance && Math.Abs(got.G - w.G) <= Tolerance && Math.Abs(got.B - w.B) <= Tolerance,
                $"{where} is {got.R},{got.G},{got.B}, not {w.R},{w.G},{w.B}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
