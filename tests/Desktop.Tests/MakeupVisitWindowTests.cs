using System.Collections;
using System.Numerics;
using App;
using Engine.Core;
using Engine.Desktop;
using Engine.Graphics;
using Engine.Resources;
using Engine.Runtime;
using Engine.Scene;
using Engine.Scenes;
using Engine.UI;
using Game.Art;
using Game.Character;
using Game.GameCore;
using Game.Salons.Makeup;
using Game.Salons.Paint;
using Xunit.Abstractions;

namespace Desktop.Tests;

// A whole visit by the real pointer: each tool pulled from its button and aimed, frame by frame, until its tip lies on
// the part of her face it paints, as a child's eye guides the hand; the cloth wiped over the cheeks; the pages looked
// at; the full bar's next button pressed. Each state is shot when it is reached.
[Collection(WindowCollection.Name)]
public class MakeupVisitWindowTests(ITestOutputHelper output)
{
    private const int FrameLimit = 7000;
    private const float AimTolerance = 3;
    private const float AimStep = 18;
    private const int UnseenFrames = 600;
    private const int WindowWidth = 1280;
    private const int ClothPushes = 4;
    // A paper doll shows less than half her width beyond this turn.
    private const float EdgeOnDegrees = 60;

    private static readonly string[] Names =
        ["makeup-enter", "makeup-lipstick-page", "makeup-lipstick-held", "makeup-lips", "makeup-cheeks", "makeup-cheeks-wiped",
         "makeup-eyeline-page", "makeup-lipgloss-page", "makeup-lipgloss-pressed", "makeup-painting-page", "makeup-forehead", "makeup-finished", "makeup-map"];

    private readonly Dictionary<string, string> shots = Names.ToDictionary(n => n, WindowSupport.ScreenshotPath);
    private readonly HashSet<string> asked = [];
    private readonly List<(int Coins, int Score)> payments = [];
    private RaylibBackend backend = null!;
    private XdoPointer pointer = null!;
    private float heldYawDrift;
    private float widestTurn;
    private bool finished;
    private bool starDone;
    private bool lipsPainted;
    private int lipsOff = -1;
    private (int Deep, int Unseen) lipsShown = (0, -1);
    private bool blushWiped;
    private readonly List<string> outOfPlace = [];
    private int record;

    private static GameMakeupSceneManager? Manager => SceneObject.FindFirst<GameMakeupSceneManager>();

    private static GameMakeupDragToolView Tool => SceneObject.FindActive(MakeupScene.DragToolName)!.Get<GameMakeupDragToolView>()!;

    private static UiGrid Grid => SceneObject.FindActive(GameMakeupSceneManager.ItemGridName)!.Get<UiGrid>()!;

    private static float Yaw(Transform t) => MathF.Abs(Engine.Maths.MathX.DeltaAngle(0, t.LocalEulerAngles.Y));

    // Where a doll-unit point of her face is on screen now.
    private static Vector2 Face(Vector2 doll)
    {
        var girl = Manager!.mCharacterTrans!;
        var head = girl.Object.Get<Engine.Rig.Doll>()!.FindBone(DollProportions.Head)!;
        var at = Engine.Graphics.Camera.Main!.WorldToScreen(head.TransformPoint(new Vector3(doll - DollProportions.At(DollProportions.Head), 0)));
        return new Vector2(at.X, at.Y);
    }

    private static Vector2 ToolTip()
    {
        var tool = Tool;
        var at = tool.uiCamera!.WorldToScreen(tool.Transform.TransformPoint(tool.curToolRayPos));
        return new Vector2(at.X, at.Y);
    }

    private static Vector2 ClothPoint()
    {
        var cloth = SceneObject.FindFirst<GameMakeupClearItemView>()!;
        var at = cloth.uiCamera!.WorldToScreen(cloth.curToolRayPos1!.Position);
        return new Vector2(at.X, at.Y);
    }

    // Painted texels the lips of the mouth her head shows leave out.
    private static int OffTheLips(Engine.Maths.Color32[] layer)
    {
        var girl = Manager!.mCharacterTrans!.Object.Get<GameCharacterController>()!;
        var mask = ResourceLibrary.Load<Texture32>(PaintMasks.LipsMask(girl.ShownMouth()))!;
        var size = (int)MathF.Sqrt(layer.Length);
        return Enumerable.Range(0, layer.Length).Count(t => layer[t].A > 0 && mask.GetPixelBilinear((t % size + 0.5f) / size, (t / size + 0.5f) / size).A == 0);
    }

