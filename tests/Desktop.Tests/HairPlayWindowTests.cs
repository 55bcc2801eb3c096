using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Graphics;
using Engine.Runtime;
using Engine.Scene;
using Engine.Scenes;
using Engine.UI;
using Game.Character;
using Game.GameCore;
using Game.GameCore.Rewards;
using Game.Salons.Hair;
using Xunit.Abstractions;
using Step = Desktop.Tests.PointerPlay.Step;

namespace Desktop.Tests;

// A hair salon visit played by the real pointer: each tool dragged from its tray to what it works on as a child aims
// it (the scissors at each lock, the shampoo's nozzle round her hair, the shower over the foam up to her crown, where it
// splashes as the rinse ends, the drier over the drips, the comb through her hair), the bugs tapped, a style and a dye
// picked and the next button pressed. Each tray first shows the hint hand, the splash ends with the shower's step, she
// never turns, and all seven steps are paid.
[Collection(WindowCollection.Name)]
public class HairPlayWindowTests(ITestOutputHelper output)
{
    private const int FrameLimit = 12000;
    private const float StepWait = 40;
    private const int Style = 4;
    private const int Dye = 13;
    private const int BugTries = 12;
    private static readonly Vector2 Lift = new(-60, 20);

    private static HairSalonSceneManager? Manager => SceneObject.FindFirst<HairSalonSceneManager>();

    private static SceneObject Tool(int step) => Manager!.StepsUIs[step]!.Transform.Find(HairSalonTools.ToolName)!.Object;

    private static Vector2 OnScreen(Vector3 world)
    {
        var at = Camera.Main!.WorldToScreen(world);
        return new Vector2(at.X, at.Y);
    }

    private static Vector2 UiScreen(Transform ui) => UiMath.WorldToScreen(ui.Object.GetInParents<UiCanvas>()!.EffectiveCamera, ui.Position);

    private static Transform Trigger(SceneObject holder) => holder.Transform.Find(HairSalonTools.TriggerName)!;

    // The middle of each lock's part that falls: the scissors go there, one lock after the other.
    private static Vector2[] Locks() =>
    [
        .. Manager!.m_FakeHair!.GetAllInChildren<HairSalonCroppedHairAnim>().OrderBy(l => l.m_SelfIndex)
            .Select(l => OnScreen((l.Transform.GetChild(1).Position + l.Transform.GetChild(2).Position) / 2)),
    ];

    private static Vector2[] Children(string parent) =>
        [.. Enumerable.Range(0, SceneObject.FindActive(parent)!.Transform.ChildCount).Select(i => UiScreen(SceneObject.FindActive(parent)!.Transform.GetChild(i)))];

    private static bool BugsShown() => SceneObject.FindActive(HairSalonScene.BugPanelName) is { } bugs && bugs.Transform.LocalScale.X > 0.99f;

    // A quick tap: a walking bug is not still long enough for a slow one.
    private static string Tap(Vector2 screen) => XdoPointer.From(screen).Jump().Hold(0.08f).Tap(0.1f);

    [SkippableFact]
    public void A_visit_played_by_pointer_works_every_tool_picks_a_style_and_dye_and_pays_each_step()
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        string[] names =
        [
            "hair-play-scissors-hint", "hair-play-cut", "hair-play-shampoo-hint", "hair-play-lather", "hair-play-shower-hint", "hair-play-rinse",
            "hair-play-rinsed", "hair-play-drier-hint", "hair-play-curled", "hair-play-dry", "hair-play-comb-hint", "hair-play-bugs", "hair-play-panel", "hair-play-star", "hair-play-dyed", "hair-play-next",
        ];
        var shots = names.ToDictionary(n => n, WindowSupport.ScreenshotPath);
        foreach (var shot in shots.Values) if (File.Exists(shot)) File.Delete(shot);
        var backend = new RaylibBackend();
        var payments = new List<(int, int)>();
        var xdo = new XdoPointer();
        var taken = new HashSet<string>();
        var finger = new PointerPlay.Finger();
        var pace = new PointerPlay.Pace();
        var (starAt, worn) = (float.MaxValue, "");
        var (splashAfterShower, tappedUnderStar) = (false, false);
        float? restYaw = null;
        var turned = 0f;
        var listening = false;

