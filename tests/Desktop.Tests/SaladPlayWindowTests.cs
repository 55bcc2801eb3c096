/*
 * Plays the salad mini-game from the restaurant to the payment with scripted pointer moves, then
 * reads the pictures taken on the way. The test builds a list of steps, each with a name, a
 * condition to wait for and an action that gives a pointer script or null, and PointerPlay.Run
 * works through them and names the step it stopped before. The steps share locals through their
 * closures: the time of the last push, the payments counted, the saved clock step and the pixels
 * to look at. Those pixels are measured in the conditions that release a shot and used only once
 * the run is over.
 */
using System.Numerics;
using Engine.Desktop;
using Engine.Graphics;
using Engine.Physics;
using Engine.Runtime;
using Engine.Scene;
using Game.Care;
using Game.Care.Restaurant;
using Game.GameCore;
using Raylib_cs;
using Xunit.Abstractions;
using Step = Desktop.Tests.PointerPlay.Step;

namespace Desktop.Tests;

// The salad made by the real pointer, as a child makes it: the dish dragged from the column onto the girl, the cuts
// swiped, the knife pushed, the cheese rubbed over the grater, the bottle tipped, a decoration dragged onto the salad
// and OK pressed; a shot after each, and the eaten salad at her mouth.
[Collection(WindowCollection.Name)]
public class SaladPlayWindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// Pointer positions here count y upwards from the bottom, as InGame gives them, so a stroke by
    /// (0, -200) from here runs down the screen, from y 420 to 220.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 420);


    private static RestaurantSceneManager? Manager => SceneObject.FindFirst<RestaurantSceneManager>();

    private static RestMiniGameSalad? Salad => SceneObject.FindFirst<RestMiniGameSalad>();

    /// <summary>
    /// The first step measures the dish on screen and presses there, so a loaded scene is not
    /// enough: the catalogue must have stopped exactly at its shown place, or the press would land
    /// where the dish no longer is.
    /// </summary>
    private static bool Opened() =>
        GameMainController.instance?.SceneTranstionFinished == true && SceneObject.FindFirst<Game.GameCore.Loading.GameLoadingManager>() == null
        && SceneObject.FindFirst<Game.Scenes.Transitions.SceneTransition>() == null
        && Manager is { characterController.IsAllClothReady: true, charaterAnimator: { } animator, catalogParent: { } catalog }
        && RestaurantSceneManager.IsIdle(animator) && catalog.Transform.LocalPosition.X == RestaurantSceneManager.CatalogShownX;

    /// <summary>
    /// Goes through the mini-game's own camera, so it works only while the salad is open; the eaten
    /// shot uses the main camera instead.
    /// </summary>
    private static Vector2 InGame(Vector3 world)
    {
        var p = Salad!.modelCamera!.WorldToScreen(world);
        return new Vector2(p.X, p.Y);
    }

    // A stroke quick enough to count as a swipe: pressed, moved and let go within the swipe's half second.
    private static string Swipe(Vector2 by) => XdoPointer.From(Middle).Jump().Stroke(Middle + by, 4).Hold(0.2f).Held();

    /// <summary>
    /// False while an animation plays and when there is no salad, so a step waiting on this starts
    /// only when the game has come to rest in that stage.
    /// </summary>
    private static bool SaladAt(RestMiniGameSalad.EggStep step) => Salad is { crt_step: var at, isPlayAni: false } && at == step;

    [SkippableFact]
    public void A_salad_made_by_the_pointer_gets_its_cheese_and_sauce_on_it_and_is_eaten_at_her_mouth()
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        string[] names = ["salad-play-cut", "salad-play-pushed", "salad-play-cheese", "salad-play-sauce", "salad-play-decorated", "salad-play-eaten"];
        var shots = names.ToDictionary(n => n, WindowSupport.ScreenshotPath);
        // Old pictures go first, so a file found at the end was taken by this run.
        foreach (var shot in shots.Values) if (File.Exists(shot)) File.Delete(shot);
        var backend = new RaylibBackend();
        var xdo = new XdoPointer();
        var (pushedAt, paid, usualStep) = (0f, 0, 0f);
        // Wraps a screenshot request as a step's action; the null it returns means there is no
        // pointer script to play.
        Func<string?> Shot(string name) => () =>
        {
            backend.RequestScreenshot(shots[name]);
            return null;
        };
        var steps = new List<Step>
        {
            new("the restaurant", Opened, () =>
            {
                // Counts the star signals; the last step waits for the first of them.
                PavoSignals.GenerateStarSingal.AddListener((_, _) => paid++);
                // The next entry of the cycle serves the dish prepared.
                Manager!.eatIndex = 0;
                var dish = SceneObject.FindAll<RestaurantCagItemView>().Single(d => d.itemId == GameRestaurantItemId.Salad);
                return XdoPointer.PressAt(XdoPointer.Centre(dish.Object)).MoveTo(XdoPointer.Centre(dish.TargetPos!.Object), 16).Release();
            }),
        };
        for (var i = 0; i < RestMiniGameSalad.LastCut; i++)
        {
            // The closures run after the loop has ended and would all see the final i, so each
            // keeps its own copy.
            var cut = i;
            // Waiting for cutIndex to reach this number holds each swipe back until the one before
            // it has been counted.
            steps.Add(new($"cut {cut + 1}", () => SaladAt(RestMiniGameSalad.EggStep.Cut) && Salad!.cutIndex == cut, () =>
            {
                // The swipe's time is read off the game's clock, which a long frame on a busy machine would move by up
                // to a third of a second between the press and the release; the grating after the cuts goes by the
                // clock while the finger rubs, so it has the usual steps back.
                if (cut == 0) usualStep = Clocks.MaxDelta;
                ShotStates.StepClockFinely();
                // Cuts numbered below TurnToSideways are stroked down the screen, the rest to the
                // right.
                return Swipe(cut < RestMiniGameSalad.TurnToSideways ? new Vector2(0, -200) : new Vector2(200, 0));
            }));
        }
        // Waits for the knife's hit shape to be enabled as well, since the pushes that follow
        // press on the knife.
        steps.Add(new("shot cut", () => SaladAt(RestMiniGameSalad.EggStep.Drag) && Salad!.KnifeModel!.GetInChildren<HitShape>() is { Enabled: true }, () =>
        {
            // Puts back the clock step saved at the first cut.
            Clocks.MaxDelta = usualStep;
            return Shot("salad-play-cut")();
        }));
        // The knife pushed left across the board, again while pieces are still on it.
        for (var push = 0; push < 4; push++)
        {
            var first = push == 0;
            // Later pushes wait until the stage has moved on or the time is up. A push sent at 10
            // s sets pushedAt to 12, so the next one goes after 13.2 s.
            steps.Add(new($"push {push + 1}", () => first ? SaladAt(RestMiniGameSalad.EggStep.Drag) : Salad!.crt_step != RestMiniGameSalad.EggStep.Drag || Clocks.FrameTime > pushedAt + 1.2f, () =>
            {
                // The board may be clear before the fourth push; the spare ones then pass without
                // touching the pointer.
                if (Salad!.crt_step != RestMiniGameSalad.EggStep.Drag) return null;
                pushedAt = Clocks.FrameTime + 2;
                // Measured anew for each push, from a point 0.08 up the knife's own y axis,
                // because the last push may have left the knife elsewhere.
                var from = InGame(Salad.KnifeModel!.Transform.TransformPoint(new Vector3(0, 0.08f, 0)));
                return XdoPointer.PressAt(from).MoveTo(new Vector2(Salad.KnifeScreenMinX - 40, from.Y), 30).Release();
            }));
        }
        steps.Add(new("shot pushed", () => SaladAt(RestMiniGameSalad.EggStep.Cheese) && Salad!.cheeseModel!.ActiveInTree, Shot("salad-play-pushed")));
        steps.Add(new("grate", () => true, () =>
        {
            var script = XdoPointer.PressAt(Middle);
            // Swings between x 790 and x 490 with the button held throughout. The result of MoveTo
            // is dropped, so the loop relies on it extending the same script.
            for (var i = 0; i < 10; i++) script.MoveTo(Middle + new Vector2(i % 2 == 0 ? 150 : -150, 0), 10);
            return script.Release();
        }));
        // One more pass if the cheese stage is not over yet, otherwise nothing.
        steps.Add(new("grate more", () => true, () => Salad!.crt_step == RestMiniGameSalad.EggStep.Cheese ? XdoPointer.PressAt(Middle).MoveTo(Middle + new Vector2(150, 0), 10).MoveTo(Middle - new Vector2(150, 0), 10).MoveTo(Middle, 10).Release() : null));
        (int X, int Y) heap = default, sauce = default;
        (int X, int Y) Pixel(Engine.Scene.Transform part)
        {
            // Images count y from the top, so the height is turned round: on a 720 pixel high
            // window, y 200 becomes row 519.
            var p = InGame(part.Position);
            return ((int)MathF.Round(p.X), XdoPointer.H - 1 - (int)MathF.Round(p.Y));
        }
        steps.Add(new("shot cheese", () =>
        {
            if (Salad is not { crt_step: RestMiniGameSalad.EggStep.SaladSauce, SaladSauceModel.ActiveInTree: true } salad) return false;
            // Taken in the same check that lets the shot go, so the point matches the view in the
            // picture.
            heap = Pixel(salad.cheeseAni!.Transform.Find("Heap")!);
            return true;
        }, Shot("salad-play-cheese")));
        steps.Add(new("pour", () => true, () => XdoPointer.PressAt(Middle).MoveTo(Middle - new Vector2(150, 0), 10).Release()));
        steps.Add(new("shot sauce", () =>
        {
            // The camera must be back at its starting place, within a thousandth of a unit;
            // measured while it still moved, the drizzle's pixel would not fit the picture.
            if (Salad is not { crt_step: RestMiniGameSalad.EggStep.Decorate } salad || Vector3.Distance(salad.modelCamera!.Transform.LocalPosition, salad.modelCamFromPos) > 1e-3f) return false;
            sauce = Pixel(salad.SaladSauceModel!.Transform.Find("Drizzle")!);
            return true;
        }, Shot("salad-play-sauce")));
        steps.Add(new("decorate", () => SceneObject.FindFirst<RestMiniGameTopUI>() is { DragMenus: [{ ActiveInTree: true }, ..] }, () =>
        {
            // Finds the tomato by its enum value, so the menu's children must stand in the order
            // of SaladDecorateType.
            var cell = SceneObject.FindFirst<RestMiniGameTopUI>()!.DragMenus[0].Transform.GetChild((int)SaladDecorateType.Tomato);
            // The dragged picture hangs up and left of the finger.
            var bowl = InGame(Salad!.BowlModel!.Transform.Position) + new Vector2(40, -40);
            return XdoPointer.PressAt(XdoPointer.Centre(cell.Object)).MoveTo(bowl, 16).Release();
        }));
        // Waits for the button to grow to full size, since the next step clicks it without a wait
        // of its own.
        steps.Add(new("shot decorated", () => SceneObject.FindFirst<RestMiniGameTopUI>() is { BtnOK: { Active: true } ok } && ok.Transform.LocalScale.X > 0.999f, Shot("salad-play-decorated")));
        steps.Add(new("OK", () => true, () =>
        {
            // Small clock steps from here on, so the eating moves little between two checks and
            // the shot's condition is met close to its threshold.
            ShotStates.StepClockFinely();
            xdo.Click(SceneObject.FindFirst<RestMiniGameTopUI>()!.BtnOK!);
            return null;
        }));
        (int X, int Y)[] eyes = [];
        steps.Add(new("shot eaten", () =>
        {
            // The picture child must have risen at least 95 percent of the salad's lift, which
            // puts it at her mouth.
            if (Manager!.SaladAni!.Transform.Find(RestaurantAnimations.PictureChild) is not { } picture || picture.LocalPosition.Y < RestaurantScene.PropLifts[RestaurantScene.SaladProp] * 0.95f) return false;
            var head = Manager.characterController!.Object.GetInChildren<Engine.Rig.Doll>()!.FindBone(Game.Art.DollProportions.Head)!;
            eyes = [.. new[] { -1f, 1f }.Select(side =>
            {
                // The eye's centre is given in the doll's own measure, so the head's place is
                // taken off to get a point relative to the head bone.
                var p = Camera.Main!.WorldToScreen(head.TransformPoint(new Vector3(Game.Art.DollFace.EyeCentre(side) - Game.Art.DollProportions.At(Game.Art.DollProportions.Head), 0)));
                return ((int)MathF.Round(p.X), XdoPointer.H - 1 - (int)MathF.Round(p.Y));
            })];
            return true;
        }, Shot("salad-play-eaten")));
        steps.Add(new("paid", () => paid > 0, () => null));

        var stopped = PointerPlay.Run(GameSceneID.Restaurant, backend, xdo, steps, () => Manager != null, output);

        // Null means that the whole list ran, so the pixels and eyes used below have been filled
        // in.
        Assert.True(stopped == null, $"stopped before {stopped}");
        Assert.All(shots.Values, shot => Assert.True(File.Exists(shot), $"{shot} was not taken"));
        // The cheese and the sauce are seen where they lie, on the salad with the bowl's inside above them.
        foreach (var (shot, at, colour) in new[] { ("salad-play-cheese", heap, FoodArt.Cheese), ("salad-play-sauce", sauce, Engine.Maths.Color.FromHex("#FFF4E0")) })
            MenuScreenshot.Inspect(shots[shot], image =>
            {
                Assert.True(Seen(image, at, 12, colour), $"{shot}: nothing of its colour within 12 px of {at}");
                MenuScreenshot.AssertBetween(Game.Art.Shades.Darken(Game.Art.Palette.Mint, 0.12f), Game.Art.Shades.Lighten(Game.Art.Shades.Darken(Game.Art.Palette.Mint, 0.12f), Game.Art.ArtStyle.GradientLift),
                    Raylib.GetImageColor(image, at.X, at.Y - 40), $"{shot}: the bowl's inside above {at}");
            });
        MenuScreenshot.Inspect(shots["salad-play-eaten"], image =>
        {
            foreach (var (x, y) in eyes)
                Assert.True(Seen(image, (x, y), 5, Game.Art.DollFace.Pupil), $"no pupil seen at her eye ({x}, {y})");
        });
    }

    /// <summary>
    /// Looks through a square around the point, and one matching pixel is enough: a reach of 12
    /// covers 25 by 25 pixels.
    /// </summary>
    private static bool Seen(Image image, (int X, int Y) at, int reach, Engine.Maths.Color colour) =>
        Enumerable.Range(-reach, 2 * reach + 1).Any(dy => Enumerable.Range(-reach, 2 * reach + 1).Any(dx => Near(Raylib.GetImageColor(image, at.X + dx, at.Y + dy), colour)));

    private static bool Near(Raylib_cs.Color got, Engine.Maths.Color want)
    {
        // Each channel may be off by 12 and alpha is ignored. For #FFF4E0 that accepts red from
        // 243, green from 232 and blue from 212 to 236.
        var w = want.ToColor32();
        return Math.Abs(got.R - w.R) <= 12 && Math.Abs(got.G - w.G) <= 12 && Math.Abs(got.B - w.B) <= 12;
    }
}
