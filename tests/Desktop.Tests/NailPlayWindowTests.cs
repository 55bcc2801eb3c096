using System.Numerics;
using Engine.Desktop;
using Engine.Graphics;
using Engine.Rig;
using Engine.Scene;
using Game.Foundation.Studio;
using Game.GameCore;
using Game.GameCore.Rewards;
using Game.Character;
using Game.Character.Art;
using Game.Character.Dressup;
using Game.Map.WorldMap;
using Game.Salons.Nails;
using Xunit.Abstractions;
using Step = Desktop.Tests.PointerPlay.Step;

namespace Desktop.Tests;

// A nail salon visit played by the real pointer: a new shape, polish stroked over all five nails and a ring on a
// finger, each item pulled sideways out of the board and dragged to the hand as a child aims it; a pattern dropped
// beside the hand brings the hint back. Three paid items fill the bar and the finished star comes; a bracelet goes on
// her wrist, Next takes her to the map and a tap on its dress-up house into the dress-up room, her closed hand
// wearing the polish and the bracelet in both.
[Collection(WindowCollection.Name)]
public class NailPlayWindowTests(ITestOutputHelper output)
{
    private const int FrameLimit = 14000;
    private const float StepWait = 30;
    // Pulled sideways first: a steep pull scrolls the board instead.
    private static readonly Vector2 Pull = new(-70, 10);

    private static GameNailSceneManager? Manager => SceneObject.FindFirst<GameNailSceneManager>();

    private static GameNailDragToolView Tool => SceneObject.FindActive(NailScene.DragToolName)!.Get<GameNailDragToolView>()!;

    private static Vector2 Screen(Camera camera, Vector3 world)
    {
        var at = camera.WorldToScreen(world);
        return new Vector2(at.X, at.Y);
    }

    private static Vector2 Hand(string collider) => Screen(Camera.Main!, SceneObject.FindActive(collider)!.Transform.Position);

    private static SceneObject? Item(string id) => SceneObject.FindActive(GameNailSceneManager.ItemGridName)?.Transform.Find(id)?.Object;

    [SkippableFact]
    public void A_visit_played_by_pointer_decorates_the_hand_pays_each_item_and_brings_the_finished_star()
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        string[] names = ["nail-play-start", "nail-play-polish", "nail-play-miss", "nail-play-ring", "nail-play-star", "nail-play-bracelet", "nail-play-map", "nail-play-dressup"];
        var shots = names.ToDictionary(n => n, WindowSupport.ScreenshotPath);
        foreach (var shot in shots.Values) if (File.Exists(shot)) File.Delete(shot);
        var backend = new RaylibBackend();
        var payments = new List<(int, int)>();
        var xdo = new XdoPointer();
        var finger = new PointerPlay.Finger();
        var pace = new PointerPlay.Pace();
        var starSeen = false;
        var (ringed, tappedUnderStar) = (Array.Empty<int>(), false);
        Vector3? cameraAtTake = null;
        var cameraMoved = 0f;
        var listening = false;
        var (handAt, handStill) = (Vector2.Zero, 0);
        float? closedOnTheMap = null;