        void Shoot(string name)
        {
            if (taken.Add(name)) backend.RequestScreenshot(shots[name]);
        }
        Func<string?> Shot(string name) => () =>
        {
            Shoot(name);
            return null;
        };
        bool Settled(float seconds) => pace.Settled(seconds);
        bool AtStep(int step) => Manager is { } m && m.currStepIndex == step && !m.IsMoving && payments.Count == step;
        // The hand is shot on its way from the tool to her hair, or (the first) as it arrives there.
        bool Hinted(int step, bool arrived = false)
        {
            if (!AtStep(step) || Manager!.toolHint.Alive()?.Get<Game.UI.Hints.FeedTipHandView>() is not { } hand || hand.yours?.Enabled != true) return false;
            var at = UiScreen(hand.Transform);
            return arrived ? Vector2.Distance(at, UiScreen(Manager.hintTarget!)) < 20 : Vector2.Distance(at, UiScreen(Tool(step).Transform)) > 80;
        }
        string Take(int step)
        {
            var at = XdoPointer.Centre(Tool(step));
            return finger.End(XdoPointer.PressAt(at).MoveTo(at + Lift, 6), release: false);
        }
        // The tool's working point is aimed, not the finger: the finger goes where that point lands on each target.
        string Bring(Transform point, IEnumerable<Vector2> targets, int rubs)
        {
            var offset = UiScreen(point) - finger.At;
            var script = XdoPointer.From(finger.At);
            foreach (var target in targets)
            {
                script.MoveTo(target - offset, 8);
                for (var r = 0; r < rubs; r++) script.Rub(12);
            }
            return finger.End(script, release: true);
        }
        string? TapBug()
        {
            var bug = SceneObject.FindAll<HairSalonBugMoveView>().Where(b => b.IsCanClick).Select(b => b.Transform)
                .Concat(SceneObject.FindAll<HairSalonBugAniView>().Where(b => b.IsCanClick).Select(b => b.Transform)).FirstOrDefault();
            return bug == null ? null : Tap(UiScreen(bug));
        }
        string TakeCurler(int k)
        {
            var at = XdoPointer.Centre(Manager!.StepsUIs[3]!.Transform.Find(HairSalonTools.CurlersName + "/Curler" + (k + 1))!.Object);
            return finger.End(XdoPointer.PressAt(at).MoveTo(at + Lift, 6), release: false);
        }
        // The curler comes down onto its place on her hair from above, as a finger brings it.
        string Curl(float x) => finger.End(XdoPointer.From(finger.At).MoveTo(OnScreen(new Vector3(x, 1.3f, HairToolPlane.PlaneZ)), 10)
            .MoveTo(OnScreen(new Vector3(x, 1.03f, HairToolPlane.PlaneZ)), 6).Hold(0.3f), release: true);
        string TapUi(SceneObject ui) => finger.End(XdoPointer.PressAt(XdoPointer.Centre(ui)), release: true);

        var steps = new List<Step>
        {
            new("scissors hint", () => Manager?.m_FakeHair != null && GameMainController.instance?.SceneTranstionFinished == true && Hinted(0, arrived: true), Shot("hair-play-scissors-hint")),
            new("take scissors", () => Settled(0.3f), () => Take(0)),
            new("cut", () => Settled(0.3f), () =>
            {
                var script = XdoPointer.From(finger.At);
                foreach (var at in Locks()) script.MoveTo(at, 10).Rub(6);
                return finger.End(script.Hold(1), release: true);
            }),
            new("shampoo hint", () => Hinted(1), Shot("hair-play-shampoo-hint")),
            new("take shampoo", () => Settled(0.3f), () => Take(1)),
            new("lather", () => Settled(0.3f), () => Bring(Trigger(Tool(1)), Children(HairSalonScene.FoamSlotsName), 0)),
            new("shower hint", () => Hinted(2), Shot("hair-play-shower-hint")),
            new("take shower", () => Settled(0.3f), () => Take(2)),
            new("rinse", () => Settled(0.3f), () => Bring(Trigger(SceneObject.FindActive(HairSalonTools.HeldName + "Shower")!), Children(HairSalonShampooItemView.FoamName).OrderBy(f => f.Y), 1)),
            new("rinsed", () => AtStep(3) && Settled(2), Shot("hair-play-rinsed")),
            new("drier hint", () => Hinted(3), Shot("hair-play-drier-hint")),
            // Two curlers rolled onto her hair from their row under the drier's tray; the drier then finishes the step.
            new("take curler", () => Settled(0.3f), () => TakeCurler(0)),
            new("curl", () => Settled(0.3f), () => Curl(-0.09f)),
            new("take curler", () => HairSalonCurlerData.curlyAnimList.Count == 1 && Settled(0.3f), () => TakeCurler(1)),
            new("curl", () => Settled(0.3f), () => Curl(-0.01f)),
            new("curled", () => HairSalonCurlerData.curlyAnimList.Count == 2 && Settled(1.5f), Shot("hair-play-curled")),
            new("take drier", () => Settled(0.3f), () => Take(3)),
            new("dry", () => Settled(0.3f), () => Bring(Trigger(Tool(3).Transform.Find(HairSalonTools.HeldName + "Drier")!.Object), Children(HairSalonScene.WaterParentName), 4)),
            new("comb hint", () => Hinted(4), Shot("hair-play-comb-hint")),
            new("take comb", () => Settled(0.3f), () => Take(4)),
            new("comb", () => Settled(0.3f), () => Bring(Trigger(Tool(4)), Children(HairSalonScene.FoamSlotsName).Take(8), 1)),
            new("bugs", () => BugsShown() && Settled(1), Shot("hair-play-bugs")),
            // The Map button lies under the game's dimmed screen: a tap there leaves nothing and the hunt goes on.
            new("tap map", () => File.Exists(shots["hair-play-bugs"]), () => TapUi(SceneObject.FindActive("BackMapButton")!)),
        };
        for (var i = 0; i < BugTries; i++) steps.Add(new("tap bug", () => Settled(0.5f), TapBug));
        steps.AddRange(
        [
            new("panel", () => AtStep((int)GameSalonItemId.Comb) && Settled(1.5f), Shot("hair-play-panel")),
            new("style", () => Settled(0.3f), () => TapUi(Manager!.mHairTypeGrid!.Transform.GetChild(Style - 1).Object)),
            // The sixth step fills the bar: while the finished star still flies, the dye tab answers the child's tap.
            new("star", () => SceneObject.FindFirst<GameFinishedStarView>() != null && AtStep((int)GameSalonItemId.Dye) && Settled(2), Shot("hair-play-star")),
            new("dye tab", () => File.Exists(shots["hair-play-star"]), () =>
            {
                tappedUnderStar = SceneObject.FindFirst<GameFinishedStarView>() != null;
                return TapUi(SceneObject.FindActive("Tab_Color")!);
            }),
            new("dye", () => MathF.Abs(Manager!.mColorGrid!.Transform.LocalPosition.X - HairSalonNextPrevButtonView.ShownX) < 0.5f && Settled(0.5f), () => TapUi(Manager!.mColorGrid!.Transform.GetChild(Dye - 1).Object)),
            new("dyed", () => payments.Count == 7 && Settled(2), Shot("hair-play-dyed")),
            new("next", () => File.Exists(shots["hair-play-dyed"]), () => TapUi(Manager!.nextButton!)),
            new("left", () => Manager == null && Scenes.Active.Name != GameSceneID.HairSalon.GetSceneName() && GameMainController.instance?.SceneTranstionFinished == true && Settled(2), Shot("hair-play-next")),
            new("end", () => File.Exists(shots["hair-play-next"]), () =>
            {
                var girl = SceneObject.FindAll<GameCharacterController>().FirstOrDefault(c => c.selfCharacterName == GameCharacterController.MainCharacterName);
                worn = girl?.GetDressupStatusRef(AssetCategoryType.HairSalon_Hair)?.targetAssetId ?? "";
                return null;
            }),
        ]);