    // Texels of solid paint, three texels or more inside it, and how many of them the shot shows in another colour than most
    // of them where that point of her face is drawn: paint drawn away from where it lies shows skin or lip lines there instead.
    private static (int Deep, int Unseen) PaintShown(string shot, Engine.Maths.Color32[] layer)
    {
        var size = (int)MathF.Sqrt(layer.Length);
        bool Solid(int x, int y) => x >= 0 && y >= 0 && x < size && y < size && layer[y * size + x].A > 100;
        bool Deep(int t) => Enumerable.Range(-3, 7).All(dy => Enumerable.Range(-3, 7).All(dx => Solid(t % size + dx, t / size + dy)));
        var image = Raylib_cs.Raylib.LoadImage(shot);
        try
        {
            var shown = Enumerable.Range(0, layer.Length).Where(Deep).Select(t =>
            {
                var at = Face(FacePaintLayout.FaceArea.Min + new Vector2((t % size + 0.5f) / size, (t / size + 0.5f) / size) * FacePaintLayout.FaceArea.Size);
                return Raylib_cs.Raylib.GetImageColor(image, (int)at.X, image.Height - 1 - (int)at.Y);
            }).ToList();
            if (shown.Count == 0) return (0, 0);
            int Median(Func<Raylib_cs.Color, int> channel) => shown.Select(channel).Order().ElementAt(shown.Count / 2);
            var (r, g, b) = (Median(c => c.R), Median(c => c.G), Median(c => c.B));
            return (shown.Count, shown.Count(c => Math.Max(Math.Abs(c.R - r), Math.Max(Math.Abs(c.G - g), Math.Abs(c.B - b))) > 40));
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    private static Engine.Maths.Color32[] Layer(int id) => Tool.makeupController.mMakeupKit!.mCanvasLayers[id].LayerPixels;

    private static (Vector2 Min, Vector2 Max) Rect(SceneObject ui)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((UiRect)ui.Transform).GetWorldCorners(corners);
        var camera = ui.GetInParents<UiCanvas>()!.EffectiveCamera;
        var (a, b) = (UiMath.WorldToScreen(camera, corners[0]), UiMath.WorldToScreen(camera, corners[2]));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    // Whole inside the item board's view, where a press reaches it.
    private static bool InBoard(SceneObject ui)
    {
        var (board, shown) = (Rect(Grid.Object.GetInParents<UiScroll>()!.Object), Rect(ui));
        return shown.Min.X >= board.Min.X && shown.Min.Y >= board.Min.Y && shown.Max.X <= board.Max.X && shown.Max.Y <= board.Max.Y;
    }

    private static SceneObject Item(string id) => Grid.Transform.Find(id)!.Object;

    private static IEnumerable Frames(int count)
    {
        for (var i = 0; i < count; i++) yield return null;
    }

    // The live pointer's commands run frames behind on a busy machine: each is waited for until the game has it, then
    // the frames asked for go by, so a step never reads where the tool was before the finger got there.
    private IEnumerable Sent(string what, int frames)
    {
        for (var wait = 0; !pointer.Seen; wait++)
        {
            if (wait == UnseenFrames)
            {
                outOfPlace.Add($"the pointer's {what} was not seen in {UnseenFrames} frames");
                break;
            }
            yield return null;
        }
        foreach (var f in Frames(frames)) yield return f;
    }

    // A finger stays on the screen: a point beyond the window's edge would never be seen there.
    private IEnumerable Move(Vector2 to, int frames)
    {
        pointer.Move(Vector2.Clamp(to, Vector2.Zero, new Vector2(WindowWidth - 1, XdoPointer.H - 1)));
        return Sent($"move to {to}", frames);
    }

    private IEnumerable Press(int frames)
    {
        pointer.Down();
        return Sent("press", frames);
    }

    private IEnumerable Release(int frames)
    {
        pointer.Up();
        return Sent("release", frames);
    }

    private IEnumerable Shot(string name)
    {
        if (asked.Add(name)) backend.RequestScreenshot(shots[name]);
        while (!File.Exists(shots[name])) yield return null;
    }

    // The idle hint's hand, shown over her face while it gestures and hidden while it rests.
    private static bool HintShown() => SceneObject.FindAll<Game.UI.Hints.FeedTipHandView>().Any(h => h.yours.Alive() is { Enabled: true });

    // A shot taken while the point stays put on screen and no hint hand is shown, so what it shows there can be read
    // against where that point projects; her idle poses move her head and the hand comes back after its rest, so a shot
    // taken while she moves or the hand shows is taken again.
    private IEnumerable StillShot(string name, Func<Vector2> point)
    {
        for (var tries = 0; tries < 20; tries++)
        {
            while (HintShown()) yield return null;
            var before = point();
            foreach (var f in Shot(name)) yield return f;
            if (Vector2.Distance(before, point()) < 0.25f && !HintShown()) yield break;
            File.Delete(shots[name]);
            asked.Remove(name);
            foreach (var f in Frames(10)) yield return f;
        }
    }

    private IEnumerable Click(SceneObject ui)
    {
        foreach (var f in Move(XdoPointer.Centre(ui), 4)) yield return f;
        foreach (var f in Press(4)) yield return f;
        foreach (var f in Release(4)) yield return f;
    }

    private IEnumerable OpenPage(string tab, string firstItem)
    {
        foreach (var f in Click(SceneObject.FindActive(tab)!)) yield return f;
        while (Grid.Transform.ChildCount == 0 || Grid.Transform.GetChild(0).Name != firstItem) yield return null;
        foreach (var f in Frames(40)) yield return f;
        // A tool is pressed where its button lies once the page has come to rest.
        var resting = ShotStates.Settled(() => [Grid.Object, Grid.Transform.GetChild(0).Object]);
        while (!resting()) yield return null;
    }

    // Presses the button, pulls the tool out sideways and steers the finger until the tip is on the mark, then strokes
    // along it; the girl's turn is watched all the while the tool is held.
    private IEnumerable Stroke(SceneObject button, Func<Vector2> tip, Func<Vector2> mark, Vector2[] along, string? heldShot = null)
    {
        var start = XdoPointer.Centre(button);
        foreach (var f in Move(start, 4)) yield return f;
        foreach (var f in Press(6)) yield return f;
        var yaw = Yaw(Manager!.mCharacterTrans!);
        for (var i = 1; i <= 5; i++)
        {
            foreach (var f in Move(start + new Vector2(-8 * i, 0), 2)) yield return f;
        }
        foreach (var target in along)
        {
            for (var step = 0; step < 200; step++)
            {
                var miss = mark() + target - tip();
                if (miss.Length() <= AimTolerance) break;
                foreach (var f in Move(pointer.At + (miss.Length() > AimStep ? Vector2.Normalize(miss) * AimStep : miss), 2)) yield return f;
                heldYawDrift = MathF.Max(heldYawDrift, MathF.Abs(Yaw(Manager!.mCharacterTrans!) - yaw));
            }
        }
        if (heldShot != null) foreach (var f in Shot(heldShot)) yield return f;
        foreach (var f in Release(20)) yield return f;
    }

    // A push of the page by a finger; a quick one (few steps, no wait after) leaves the page still gliding, and after
    // any other the page is waited for until it rests, since a tool is taken from where it then lies.
    private IEnumerable Scroll(Vector2 from, float up, int steps = 10, int settle = 40)
    {
        foreach (var f in Move(from, 4)) yield return f;
        foreach (var f in Press(4)) yield return f;
        for (var i = 1; i <= steps; i++)
        {
            foreach (var f in Move(from + new Vector2(0, up * i / steps), 2)) yield return f;
        }
        foreach (var f in Release(settle)) yield return f;
        if (settle == 0) yield break;
        var resting = ShotStates.Settled(() => [Grid.Object]);
        while (!resting()) yield return null;
    }

    // The page's first row shows in the board's view: no more than a quarter of it above the view's top.
    private void FirstRowShown(string page)
    {
        var board = Rect(Grid.Object.GetInParents<UiScroll>()!.Object);
        var first = Rect(Grid.Transform.GetChild(0).Object);
        if (first.Max.Y - board.Max.Y > (first.Max.Y - first.Min.Y) / 4 || first.Min.Y < board.Min.Y) outOfPlace.Add($"{page}'s first row at {first.Min.Y}..{first.Max.Y}, the board {board.Min.Y}..{board.Max.Y}");
    }

    private IEnumerable Visit()
    {
        while (Manager == null || GameMainController.instance?.SceneTranstionFinished != true || Grid.Transform.ChildCount == 0) yield return null;
        PavoSignals.GenerateStarSingal.AddListener((coins, score) => payments.Add((coins, score)));
        PavoSignals.FinishedStarCompleteSignal.AddListener(() => starDone = true);
        foreach (var f in Frames(45)) yield return f;
        foreach (var f in Shot("makeup-enter")) yield return f;

        foreach (var f in OpenPage("Makeup_Lipstick", "lipstick_001_1")) yield return f;
        foreach (var f in Shot("makeup-lipstick-page")) yield return f;
        var lips = () => Face(FacePaintLayout.Lips);
        foreach (var f in Stroke(Item("lipstick_002_1"), ToolTip, lips, [new(-45, -10), new(45, -10), new(45, 12), new(-45, 12), Vector2.Zero], "makeup-lipstick-held")) yield return f;
        // The coins the lips earned fall past her face at random places before they fly to the bar, and a second after
        // the finger lifts the idle hint's hand goes to and fro over her lips: the lips are read once the coins are
        // gone, while the hand rests.
        while (SceneObject.FindFirst<Game.GameCore.Rewards.GameGoldMoveView>() != null) yield return null;
        foreach (var f in StillShot("makeup-lips", lips)) yield return f;
        lipsPainted = Layer(1).Any(p => p.A > 0);
        lipsOff = OffTheLips(Layer(1));
        lipsShown = PaintShown(shots["makeup-lips"], Layer(1));
        foreach (var tab in MakeupScene.Tabs)
        {
            var pill = Rect(SceneObject.FindActive(tab.Name)!);
            var icon = Rect(SceneObject.FindActive(tab.Name)!.Transform.GetChild(0).Object);
            if (icon.Min.X < pill.Min.X || icon.Max.X > pill.Max.X) outOfPlace.Add(tab.Name + "'s icon");
        }

        foreach (var f in OpenPage("Makeup_Cheek", "cheek_001_1")) yield return f;
        foreach (var side in FacePaintLayout.Sides)
        {
            var cheek = () => Face(FacePaintLayout.Cheek * new Vector2(side, 1));
            foreach (var f in Stroke(Item("cheek_003_1"), ToolTip, cheek, [new(-10, 5), new(10, -5), Vector2.Zero])) yield return f;
        }
        foreach (var f in Shot("makeup-cheeks")) yield return f;
        // The cloth comes last, below the board's fold: the page is pushed up, as a child scrolls, until the cloth shows
        // in the board, since how far one push carries the page depends on how fast the frames follow the finger.
        var cloth = SceneObject.FindFirst<GameMakeupClearItemView>()!.Object;
        foreach (var f in Scroll(XdoPointer.Centre(Item("cheek_005_1")), 260)) yield return f;
        for (var push = 1; push < ClothPushes && !InBoard(cloth); push++)
        {
            var view = Rect(Grid.Object.GetInParents<UiScroll>()!.Object);
            var height = view.Max.Y - view.Min.Y;
            foreach (var f in Scroll(new Vector2((view.Min.X + view.Max.X) / 2, view.Min.Y + height / 4), height / 2)) yield return f;
        }
        if (!InBoard(cloth)) outOfPlace.Add($"the cloth at {Rect(cloth)} after {ClothPushes} pushes of the page, the board at {Rect(Grid.Object.GetInParents<UiScroll>()!.Object)}");
        var leftCheek = () => Face(FacePaintLayout.Cheek * new Vector2(-1, 1));
        foreach (var f in Stroke(cloth, ClothPoint, leftCheek, [Vector2.Zero])) yield return f;
        foreach (var f in Shot("makeup-cheeks-wiped")) yield return f;
        blushWiped = Layer(2).All(p => p.A == 0);

        foreach (var f in OpenPage("Makeup_Eyeline", "eyeline_001_1")) yield return f;
        FirstRowShown("the eyeliner page, after the cheek page was scrolled");
        foreach (var f in Shot("makeup-eyeline-page")) yield return f;
        var board = Rect(Grid.Object.GetInParents<UiScroll>()!.Object);
        for (var i = 0; i < Grid.Transform.ChildCount; i++)
        {
            var cell = Rect(Grid.Transform.GetChild(i).Object);
            if (cell.Min.X < board.Min.X - 0.5f || cell.Max.X > board.Max.X + 0.5f) outOfPlace.Add(Grid.Transform.GetChild(i).Name);
        }
        foreach (var f in OpenPage("Makeup_Lipgloss", "lipgloss_001_1")) yield return f;
        foreach (var f in Shot("makeup-lipgloss-page")) yield return f;
        foreach (var f in Move(XdoPointer.Centre(Item("lipgloss_002_1")), 4)) yield return f;
        foreach (var f in Press(10)) yield return f;
        foreach (var f in Shot("makeup-lipgloss-pressed")) yield return f;
        foreach (var f in Release(10)) yield return f;

        // A quick push up the page, and the next tab tapped while it still glides: the next page opens at its top.
        foreach (var f in Scroll(XdoPointer.Centre(Item("lipgloss_005_1")), 240, steps: 3, settle: 0)) yield return f;
        foreach (var f in OpenPage("Makeup_Painting", "painting_001_1")) yield return f;
        FirstRowShown("the face paint page");
        foreach (var f in Shot("makeup-painting-page")) yield return f;
        var forehead = () => Face(FacePaintLayout.Forehead);
        foreach (var f in Stroke(Item("painting_001_1"), ToolTip, forehead, [new(-15, 0), new(15, 0), Vector2.Zero])) yield return f;
        foreach (var f in Shot("makeup-forehead")) yield return f;

        var next = Manager!.nextButton!;
        for (var wait = 0; wait < 900 && next.Transform.LocalScale.X < 0.9f; wait++) yield return null;
        foreach (var f in Frames(60)) yield return f;
        foreach (var f in Shot("makeup-finished")) yield return f;
        while (!starDone) yield return null;
        foreach (var f in Frames(30)) yield return f;
        foreach (var f in Click(next)) yield return f;
        while (Scenes.Active.Name == GameSceneID.MakeUp.GetSceneName() || GameMainController.instance?.SceneTranstionFinished != true) yield return null;
        foreach (var f in Frames(60)) yield return f;
        foreach (var f in Shot("makeup-map")) yield return f;
        record = GameMainController.instance!.gameRecord!.GetInt(GameSceneID.MakeUp.ToString());
        finished = true;
    }

    [SkippableFact]
    public void A_visit_by_the_real_pointer_paints_lips_cheeks_and_forehead_where_aimed_wipes_the_cheeks_and_pays_its_star()
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        foreach (var shot in shots.Values) if (File.Exists(shot)) File.Delete(shot);
        backend = new RaylibBackend();
        var quitting = false;
        WindowSupport.InDataFolder(WindowSupport.FreshDataFolder(), () =>
        {
            using var host = AppHost.Create(backend, new RaylibInput());
            GameBoot.Register();
            host.Boot(Game.Kernel.Boot.BootContent.BootScene);
            var start = new SceneStart(GameSceneID.MakeUp);
            using (pointer = new XdoPointer())
            {
                var visit = Visit().GetEnumerator();
                DesktopRunner.Run(host, new DesktopRunOptions(FrameLimit: FrameLimit, AfterFrame: _ =>
                {
                    start.AfterFrame();
                    if (Manager?.mCharacterTrans is { IsAlive: true } girl) widestTurn = MathF.Max(widestTurn, Yaw(girl));
                    if (!quitting && !visit.MoveNext())
                    {
                        quitting = true;
                        HostInfo.Quit();
                    }
                }));
            }
        });
        output.WriteLine($"payments {string.Join(", ", payments)}; widest turn {widestTurn:F1}; drift while held {heldYawDrift:F1}");

        Assert.True(finished, "the visit did not reach the map");
        Assert.All(shots.Values, shot => Assert.True(File.Exists(shot), $"{shot} was not taken"));
        Assert.Equal([(3, 35), (3, 35), (3, 35)], payments);
        Assert.True(lipsPainted, "the lipstick did not paint her lips");
        Assert.True(lipsOff == 0, $"{lipsOff} painted texels lie off her lips");
        output.WriteLine($"lipstick: {lipsShown.Unseen} of {lipsShown.Deep} texels deep in the paint show another colour where they lie");
        Assert.True(lipsShown.Deep > 50 && lipsShown.Unseen <= lipsShown.Deep / 20,
            $"{lipsShown.Unseen} of {lipsShown.Deep} texels deep in the lipstick show another colour where they lie on her lips");
        Assert.True(blushWiped, "the cloth did not wipe the blush");
        Assert.Empty(outOfPlace);
        Assert.Equal(1, record);
        Assert.True(heldYawDrift < 1, $"she turned {heldYawDrift:F1} degrees while a tool was held");
        Assert.True(widestTurn < EdgeOnDegrees, $"she turned {widestTurn:F1} degrees, near edge-on");
    }
}
