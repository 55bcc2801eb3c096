using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using App;
using Engine.Core;
using Engine.Desktop;
using Engine.Graphics;
using Engine.Runtime;
using Engine.Scene;
using Engine.Scenes;
using Engine.UI;
using Game.Character;
using Game.GameCore;
using Game.Salons.Hair;
using Xunit.Abstractions;

namespace Desktop.Tests;

// A whole visit in the window: the scissors dragged over the locks by the real pointer, the other tools' reports, the
// hair panel, a new style and dye, and the girl in the scene the next button opens; each state shot when it is reached.
[Collection(WindowCollection.Name)]
public class HairSalonWindowTests(ITestOutputHelper output)
{
    private const int FrameLimit = 9000;
    private const int H = 720;
    private const int Dye = 13;
    private const int Style = 4;
    private static readonly (float X, float Y)[] LockCentres = [(-0.015f, 1.0525f), (-0.015f, 0.99f), (0.103f, 1.002f), (0.048f, 0.995f)];

    private enum Stage { Entering, Cutting, Tools, Styles, Dyes, Chosen, Leaving, Next, Done }

    private static HairSalonSceneManager? Manager => SceneObject.FindFirst<HairSalonSceneManager>();

    private static (int X, int Y) Window(Vector2 screen) => ((int)screen.X, H - 1 - (int)screen.Y);

    private static (int X, int Y) Centre(SceneObject ui)
    {
        var rect = (UiRect)ui.Transform;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var camera = ui.GetInParents<UiCanvas>()!.EffectiveCamera;
        return Window((UiMath.WorldToScreen(camera, corners[0]) + UiMath.WorldToScreen(camera, corners[2])) / 2);
    }

    private static (int X, int Y) OnPlane(float x, float y)
    {
        var at = Camera.Main!.WorldToScreen(new Vector3(x, y, HairToolPlane.PlaneZ));
        return Window(new Vector2(at.X, at.Y));
    }

    // Raylib loses a press and release that land in one frame, so the pointer holds and moves in small steps.
    private static string DragScript((int X, int Y) from, IEnumerable<(int X, int Y)> through)
    {
        var script = new StringBuilder("""
            id=$(xdotool search --sync --name '^Skater Star$' | head -n 1)
            xdotool windowfocus "$id"
            """).AppendLine();
        script.AppendLine(CultureInfo.InvariantCulture, $"xdotool mousemove --window \"$id\" {from.X} {from.Y}; sleep 0.3; xdotool mousedown 1; sleep 0.2");
        var at = from;
        foreach (var target in through)
        {
            for (var i = 1; i <= 12; i++)
            {
                var x = at.X + (target.X - at.X) * i / 12;
                var y = at.Y + (target.Y - at.Y) * i / 12;
                script.AppendLine(CultureInfo.InvariantCulture, $"xdotool mousemove --window \"$id\" {x} {y}; sleep 0.04");
            }
            at = target;
            script.AppendLine("sleep 0.5");
        }
        script.AppendLine("sleep 0.5; xdotool mouseup 1");
        return script.ToString();
    }

    private static string ClickScript((int X, int Y) at) => DragScript(at, []);

