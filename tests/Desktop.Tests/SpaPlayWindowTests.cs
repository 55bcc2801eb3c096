/*
 * Plays the spa scene from first plate to finished star as a list of steps, each with a name, a
 * condition to wait for and an action that returns a pointer script or null. PointerPlay.Run takes
 * the list together with the finger, pace and pointer helpers' work, while Watch gathers what must
 * hold across the visit. The steps share the finger's position and the tool last taken, so their
 * order matters: a tool is pressed and kept held by one step, then dragged and let go by a later
 * one. Payments, the star and her turning are collected on the way and asserted at the end.
 */
using System.Numerics;
using Engine.Desktop;
using Engine.Graphics;
using Engine.Scene;
using Game.Art;
using Game.GameCore;
using Game.GameCore.Rewards;
using Game.Salons.Spa;
using Xunit.Abstractions;
using Step = Desktop.Tests.PointerPlay.Step;
using static Game.Character.AssetCategoryType;

namespace Desktop.Tests;

// A whole spa visit played by the real pointer: every tool taken off the plate and dragged over her face as a child
// aims it, the water nozzle taken up after each wash, until the bar is full and the finished star comes.
[Collection(WindowCollection.Name)]
public class SpaPlayWindowTests(ITestOutputHelper output)
{
    private const int FrameLimit = 12000;
    private const float StepWait = 30;
    private static readonly Vector2 Lift = new(0, 60);

    private static GameSpaSceneManager? Manager => SceneObject.FindFirst<GameSpaSceneManager>();

    private static GameSpaPlateToolView? Plate => SceneObject.FindFirst<GameSpaPlateToolView>();

    private static GameData Data => Manager!.gameData;

    private static Vector2 Screen(Camera camera, Vector3 world)
    {
        var at = camera.WorldToScreen(world);
        return new Vector2(at.X, at.Y);
    }

    /// <summary>
    /// Turns a face coordinate into a screen point by way of the head bone: the doll position less
    /// the head's own place gives an offset local to the bone, so the aim follows the head as it
    /// moves. It needs the scene manager and character to be present.
    /// </summary>
    private static Vector2 Face(Vector2 uv)
    {
        var head = Manager!.mCharacterTrans!.Object.Get<Engine.Rig.Doll>()!.FindBone(DollProportions.Head)!;
        return Screen(Camera.Main!, head.TransformPoint(new Vector3(SpaDirtArt.Doll(uv) - DollProportions.At(DollProportions.Head), 0)));
    }

    // The plate has come up with the tools of the category.
    private static bool PlateShows(Game.Character.AssetCategoryType category) =>
        Plate is { } plate && (int)plate.targetCategoryType == (int)category && plate.Transform.ChildCount > 0 &&
        Vector3.Distance(plate.Transform.LocalPosition, plate.showPos) < 0.5f;

    /// <summary>
    /// Throws when no tool on the plate matches, so steps call it only after PlateShows has held
    /// for the plate they want.
    /// </summary>
    private static T Tool<T>(Func<T, bool>? which = null) where T : Component =>
        Plate!.Object.GetAllInChildren<T>().First(t => which == null || which(t));

    private static GameSpaPaintItemView Painter(Game.Character.AssetCategoryType category) =>
        Tool<GameSpaPaintItemView>(t => (int)t.targetCategoryType == (int)category);

    [SkippableFact]
    public void A_visit_played_by_pointer_cleans_every_category_pays_each_and_brings_the_finished_star()
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        string[] names = ["spa-play-start", "spa-play-cleanser", "spa-play-water", "spa-play-clay", "spa-play-needle", "spa-play-nosestrip", "spa-play-steam", "spa-play-perfume", "spa-play-star"];
        var shots = names.ToDictionary(n => n, WindowSupport.ScreenshotPath);
        foreach (var shot in shots.Values) if (File.Exists(shot)) File.Delete(shot);
        var backend = new RaylibBackend();
        var payments = new List<(int, int)>();
        var xdo = new XdoPointer();
        var finger = new PointerPlay.Finger();
        var pace = new PointerPlay.Pace();
        // The absolute cosine of her turn cannot exceed 1, so starting there lets the first
        // measured frame lower it.
        var (edgeOn, starSeen) = (1f, false);