        // Shots taken while a drag runs, and what the whole visit must keep: her facing, and no splash after the shower.
        void Watch()
        {
            if (Manager is not { } manager) return;
            if (!listening)
            {
                listening = true;
                PavoSignals.GenerateStarSingal.AddListener((coins, score) => payments.Add((coins, score)));
                PavoSignals.FinishedStarCompleteSignal.AddListener(() => starAt = Clocks.FrameTime);
            }
            if (manager.mCharacterTrans.Alive() is { } girl && manager.m_FakeHair != null && GameMainController.instance?.SceneTranstionFinished == true)
            {
                var yaw = girl.EulerAngles.Y;
                restYaw ??= yaw;
                var off = MathF.Abs(yaw - (float)restYaw) % 360;
                turned = MathF.Max(turned, MathF.Min(off, 360 - off));
            }
            var scissors = manager.StepsUIs[0].Alive()?.Transform.Find(HairSalonTools.ToolName)?.Object.Get<HairSalonScissorsItemView>();
            if (scissors != null && scissors.cutHairList.Count == 2) Shoot("hair-play-cut");
            if (manager.currStepIndex == 1 && SceneObject.FindActive(HairSalonShampooItemView.FoamName)?.Transform.ChildCount >= 8) Shoot("hair-play-lather");
            var shower = manager.StepsUIs[2].Alive()?.Transform.Find(HairSalonTools.ToolName)?.Object.Get<HairSalonShowerItemView>();
            if (shower != null && manager.currStepIndex == 2 && shower.count >= 4) Shoot("hair-play-rinse");
            if (shower != null && manager.currStepIndex > 2 && (shower.rebound1.Alive()?.IsPlaying == true || shower.rebound2.Alive()?.IsPlaying == true)) splashAfterShower = true;
            var drier = manager.StepsUIs[3].Alive()?.Transform.Find(HairSalonTools.ToolName)?.Object.Get<HairSalonDrierItemView>();
            if (drier != null && drier.colorValue < 0.6f && drier.isCanDrag) Shoot("hair-play-dry");
        }

        var stopped = PointerPlay.Run(GameSceneID.HairSalon, backend, xdo, steps, () => Manager?.m_FakeHair != null && GameMainController.instance?.SceneTranstionFinished == true, output, new PointerPlay.Options(FrameLimit, StepWait, Watch), pace);

        output.WriteLine($"the finished star ended at {starAt:F1}");
        Assert.True(stopped == null, $"stopped before {stopped}");
        Assert.Equal(Enumerable.Repeat((5, 18), 7), payments);
        Assert.False(splashAfterShower, "the shower's splash went on after its step");
        Assert.True(tappedUnderStar, "the dye tab was tapped only after the finished star had gone");
        Assert.True(turned < 1, $"she turned {turned} degrees from {restYaw} during the visit");
        Assert.Equal($"hair_00{Style + 1}_{Dye}", worn);
        Assert.All(shots.Values, shot => Assert.True(File.Exists(shot), $"{shot} was not taken"));
    }
}