    [SkippableFact]
    public void A_visit_cuts_the_locks_by_pointer_chooses_a_style_and_dye_and_the_next_scene_shows_them()
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        string[] names = ["hair-tools", "hair-cutting", "hair-styles", "hair-dyes", "hair-chosen", "hair-next"];
        var shots = names.ToDictionary(n => n, WindowSupport.ScreenshotPath);
        foreach (var shot in shots.Values) if (File.Exists(shot)) File.Delete(shot);
        var backend = new RaylibBackend();
        var stage = Stage.Entering;
        var (listening, worn, starShown) = (false, "", false);
        var scripts = new List<Process>();
        var taken = new HashSet<string>();
        void Run(string script) => scripts.Add(Process.Start(new ProcessStartInfo("bash", ["-c", script]) { RedirectStandardError = true })!);
        WindowSupport.InDataFolder(WindowSupport.FreshDataFolder(), () =>
        {
            using var host = AppHost.Create(backend, new RaylibInput());
            GameBoot.Register();
            host.Boot(Game.Kernel.Boot.BootContent.BootScene);
            var start = new SceneStart(GameSceneID.HairSalon);
            try
            {
                DesktopRunner.Run(host, new DesktopRunOptions(FrameLimit: FrameLimit, AfterFrame: _ =>
                {
                    start.AfterFrame();
                    var manager = Manager;
                    var settled = manager != null && GameMainController.instance?.SceneTranstionFinished == true && !manager.IsMoving;
                    bool HandShown() => manager!.toolHint.Alive()?.Get<Game.UI.Hints.FeedTipHandView>()?.yours?.Enabled == true;
                    bool GridShown(SceneObject? grid) => grid != null && MathF.Abs(grid.Transform.LocalPosition.X - HairSalonNextPrevButtonView.ShownX) < 0.5f;
                    bool PanelIn() => manager!.mHairPanel != null && MathF.Abs(manager.mHairPanel.Transform.LocalPosition.X) < 0.5f;
                    // Asked once; true once written, so what follows a shot never shows in it.
                    bool Shot(string name)
                    {
                        if (taken.Add(name)) backend.RequestScreenshot(shots[name]);
                        return File.Exists(shots[name]);
                    }
                    void Next(Stage to) => stage = to;
                    switch (stage)
                    {
                        case Stage.Entering when settled && manager!.m_FakeHair != null:
                            if (!listening)
                            {
                                listening = true;
                                PavoSignals.FinishedStarCompleteSignal.AddListener(() => starShown = true);
                            }
                            if (!HandShown() || !Shot("hair-tools")) return;
                            var scissors = manager.StepsUIs[0]!.Transform.Find(HairSalonTools.ToolName)!.Object;
                            Run(DragScript(Centre(scissors), LockCentres.Select(l => OnPlane(l.X, l.Y))));
                            Next(Stage.Cutting);
                            break;
                        case Stage.Cutting:
                            var cut = manager!.StepsUIs[0]!.Transform.Find(HairSalonTools.ToolName)!.Object.Get<HairSalonScissorsItemView>()!.cutHairList.Count;
                            if (cut == 2) Shot("hair-cutting");
                            if (manager.currStepIndex == 1 && settled) Next(Stage.Tools);
                            break;
                        case Stage.Tools when settled:
                            if (manager!.currStepIndex < (int)GameSalonItemId.Comb)
                            {
                                PavoSignals.SalonPayItemAnimationSignal.Dispatch(true);
                                return;
                            }
                            Next(Stage.Styles);
                            break;
                        case Stage.Styles when settled && PanelIn() && GridShown(manager!.mHairTypeGrid) && Shot("hair-styles"):
                            SceneObject.FindActive("Tab_Color")!.Get<HairSalonNextPrevButtonView>()!.Click();
                            Next(Stage.Dyes);
                            break;
                        case Stage.Dyes when GridShown(manager!.mColorGrid) && Shot("hair-dyes"):
                            manager!.mColorGrid!.Transform.GetChild(Dye - 1).Object.Get<HairSalonItemView>()!.Click();
                            Next(Stage.Chosen);
                            break;
                        case Stage.Chosen when settled && manager!.currStepIndex == (int)GameSalonItemId.Dye:
                            if (!manager.isHairType)
                            {
                                manager.mHairTypeGrid!.Transform.GetChild(Style - 1).Object.Get<HairSalonItemView>()!.Click();
                                return;
                            }
                            // The finished star flies to the bar in a dimmed modal first; the next button waits under it.
                            if (!starShown || manager.nextButton!.Transform.LocalScale.X < 0.9f || !Shot("hair-chosen")) return;
                            Run(ClickScript(Centre(manager.nextButton)));
                            Next(Stage.Leaving);
                            break;
                        case Stage.Leaving when Scenes.Active.Name != GameSceneID.HairSalon.GetSceneName() && GameMainController.instance?.SceneTranstionFinished == true:
                            Next(Stage.Next);
                            break;
                        case Stage.Next:
                            // Shot once she stands in the next scene with all her clothes on, the new hair among them.
                            var girl = SceneObject.FindAll<GameCharacterController>().FirstOrDefault(c => c.selfCharacterName == GameCharacterController.MainCharacterName);
                            if (girl == null || !girl.IsAllClothReady || !Shot("hair-next")) return;
                            worn = girl.GetDressupStatusRef(AssetCategoryType.HairSalon_Hair)?.targetAssetId ?? "";
                            Next(Stage.Done);
                            break;
                        case Stage.Done:
                            HostInfo.Quit();
                            break;
                    }
                }));
            }
            finally
            {
                foreach (var script in scripts.Where(s => !s.HasExited)) script.Kill();
            }
        });
        foreach (var script in scripts) output.WriteLine(script.StandardError.ReadToEnd());

        Assert.Equal(Stage.Done, stage);
        Assert.All(shots.Values, shot => Assert.True(File.Exists(shot), $"{shot} was not taken"));
        Assert.Equal("hair_005_13", worn);
        MenuScreenshot.Inspect(shots["hair-next"], image => Assert.Equal((1280, 720), (image.Width, image.Height)));
    }
}
