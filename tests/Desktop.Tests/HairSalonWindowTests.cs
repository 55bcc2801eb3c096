/*
 * Runs a salon visit as a state machine, stepped once a frame from the AfterFrame callback. The
 * switch acts only when the current stage's guard holds; otherwise the frame passes and the same
 * stage is tried again on the next one. The callback shares stage, taken, starShown and worn with
 * the code around it, and the asserts read the results once the host has been disposed. A visit
 * that stalls is therefore reported as a stage other than Done.
 */
using System.Numerics;
using App;
using Engine.Core;
using Engine.Desktop;
using Engine.Graphics;
using Engine.Runtime;
using Engine.Scene;
using Engine.Scenes;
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
    /// <summary>
    /// Both numbers count grid places from one, so Dye 13 is child 12 and Style 4 is child 3. The
    /// final assert expects hair_005_13: the dye number appears in the id, but the style's place
    /// does not.
    /// </summary>
    private const int Dye = 13;
    private const int Style = 4;
    /// <summary>
    /// World x and y of the points the scissors are dragged to, in drag order. OnPlane supplies the
    /// z and turns them into screen points.
    /// </summary>
    private static readonly (float X, float Y)[] LockCentres = [(-0.015f, 1.0525f), (-0.015f, 0.99f), (0.103f, 1.002f), (0.048f, 0.995f)];

    private enum Stage { Entering, Cutting, Tools, Styles, Dyes, Chosen, Leaving, Next, Done }

    /// <summary>
    /// Looked up afresh on every use and null while no salon manager exists, so the frame callback
    /// has to allow for null before the salon opens and after it is left.
    /// </summary>
    private static HairSalonSceneManager? Manager => SceneObject.FindFirst<HairSalonSceneManager>();

    private static Vector2 OnPlane(float x, float y)
    {
        var at = Camera.Main!.WorldToScreen(new Vector3(x, y, HairToolPlane.PlaneZ));
        return new Vector2(at.X, at.Y);
    }

    // The pointer rests a moment on each lock as it goes.
    private static string DragScript(Vector2 from, IEnumerable<Vector2> through)
    {
        var script = XdoPointer.PressAt(from);
        // The loop drops what the calls return and relies on the script collecting its steps in
        // place.
        foreach (var target in through) script.MoveTo(target).Hold(0.5f);
        return script.Hold(0.2f).Release();
    }

    [SkippableFact]
    public void A_visit_cuts_the_locks_by_pointer_chooses_a_style_and_dye_and_the_next_scene_shows_them()
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        string[] names = ["hair-tools", "hair-cutting", "hair-styles", "hair-dyes", "hair-chosen", "hair-next"];
        var shots = names.ToDictionary(n => n, WindowSupport.ScreenshotPath);
        // Shot takes an existing file as proof that its picture was written, so a leftover from an
        // earlier run would let a stage pass too soon.
        foreach (var shot in shots.Values) if (File.Exists(shot)) File.Delete(shot);
        var backend = new RaylibBackend();
        var stage = Stage.Entering;
        var (listening, worn, starShown) = (false, "", false);
        var xdo = new XdoPointer();
        var taken = new HashSet<string>();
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
                    // Later guards rely on this to prove manager is not null. A missing main
                    // controller makes the comparison false, so it counts as not settled.
                    var settled = manager != null && GameMainController.instance?.SceneTranstionFinished == true && !manager.IsMoving;
                    // On its way from the tool: the hand's picture shows on the tool before its start hides it for the first time.
                    bool HandShown() => manager!.toolHint.Alive()?.Get<Game.UI.Hints.FeedTipHandView>() is { yours.Enabled: true } hand
                        && Vector3.Distance(hand.Transform.Position, manager.StepsUIs[0]!.Transform.Find(HairSalonTools.ToolName)!.Position) > 0.5f;
                    // A grid that is still null counts as not shown; one sliding in counts once it
                    // is within half a unit of its resting x.
                    bool GridShown(SceneObject? grid) => grid != null && MathF.Abs(grid.Transform.LocalPosition.X - HairSalonNextPrevButtonView.ShownX) < 0.5f;
                    bool PanelIn() => manager!.mHairPanel != null && MathF.Abs(manager.mHairPanel.Transform.LocalPosition.X) < 0.5f;
                    // Asked once; true once written, so what follows a shot never shows in it.
                    bool Shot(string name)
                    {
                        // Add returns true only for the first request of a name, so the polling on
                        // later frames just checks for the file.
                        if (taken.Add(name)) backend.RequestScreenshot(shots[name]);
                        return File.Exists(shots[name]);
                    }
                    void Next(Stage to) => stage = to;
                    switch (stage)
                    {
                        case Stage.Entering when settled && manager!.m_FakeHair != null:
                            if (!listening)
                            {
                                // This stage is entered again on each frame until the hand has
                                // been shot, so without the flag the listener would be added many
                                // times.
                                listening = true;
                                PavoSignals.FinishedStarCompleteSignal.AddListener(() => starShown = true);
                            }
                            // HandShown is tested first so that the picture is not requested
                            // before the hand is out on its way.
                            if (!HandShown() || !Shot("hair-tools")) return;
                            var scissors = manager.StepsUIs[0]!.Transform.Find(HairSalonTools.ToolName)!.Object;
                            // One script holds the whole drag, from the tool's centre through the
                            // four locks; the next stage watches its effect frame by frame.
                            xdo.Run(DragScript(XdoPointer.Centre(scissors), LockCentres.Select(l => OnPlane(l.X, l.Y))));
                            Next(Stage.Cutting);
                            break;
                        // There is no settled guard here, because the cut has to be watched while
                        // the drag is under way.
                        case Stage.Cutting:
                            var cut = manager!.StepsUIs[0]!.Transform.Find(HairSalonTools.ToolName)!.Object.Get<HairSalonScissorsItemView>()!.cutHairList.Count;
                            // Two of the four locks gives a picture halfway through. The result is
                            // ignored so the drag is not held up; the asserts check for the file
                            // later.
                            if (cut == 2) Shot("hair-cutting");
                            if (manager.currStepIndex == 1 && settled) Next(Stage.Tools);
                            break;
                        case Stage.Tools when settled:
                            // The remaining tools are not dragged: a finished animation is
                            // dispatched on each settled frame until the step index reaches Comb.
                            if (manager!.currStepIndex < (int)GameSalonItemId.Comb)
                            {
                                PavoSignals.SalonPayItemAnimationSignal.Dispatch(true);
                                return;
                            }
                            Next(Stage.Styles);
                            break;
                        // Shot has a side effect and stands last in the guard, so short-circuiting
                        // keeps it from being requested before the panel and grid are in place.
                        case Stage.Styles when settled && PanelIn() && GridShown(manager!.mHairTypeGrid) && Shot("hair-styles"):
                            SceneObject.FindActive("Tab_Color")!.Get<HairSalonNextPrevButtonView>()!.Click();
                            Next(Stage.Dyes);
                            break;
                        case Stage.Dyes when GridShown(manager!.mColorGrid) && Shot("hair-dyes"):
                            manager!.mColorGrid!.Transform.GetChild(Dye - 1).Object.Get<HairSalonItemView>()!.Click();
                            Next(Stage.Chosen);
                            break;
                        case Stage.Chosen when settled && manager!.currStepIndex == (int)GameSalonItemId.Dye:
                            // The style is clicked only after the step has reached Dye, and again
                            // on later settled frames until isHairType turns true.
                            if (!manager.isHairType)
                            {
                                manager.mHairTypeGrid!.Transform.GetChild(Style - 1).Object.Get<HairSalonItemView>()!.Click();
                                return;
                            }
                            // The finished star flies to the bar in a dimmed modal first; the next button waits under it.
                            if (!starShown || manager.nextButton!.Transform.LocalScale.X < 0.9f || !Shot("hair-chosen")) return;
                            // Pressed by the real pointer, unlike the tab and the grid items,
                            // whose Click is called directly.
                            xdo.Click(manager.nextButton);
                            Next(Stage.Leaving);
                            break;
                        // Both conditions are needed, since another scene can be active while the
                        // transition into it is still running.
                        case Stage.Leaving when Scenes.Active.Name != GameSceneID.HairSalon.GetSceneName() && GameMainController.instance?.SceneTranstionFinished == true:
                            Next(Stage.Next);
                            break;
                        case Stage.Next:
                            // Shot once she stands in the next scene with all her clothes on, the new hair among them.
                            var girl = SceneObject.FindAll<GameCharacterController>().FirstOrDefault(c => c.selfCharacterName == GameCharacterController.MainCharacterName);
                            if (girl == null || !girl.IsAllClothReady || !Shot("hair-next")) return;
                            // Read while the girl still exists, before the host shuts down. A
                            // missing hair entry becomes an empty string and fails the comparison
                            // with the expected id.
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
                // Disposed even when the run throws, so that the pointer helper does not outlive
                // the test.
                xdo.Dispose();
            }
        });
        // Written before the asserts so that pointer errors are in the output when one of them
        // fails.
        foreach (var error in xdo.Errors) output.WriteLine(error);

        Assert.Equal(Stage.Done, stage);
        Assert.All(shots.Values, shot => Assert.True(File.Exists(shot), $"{shot} was not taken"));
        Assert.Equal("hair_005_13", worn);
        MenuScreenshot.Inspect(shots["hair-next"], image => Assert.Equal((1280, 720), (image.Width, image.Height)));
    }
}