        Func<string?> Shot(string name) => PointerPlay.Shot(backend, shots[name]);
        bool Settled(float seconds) => pace.Settled(seconds);
        bool Held() => SpaCarriedTool.AnyHeld && Settled(0.6f);
        // The tool's working point, not the finger, is aimed at each spot.
        string Paint(SpaCarriedTool tool, Func<Vector3> point, IEnumerable<Vector2> uvs, bool release = true)
        {
            // The gap between working point and finger is measured once, with the tool already in
            // hand, and taken off each target. With the point at (110, 250) and the finger at
            // (100, 200) the gap is (10, 50), so a spot at (300, 300) sends the finger to (290,
            // 250).
            var offset = Screen(tool.uiCamera!, tool.Transform.TransformPoint(point())) - finger.At;
            var script = XdoPointer.From(finger.At);
            foreach (var uv in uvs) script.MoveTo(Face(uv) - offset).Rub();
            return finger.End(script, release);
        }
        // Set by Take and read by the later steps' lambdas when they run, so every paint, rub or
        // pull acts on the tool taken last.
        SpaCarriedTool? current = null;
        string? Take(SpaCarriedTool tool)
        {
            current = tool;
            // The button stays down after the lift, since the following step carries on the same
            // drag from finger.At.
            return finger.End(XdoPointer.PressAt(XdoPointer.Centre(tool.Object)).MoveTo(XdoPointer.Centre(tool.Object) + Lift, 6), release: false);
        }
        // The cast holds only while the tool last taken is a paint item; the steamer passes its
        // own point instead.
        Vector3 Tip() => ((GameSpaPaintItemView)current!).toolRayPos;
        Vector2 Nozzle() => Screen(Camera.Main!, Manager!.nozzle!.Transform.Position);
        string Spray(IEnumerable<Vector2> uvs, bool release)
        {
            var script = XdoPointer.From(finger.At);
            // The target is shifted by the shoot offset so that the water, not the finger, meets
            // the spot.
            foreach (var uv in uvs) script.MoveTo(Face(uv) - GameSpaNozzleItemView.ShootOffset, 8).Rub(14);
            return finger.End(script, release);
        }
        // The first spot is sprayed alone so a picture can be taken with the water running; the
        // rinse covers the rest and lets the nozzle go.
        Vector2[] water = [.. SpaCheckpoints.Washed, new(0.5f, 0.4f), new(0.55f, 0.45f)];
        // One wash runs from tool to rinse. The nozzle is taken only after the list of paint
        // positions has emptied, and it stays pressed through the first spray and the picture
        // until the rinse releases it.
        IEnumerable<Step> Wash(Game.Character.AssetCategoryType category, string shot, string? waterShot) =>
        [
            new("take " + category, () => PlateShows(category), () => Take(Painter(category))),
            new("paint " + category, Held, () => Paint(current!, Tip, SpaCheckpoints.Washed)),
            new("shot " + shot, () => Data.listSpaPaintPos is { Count: 0 } && Settled(0.5f), Shot(shot)),
            new("nozzle " + category, () => Settled(0.5f), () => finger.End(XdoPointer.PressAt(Nozzle()).MoveTo(Nozzle() + new Vector2(0, -18), 3).Hold(0.5f), release: false)),
            new("spray " + category, () => Settled(0.8f), () => Spray(water[..1], release: false)),
            new("shot water " + category, () => true, waterShot == null ? () => null : Shot(waterShot)),
            new("rinse " + category, () => Settled(0.3f), () => Spray(water[1..], release: true)),
        ];
        // Needle and swab both wait for the pimple plate, as they lie on the same one; the
        // category given only chooses which painter is picked up.
        IEnumerable<Step> Prick(Game.Character.AssetCategoryType category) =>
        [
            new("take " + category, () => PlateShows(Spa_Pimple), () => Take(Painter(category))),
            new("prick " + category, Held, () => Paint(current!, Tip, GameData.PimpleSpots)),
        ];
        IEnumerable<Step> Rub(Game.Character.AssetCategoryType category, Vector2[] spots) =>
        [
            new("take " + category, () => PlateShows(category), () => Take(Painter(category))),
            new("rub " + category, Held, () => Paint(current!, Tip, spots)),
        ];
        var steps = new List<Step>
        {
            new("start", () => Manager?.characterController is { IsAllClothReady: true } && PlateShows(Spa_Cleanser) && GameMainController.instance?.SceneTranstionFinished == true && Settled(2), Shot("spa-play-start")),
        };
        steps.AddRange(Wash(Spa_Cleanser, "spa-play-cleanser", "spa-play-water"));
        steps.AddRange(Wash(Spa_Mask, "spa-play-clay", null));
        steps.AddRange(Prick(Spa_Pimple));
        steps.Add(new("shot needle", () => true, Shot("spa-play-needle")));
        steps.AddRange(Prick(Spa_PimpleSwab));
        steps.Add(new("take strip", () => PlateShows(Spa_Nosestrip), () => Take(Tool<GameSpaDropPaintItemView>())));
        steps.Add(new("lay strip", Held, () => finger.End(XdoPointer.From(finger.At).MoveTo(Face(new Vector2(0.5f, 0.35f))), release: true)));
        steps.Add(new("shot strip", () => Data.spaDropItemInUse && Settled(1), Shot("spa-play-nosestrip")));
        // The strip is still the current tool here. It is pressed again where it lies, once its
        // effect has started and playT is off, and dragged away by (200, -100).
        steps.Add(new("pull strip", () => current is GameSpaDropPaintItemView { startShowEffect: true, playT: false }, () => finger.End(XdoPointer.PressAt(XdoPointer.Centre(current!.Object)).MoveTo(XdoPointer.Centre(current!.Object) + new Vector2(200, -100)), release: true)));
        steps.Add(new("take steamer", () => PlateShows(Spa_Steam), () => Take(Tool<GameSpaDragItemView>())));
        // Kept pressed after the rub so the steam goes on for the picture; the release waits until
        // the category is listed as over.
        steps.Add(new("steam", Held, () => Paint(current!, () => GameSpaDragItemView.SteamPoint, [new Vector2(0.5f, 0.45f)], release: false)));
        steps.Add(new("shot steam", () => Settled(1.5f), Shot("spa-play-steam")));
        steps.Add(new("steam off", () => Data.listSpaOverCategory.Contains(Spa_Steam), () => finger.End(XdoPointer.From(finger.At), release: true)));
        steps.AddRange(Rub(Spa_Pouch, SpaCheckpoints.EyeBags));
        steps.AddRange(Rub(Spa_Concealer, SpaCheckpoints.DarkSpots));
        steps.Add(new("take perfume", () => PlateShows(Spa_Perfume), () => Take(Tool<GameSpaDragItemView>())));
        // The perfume is only carried to the face and held there, without rubbing, until its
        // category too is listed as over.
        steps.Add(new("spray perfume", Held, () => finger.End(XdoPointer.From(finger.At).MoveTo(Face(new Vector2(0.5f, 0.3f))), release: false)));
        steps.Add(new("shot perfume", () => Settled(1.2f), Shot("spa-play-perfume")));
        steps.Add(new("perfume off", () => Data.listSpaOverCategory.Contains(Spa_Perfume), () => finger.End(XdoPointer.From(finger.At), release: true)));
        steps.Add(new("shot star", () => starSeen && Settled(1.5f), Shot("spa-play-star")));
        // Does nothing but wait for the last picture to be on disk, so the run does not end with
        // the request still pending.
        steps.Add(new("end", () => File.Exists(shots["spa-play-star"]), () => null));