        Func<string?> Shot(string name) => PointerPlay.Shot(backend, shots[name]);
        bool Settled(float seconds) => pace.Settled(seconds);
        bool Out() => Tool.Transform.Parent == Tool.dragParentPosition && Settled(0.4f);
        // The new grid slides in after a tab tap; its items are taken once it stands still.
        bool Showing(string id) => Item(id) != null && Settled(2);
        string Tap(string name) => Click(SceneObject.FindActive(name)!);
        string Click(SceneObject ui) => finger.End(XdoPointer.PressAt(XdoPointer.Centre(ui)), release: true);
        // The hand is raised after the salon has loaded: the first shot waits until it stands still in view.
        bool HandUp() => handStill > 20 && handAt.Y is > 100 and < XdoPointer.H;
        bool Arrived<T>() where T : class => SceneObject.FindFirst<T>() != null && GameMainController.instance?.SceneTranstionFinished == true && Settled(3);
        static SceneObject DressUpHouse() => SceneObject.FindActive("Canvas/" + MapScene.BuildingLayerName + "/DressUp")!;
        bool NextShown() => SceneObject.FindFirst<GameFinishedStarView>() == null && Manager!.nextButton!.Transform.LocalScale.X > 0.9f;
        string Take(string id)
        {
            cameraAtTake = Camera.Main!.Transform.LocalPosition;
            var at = XdoPointer.Centre(Item(id)!);
            return finger.End(XdoPointer.PressAt(at).MoveTo(at + Pull, 8), release: false);
        }
        // The point the item works from is aimed, not the finger: the polish bottle's tip, the others' own place.
        Vector2 Working() => Tool.Category == Game.Character.AssetCategoryType.Nail_Polish
            ? Screen(Tool.uiCamera!, Tool.Transform.TransformPoint(Tool.curToolRayPos))
            : new Vector2(PVTool.GetUIToScreenPos(Tool.Transform.Position).X, PVTool.GetUIToScreenPos(Tool.Transform.Position).Y);
        string Bring(IEnumerable<Vector2> targets, bool rub, bool release)
        {
            var offset = Working() - finger.At;
            var script = XdoPointer.From(finger.At);
            foreach (var target in targets)
            {
                script.MoveTo(target - offset + new Vector2(0, -60), 8).MoveTo(target - offset, 6);
                if (rub) script.Rub(5);
            }
            return finger.End(script, release);
        }
        var steps = new List<Step>
        {
            new("start", () => Manager?.characterController != null && GameMainController.instance?.SceneTranstionFinished == true && Item("nail_shape_005_1") != null && HandUp(), Shot("nail-play-start")),
            new("take shape", () => true, () => Take("nail_shape_005_1")),
            new("shape", Out, () => Bring([Hand("nail_collider03")], rub: false, release: true)),
            new("colour tab", () => Settled(0.5f), () => Tap("Nail_Color")),
            new("take polish", () => Showing("nail_polish_002_1"), () => Take("nail_polish_002_1")),
            new("polish", Out, () => Bring([.. Enumerable.Range(1, 5).Select(f => Hand("nail_collider0" + f))], rub: true, release: false)),
            new("shot polish", () => true, Shot("nail-play-polish")),
            new("polish off", () => Settled(0.3f), () => finger.End(XdoPointer.From(finger.At), release: true)),
            new("pattern tab", () => Settled(0.5f), () => Tap("Nail_Pattern")),
            new("take pattern", () => Showing("nail_pattern_003_1"), () => Take("nail_pattern_003_1")),
            new("miss", Out, () => Bring([Hand("nail_collider04") + new Vector2(195, -170)], rub: false, release: true)),
            new("shot miss", () => Manager!.mNailTip!.Object.Active && Settled(0.8f), Shot("nail-play-miss")),
            new("ring tab", () => Settled(0.5f), () => Tap("Nail_Ring")),
            new("take ring", () => Showing("nail_ring_002_1"), () => Take("nail_ring_002_1")),
            // Carried over the first two fingers on its way, as a child's hand goes.
            new("ring", Out, () => Bring([Hand("ring_collider01"), Hand("ring_collider02"), Hand("ring_collider03")], rub: false, release: true)),
            new("shot ring", () => Settled(1), () =>
            {
                ringed = [.. Enumerable.Range(1, 5).Where(f => SceneObject.FindActive("ring_collider0" + f)?.Get<NailRingObject>()?.m_LeftRingObj?.ChildCount > 0)];
                return Shot("nail-play-ring")();
            }),
            new("star", () => starSeen && Settled(2), Shot("nail-play-star")),
            // The star is still flying: the tab answers all the same.
            new("bracelet tab", () => File.Exists(shots["nail-play-star"]), () =>
            {
                tappedUnderStar = SceneObject.FindFirst<GameFinishedStarView>() != null;
                return Tap("Nail_Accessories");
            }),
            new("take bracelet", () => Showing("nail_accessories_003_1"), () => Take("nail_accessories_003_1")),
            new("bracelet", Out, () => Bring([Hand(NailScene.AccessoryColliderName)], rub: false, release: true)),
            new("shot bracelet", () => Settled(1.5f), Shot("nail-play-bracelet")),
            new("next", () => Settled(0.5f) && NextShown(), () => Click(Manager!.nextButton!)),
            new("map", Arrived<GameMapSceneManager>, Shot("nail-play-map")),
            new("pan", () => Settled(0.5f), () => finger.End(XdoPointer.PressAt(new Vector2(700, 100)).MoveTo(new Vector2(1200, 100), 20), release: true)),
            new("dress-up house", () => Settled(2) && XdoPointer.Centre(DressUpHouse()).X is > 60 and < 1220, () => Click(DressUpHouse())),
            new("dress-up", Arrived<GameDressupSceneManager>, Shot("nail-play-dressup")),
            new("end", () => File.Exists(shots["nail-play-dressup"]), () => null),
        };

        // What the whole visit must keep, also while a drag runs: the camera still while an item is held, and her hand
        // closed on the map.
        void Watch()
        {
            SceneStart.PastFirstFlow();
            if (Manager != null)
            {
                if (!listening)
                {
                    listening = true;
                    PavoSignals.GenerateStarSingal.AddListener((coins, score) => payments.Add((coins, score)));
                }
                starSeen |= SceneObject.FindFirst<GameFinishedStarView>() != null;
                if (cameraAtTake is { } take && Tool.Transform.Parent == Tool.dragParentPosition)
                    cameraMoved = MathF.Max(cameraMoved, Vector3.Distance(take, Camera.Main!.Transform.LocalPosition));
                var hand = Hand("nail_collider03");
                handStill = Vector2.Distance(hand, handAt) < 0.5f ? handStill + 1 : 0;
                handAt = hand;
            }
            if (SceneObject.FindFirst<GameMapSceneManager>() != null)
                closedOnTheMap = GamePlayerDressController.Instance?.mCharacterController?.GetDressupStatusRef(AssetCategoryType.Nail_Nail_2)?.targetGameObjs[0]?.Get<DollPart>()?.GetBlendWeight(AccessoryArt.ClosedHandBlend);
        }

        var stopped = PointerPlay.Run(GameSceneID.Nail, backend, xdo, steps, () => Manager != null, output, new PointerPlay.Options(FrameLimit, StepWait, Watch), pace);

        Assert.True(stopped == null, $"stopped before {stopped}");
        Assert.Equal(4, payments.Count);
        Assert.Equal([3], ringed);
        Assert.True(tappedUnderStar, "the bracelet tab was tapped only after the finished star had gone");
        Assert.Equal(100, closedOnTheMap);
        Assert.True(cameraMoved < 0.0005f, $"the camera moved {cameraMoved} while an item was held");
        Assert.All(shots.Values, shot => Assert.True(File.Exists(shot), $"{shot} was not taken"));
    }
}