        var listening = false;
        // What the whole visit must keep, also while a drag runs: her face turned to us.
        void Watch()
        {
            if (Manager == null) return;
            if (!listening)
            {
                listening = true;
                // Added once, when the manager first exists; a second listener would record each
                // payment twice and break the count.
                PavoSignals.GenerateStarSingal.AddListener((coins, score) => payments.Add((coins, score)));
            }
            starSeen |= SceneObject.FindFirst<GameFinishedStarView>() != null;
            // Keeps the lowest value seen, so a single bad frame is remembered. The cosine is 1 at
            // 0 degrees and 0 at 90, and the limit of 0.9 checked below is passed at about 25
            // degrees.
            if (Manager.mCharacterTrans is { } girl) edgeOn = MathF.Min(edgeOn, MathF.Abs(MathF.Cos(girl.LocalEulerAngles.Y * MathF.PI / 180)));
        }

        // The pace handed over is the one the conditions ask through Settled, so both must be the
        // same object.
        var stopped = PointerPlay.Run(GameSceneID.Spa, backend, xdo, steps, () => Manager != null, output, new PointerPlay.Options(FrameLimit, StepWait, Watch), pace);

        Assert.True(stopped == null, $"stopped before {stopped}");
        // Nine tool categories are worked on eight plates, needle and swab sharing one, and each
        // plate is expected to pay 5 coins and a score of 13.
        Assert.Equal(Enumerable.Repeat((5, 13), 8), payments);
        Assert.True(edgeOn > 0.9f, $"she turned towards edge-on ({edgeOn})");
        Assert.All(shots.Values, shot => Assert.True(File.Exists(shot), $"{shot} was not taken"));
    }
}
