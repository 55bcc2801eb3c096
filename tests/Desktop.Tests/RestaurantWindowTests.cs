/*
 * Plays the café and its food games in a window and checks pixels of the pictures taken. A test
 * hands MenuScreenshot.Take a list of steps, each a name, a condition to wait for and an optional
 * action, beginning with the request for the restaurant scene. Conditions read live scene objects,
 * and actions send the signals that presses, swipes, drags and drops would send. Where a target
 * moves, a step stores its pixel in a captured local, which Inspect reads once the run is over.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Input;
using Engine.Physics;
using Engine.Resources;
using Engine.Rig;
using Engine.Scene;
using Game.Art;
using Game.Care;
using Game.Care.Restaurant;
using Game.GameCore;
using Raylib_cs;
using Step = Desktop.Tests.MenuScreenshot.Step;

namespace Desktop.Tests;

// The café and its five food games in the window: each shot waits for the state it checks, and the games' props are
// read where the game's camera shows them.
[Collection(WindowCollection.Name)]
public class RestaurantWindowTests
{
    /// <summary>
    /// Height of the picture, used to turn upward screen coordinates into downward image rows.
    /// </summary>
    private const int H = 720;

    /// <summary>
    /// Looked up anew on each use, so it is null until the scene holds a manager and no reference
    /// is kept across a scene change.
    /// </summary>
    private static RestaurantSceneManager? Manager => SceneObject.FindFirst<RestaurantSceneManager>();

    /// <summary>
    /// The condition holds at once, so the scene request goes out as the first thing in the run.
    /// </summary>
    private static Step AskForRestaurant() => new("the title", () => true, () => new SceneStart(GameSceneID.Restaurant).AfterFrame());

    // The café has come up and settled: the girl dressed and idle, the dish column in place.
    private static bool Opened() =>
        Engine.Scenes.Scenes.Active.Name == GameSceneID.Restaurant.GetSceneName() && GameMainController.instance?.SceneTranstionFinished == true
        && SceneObject.FindFirst<Game.GameCore.Loading.GameLoadingManager>() == null && SceneObject.FindFirst<Game.Scenes.Transitions.SceneTransition>() == null
        && Manager is { characterController.IsAllClothReady: true, charaterAnimator: { } animator, catalogParent: { } catalog }
        && RestaurantSceneManager.IsIdle(animator) && catalog.Transform.LocalPosition.X == RestaurantSceneManager.CatalogShownX;

    // Opens a food game as the column would, at the given entry of the serving cycle.
    private static Step[] Game(GameRestaurantItemId dish, params Step[] steps) =>
        [AskForRestaurant(), new("the restaurant", Opened, () =>
        {
            // Set before the signal, so the game starts from the first serving entry whatever the
            // index was.
            Manager!.eatIndex = 0;
            PavoSignals.RestaurantStartMiniGameSignal.Dispatch(dish);
        }), .. steps];

    /// <summary>
    /// Null until a view of that type exists, so the steps' property patterns also wait for the
    /// game to appear. Asking for the base type finds whichever food game is open.
    /// </summary>
    private static T? Food<T>() where T : RestMiniGameView => SceneObject.FindFirst<T>();

    private static RestMiniGameTopUI? Top => SceneObject.FindFirst<RestMiniGameTopUI>();

    private static void Press(string button) => PavoSignals.pavoUIButtonNameSignal.Dispatch(button);

    // Where the game's camera shows a point of its view, in the shot's pixels (y down).
    private static (int X, int Y) Pixel(Vector3 world)
    {
        // WorldToScreen counts y up from the bottom while the image counts down from the top: a y
        // of 500 becomes row 719 - 500 = 219.
        var p = Food<RestMiniGameView>()!.modelCamera!.WorldToScreen(world);
        return ((int)MathF.Round(p.X), H - 1 - (int)MathF.Round(p.Y));
    }

    /// <summary>
    /// The same conversion through the café's own camera, for things at the counter; points inside
    /// a food game need Pixel instead.
    /// </summary>
    private static (int X, int Y) CafePixel(Vector3 world)
    {
        var p = SceneObject.FindActive("Main Camera")!.Get<Camera>()!.WorldToScreen(world);
        return ((int)MathF.Round(p.X), H - 1 - (int)MathF.Round(p.Y));
    }

    /// <summary>
    /// Compares red, green and blue separately and ignores alpha; a single channel beyond the
    /// tolerance fails the match.
    /// </summary>
    private static bool Near(Raylib_cs.Color got, Engine.Maths.Color want, int tolerance)
    {
        var w = want.ToColor32();
        return Math.Abs(got.R - w.R) <= tolerance && Math.Abs(got.G - w.G) <= tolerance && Math.Abs(got.B - w.B) <= tolerance;
    }

    // Thin strokes of a colour: some pixel within the reach of the point has it.
    private static void AssertSomewhere(Engine.Maths.Color want, Image image, (int X, int Y) at, int reach, string what)
    {
        // Searches a square around the point and stops at the first match; a reach of 6 covers 13
        // by 13 pixels.
        for (var y = at.Y - reach; y <= at.Y + reach; y++)
            for (var x = at.X - reach; x <= at.X + reach; x++)
                if (Near(Raylib.GetImageColor(image, x, y), want, 12)) return;
        Assert.Fail($"{what}: no pixel of its colour within {reach} px of {at}");
    }

    [SkippableFact]
    public void The_egg_game_shows_the_egg_cracked_by_three_taps_in_its_centred_view()
    {
        WindowSupport.RequireWindow();
        var steps = new List<Step> { new("the egg", () => Food<RestMiniGameEgg>() is { crt_step: RestMiniGameEgg.EggStep.Peel, modelCamera: not null }, () => Press(RestMiniGameEgg.TapButton)) };
        // The step above makes the first tap, so this loop adds only the second and third. Each
        // waits until the earlier taps are counted and the egg is back at its zero position.
        for (var tap = 1; tap < 3; tap++)
        {
            // A for loop's variable is shared by the lambdas made in it and would be 3 by the time
            // they run, so each step needs its own copy.
            var done = tap;
            steps.Add(new($"crack {done}", () => Food<RestMiniGameEgg>() is { clickCount: var count, egg1Model.Transform.LocalPosition: var at } && count == done && at == Vector3.Zero,
                () => Press(RestMiniGameEgg.TapButton)));
        }
        // Has no action: it only holds the picture back until the third tap is counted and the egg
        // has come to rest.
        steps.Add(new("crack 3", () => Food<RestMiniGameEgg>() is { clickCount: 3, egg1Model.Transform.LocalPosition: var at } && at == Vector3.Zero));
        var shot = MenuScreenshot.Take("restaurant-egg", Game(GameRestaurantItemId.BoiledEgg, [.. steps]));

        MenuScreenshot.Inspect(shot, image =>
        {
            MenuScreenshot.AssertNear(MiniGameStage.Kitchen, Raylib.GetImageColor(image, 640 - 330, 360 + 280), "the view's top-left corner");
            // The art is shaded with a gradient, so a flat area is accepted anywhere between its
            // base colour and that colour lightened by GradientLift.
            MenuScreenshot.AssertBetween(Palette.Lavender, Shades.Lighten(Palette.Lavender, ArtStyle.GradientLift), Raylib.GetImageColor(image, 640 - 352, 360), "the frame left of the view");
            MenuScreenshot.AssertBetween(FoodArt.Shell, Shades.Lighten(FoodArt.Shell, ArtStyle.GradientLift), Raylib.GetImageColor(image, 660, 330), "the egg's shell");
        });
    }

    /// <summary>
    /// Screen y grows upward here, so moving from 500 to 300 is a downward stroke.
    /// </summary>
    private static void SwipeDown() => PavoSignals.SwipeGestureSignal.Dispatch(new SwipeEvent(SwipeDirection.Down, new(640, 500), new(640, 300), 0.1f));

    [SkippableFact]
    public void The_banana_game_shows_the_banana_peeled_and_sliced_on_its_board()
    {
        WindowSupport.RequireWindow();
        var steps = new List<Step>();
        for (var i = 0; i < RestMiniGameBanana.Peels; i++)
        {
            var peel = i;
            // A swipe is sent only when the last peel's animation has stopped and the index has
            // reached this peel, so one swipe answers for one peel.
            steps.Add(new($"peel {peel + 1}", () => Food<RestMiniGameBanana>() is { foodStatus: RestMiniGameBanana.FoodStatus.Peel, firstPartModelAnim.IsPlaying: false } banana && banana.curPeelStepIndex == peel, SwipeDown));
        }
        for (var i = 0; i < RestMiniGameBanana.Slices; i++)
        {
            var slice = i;
            // The same pairing for the knife, which also waits for the game to leave Peel for
            // UseKnife.
            steps.Add(new($"slice {slice + 1}", () => Food<RestMiniGameBanana>() is { foodStatus: RestMiniGameBanana.FoodStatus.UseKnife, thirdPartModelAnim.IsPlaying: false } banana && banana.curSliceStepIndex == slice, SwipeDown));
        }
        // Half way through the last slice, with the knife at its highest.
        steps.Add(new("the last slice under way", () => Food<RestMiniGameBanana>() is { curSliceStepIndex: RestMiniGameBanana.Slices, thirdPartModelAnim: { IsPlaying: true } knife }
            && knife.DefaultClip is { } clip && knife[clip.Name].NormalizedTime >= 0.5f));
        var shot = MenuScreenshot.Take("restaurant-banana", Game(GameRestaurantItemId.Banana, [.. steps]));

        MenuScreenshot.Inspect(shot, image =>
        {
            MenuScreenshot.AssertNear(MiniGameStage.Kitchen, Raylib.GetImageColor(image, 640 - 330, 360 + 280), "the view's top-left corner");
            AssertSomewhere(FoodArt.BananaFlesh, image, (640, 360), 30, "a banana round on the board");
            // The knife stands whole inside the view: nothing of it meets the view's top edge.
            for (var x = 640 - 330; x <= 640 + 330; x += 8)
                MenuScreenshot.AssertNear(MiniGameStage.Kitchen, Raylib.GetImageColor(image, x, 360 - 288), $"the view's top edge at x {x}");
        });
    }

    // Lets a part fall where the game's camera sees the given point, as an ingredient button does when it is let go.
    private static void Drop(string template, Func<Vector3> where)
    {
        // The point arrives as a function because step lists are built before the game exists; it
        // is evaluated only now, when the step runs.
        var camera = Food<RestMiniGameView>()!.modelCamera!;
        var model = EngineObject.Instantiate(ResourceLibrary.Load<Template>(template)!);
        // Gives the copy the template's exact name, whatever Instantiate called it.
        model.Name = ResourceLibrary.Load<Template>(template)!.Name;
        // The signal carries only a screen point, so the model has to be in GameData before it is
        // sent.
        GameData.Instance.curFeedDragModelItem = model;
        var point = camera.WorldToScreen(where());
        PavoSignals.RestaurantAddItemModeSignal.Dispatch(new Vector3(point.X, point.Y, 0));
    }

    /// <summary>
    /// Throws when no juice game is open, so it is passed to Drop as a method and never called
    /// while the steps are being listed.
    /// </summary>
    private static Vector3 Drink() => Food<RestMiniGameJuice>()!.foodParent!.Transform.Find(RestMiniGameJuice.DropTarget)!.Position;

    /// <summary>
    /// Being at the right step is not enough: isJuiceCanDrag must be on as well before the next
    /// part is dropped.
    /// </summary>
    private static bool JuiceAt(RestMiniGameJuice.EggStep step) => Food<RestMiniGameJuice>() is { crt_step: var at, modelCamera: not null } && at == step && GameData.Instance.isJuiceCanDrag;

    /// <summary>
    /// Waits for the button to grow to full size; 0.999 leaves room for float rounding in the
    /// scale.
    /// </summary>
    private static bool OkShown() => Top is { BtnOK: { Active: true } ok } && ok.Transform.LocalScale.X >= 0.999f;

    /// <summary>
    /// The order follows the game's own steps of cup, straw and fruit. Each wait needs the drop
    /// before it to have moved the game on, so swapping two entries would leave the run waiting.
    /// </summary>
    private static Step[] MadeJuice() =>
    [
        new("the cup bar", () => JuiceAt(RestMiniGameJuice.EggStep.Cup), () => Drop(JuiceGame.Model("cup_1"), Drink)),
        new("the straw bar", () => JuiceAt(RestMiniGameJuice.EggStep.Straw), () => Drop(JuiceGame.Model("straw_1"), Drink)),
        new("the fruit bar", () => JuiceAt(RestMiniGameJuice.EggStep.Fruits), () => Drop(JuiceGame.Model("fruit_3"), Drink)),
        new("the OK button", OkShown),
    ];

    [SkippableFact]
    public void The_juice_game_shows_the_finished_juice_with_its_straw_and_fruit()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("restaurant-juice", Game(GameRestaurantItemId.Juice, MadeJuice()));

        MenuScreenshot.Inspect(shot, image =>
        {
            MenuScreenshot.AssertNear(MiniGameStage.Kitchen, Raylib.GetImageColor(image, 640 - 330, 360 + 280), "the view's top-left corner");
            MenuScreenshot.AssertBetween(Palette.Mint, Shades.Lighten(Palette.Mint, ArtStyle.GradientLift), Raylib.GetImageColor(image, 850, 596), "the OK button");
        });
    }

    private static Doll Girl() => Manager!.characterController!.Object.GetInChildren<Doll>()!;

    /// <summary>
    /// EyeCentre is measured from the same origin as the head's place on the doll, so that place is
    /// subtracted to get a point local to the head bone. The bone then carries it along with the
    /// animated pose. A side of -1 or 1 picks the eye.
    /// </summary>
    private static (int X, int Y) Eye(float side) =>
        CafePixel(Girl().FindBone(DollProportions.Head)!.TransformPoint(new Vector3(DollFace.EyeCentre(side) - DollProportions.At(DollProportions.Head), 0)));

    // The first sip at its highest: the prop's picture as far up as its clip lifts it.
    private static bool AtFirstBite(SceneObject? prop) =>
        prop.Alive()?.Transform.Find(RestaurantAnimations.PictureChild) is { } picture && picture.LocalPosition.Y >= RestaurantScene.PropLifts[prop!.Name] * 0.95f;

    [SkippableFact]
    public void The_girl_drinks_the_juice_she_made_in_front_of_her_with_her_eyes_in_sight()
    {
        WindowSupport.RequireWindow();
        (int X, int Y)[] eyes = [];
        (int X, int Y) fruit = default;
        var shot = MenuScreenshot.Take("restaurant-drinking-juice", Game(GameRestaurantItemId.Juice, [.. MadeJuice(),
            new("OK pressed", OkShown, () =>
            {
                // Comes before the press that closes the game, so the finer clock is already in
                // force when the drinking starts.
                ShotStates.StepClockFinely();
                Press(RestMiniGameView.CloseButton);
            }),
            new("the first sip", () =>
            {
                // Nothing is recorded until the prop has reached 95% of its lift; a lift of 0.2
                // counts from 0.19. The pixels are then read in the same check, so they belong to
                // the pose that was accepted.
                if (!AtFirstBite(Manager!.JuiceAni)) return false;
                eyes = [Eye(-1), Eye(1)];
                fruit = CafePixel(GameData.Instance.restaurantJuiceFruit!.Transform.Position);
                return true;
            })]));

        MenuScreenshot.Inspect(shot, image =>
        {
            // The fruit she chose sits on her glass in front of her, and neither eye is covered.
            AssertSomewhere(FoodArt.JuiceColours[3], image, fruit, 6, "the fruit on the glass she drinks");
            // Both pupils are looked for, since a glass held too high could hide just one of them.
            foreach (var eye in eyes) AssertSomewhere(DollFace.Pupil, image, eye, 5, "her eye's pupil");
        });
    }

    /// <summary>
    /// Takes a place in the bowl's own space and returns a function, so the world position is
    /// worked out at the moment of the drop.
    /// </summary>
    private static Func<Vector3> Porridge(float x, float y) => () => Food<RestMiniGameOatmeal>()!.foodModel!.Transform.TransformPoint(new Vector3(x, y, 0));

    private static Step[] Toppings() =>
    [
        new("the bowl", () => Food<RestMiniGameOatmeal>() is { modelCamera: not null, foodModel: not null } && Top is { DragMenus.Length: > 0 }, () =>
        {
            // Topping 0 is the heart that the tilt test later finds by name; topping 3 goes in
            // last and close to it.
            Drop(OatmealGame.ToppingModel(0), Porridge(-10, 8));
            Drop(OatmealGame.ToppingModel(1), Porridge(9, 4));
            Drop(OatmealGame.ToppingModel(2), Porridge(0, -10));
            Drop(OatmealGame.ToppingModel(3), Porridge(-2, 1));
        }),
    ];

    [SkippableFact]
    public void The_oatmeal_game_shows_the_bowl_with_its_toppings()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("restaurant-oatmeal", Game(GameRestaurantItemId.Oatmeal, [.. Toppings(), new("the OK button", OkShown)]));

        MenuScreenshot.Inspect(shot, image =>
        {
            MenuScreenshot.AssertNear(MiniGameStage.Kitchen, Raylib.GetImageColor(image, 640 - 330, 360 + 280), "the view's top-left corner");
        });
    }

    // Tilted as far as it goes either way and turned: the heart still stands up at its full height, as a thing lying
    // on the porridge does, not flat along it (the leaf tops it, so its lower part is read).
    [SkippableTheory]
    [InlineData(-1000, 150)]
    [InlineData(1000, -150)]
    public void The_oatmeal_toppings_stand_up_when_the_bowl_is_tilted(float up, float sideways)
    {
        WindowSupport.RequireWindow();
        (int X, int Y) centre = default, low = default;
        // The tilt direction goes into the name, so the two cases write separate pictures.
        var shot = MenuScreenshot.Take($"restaurant-oatmeal-tilted-{(up < 0 ? "away" : "toward")}", Game(GameRestaurantItemId.Oatmeal, [.. Toppings(),
            // The drag turns the bowl by its pixels alone, so the turn is the same on any machine.
            new("the OK button", OkShown),
            new("the drag", () => true, () => GameData.Instance.dragUISignal.Dispatch(RestaurantDragModelView.Dragging, new Vector3(sideways, up, 0))),
            new("the bowl tilted", () =>
            {
                var game = Food<RestMiniGameOatmeal>()!;
                var bowl = game.foodModel!.Transform;
                // Matches on the start of the name among the bowl's direct children, and First
                // throws if the heart never landed there.
                var heart = Enumerable.Range(0, bowl.ChildCount).Select(bowl.GetChild).First(t => t.Name.StartsWith("topping_0", StringComparison.Ordinal));
                // World height of the heart: its sprite's height times its scale in the world. A
                // quarter of that below the centre lies halfway to the lower edge; for a height of
                // 20 it is 5 units down. The offset follows the camera's up and not the bowl's, so
                // a heart lying flat with the tilted bowl would miss the second point.
                var size = heart.Object.Get<SpriteVisual>()!.Sprite!.Size.Y * heart.LossyScale.Y;
                (centre, low) = (Pixel(heart.Position), Pixel(heart.Position - game.modelCamera!.Transform.Up * size * 0.25f));
                return true;
            })]));

        MenuScreenshot.Inspect(shot, image =>
        {
            MenuScreenshot.AssertBetween(Palette.Coral, Shades.Lighten(Palette.Coral, ArtStyle.GradientLift), Raylib.GetImageColor(image, centre.X, centre.Y), "the heart's middle");
            MenuScreenshot.AssertBetween(Palette.Coral, Shades.Lighten(Palette.Coral, ArtStyle.GradientLift), Raylib.GetImageColor(image, low.X, low.Y), "the heart's lower part");
        });
    }

    /// <summary>
    /// Both end points stay the same for any direction; only the direction field tells one swipe
    /// from another.
    /// </summary>
    private static void Swipe(SwipeDirection direction) => PavoSignals.SwipeGestureSignal.Dispatch(new SwipeEvent(direction, new(640, 500), new(640, 300), 0.1f));

    /// <summary>
    /// The last argument is the whole travel since the start, derived here so that callers give
    /// only the latest move.
    /// </summary>
    private static void Drag(GesturePhase phase, Vector2 at, Vector2 from, Vector2 delta) =>
        PavoSignals.DragGestureSignal.Dispatch(new DragEvent(phase, at, from, delta, at - from));

    // The finger takes the knife and pushes it left across the board in a few moves.
    private static void Push()
    {
        var salad = Food<RestMiniGameSalad>()!;
        // Aims a little above the knife's origin, in the knife's own space, and turns that into
        // the screen point where the finger lands.
        var at = salad.modelCamera!.WorldToScreen(salad.KnifeModel!.Transform.TransformPoint(new Vector3(0, 0.08f, 0)));
        var from = new Vector2(at.X, at.Y);
        Drag(GesturePhase.Started, from, from, Vector2.Zero);
        // Goes 40 pixels past the knife's leftmost position so that the push covers the full way.
        // From x 700 with a minimum of 400 the moves run 700, 680 and on to 380, and the drag ends
        // at 360.
        for (var x = from.X; x > salad.KnifeScreenMinX - 40; x -= 20) Drag(GesturePhase.Updated, new(x, from.Y), from, new(-20, 0));
        Drag(GesturePhase.Ended, new(salad.KnifeScreenMinX - 40, from.Y), from, Vector2.Zero);
    }

    /// <summary>
    /// False while an animation plays, so a gesture waits until the game has finished showing the
    /// previous one.
    /// </summary>
    private static bool SaladAt(RestMiniGameSalad.EggStep step) => Food<RestMiniGameSalad>() is { crt_step: var at, isPlayAni: false } && at == step;

    private static Step[] CutAndPushed()
    {
        var steps = new List<Step>();
        for (var i = 0; i < RestMiniGameSalad.LastCut; i++)
        {
            var cut = i;
            // Cuts numbered below TurnToSideways swipe down and the rest swipe right. Waiting for
            // cutIndex to equal this cut keeps one swipe to one cut.
            steps.Add(new($"cut {cut + 1}", () => SaladAt(RestMiniGameSalad.EggStep.Cut) && Food<RestMiniGameSalad>()!.cutIndex == cut,
                () => Swipe(cut < RestMiniGameSalad.TurnToSideways ? SwipeDirection.Down : SwipeDirection.Right)));
        }
        // The knife can be taken only once its hit shape is enabled, so the step waits for that as
        // well as for the Drag stage.
        steps.Add(new("the knife ready", () => SaladAt(RestMiniGameSalad.EggStep.Drag) && Food<RestMiniGameSalad>()!.KnifeModel!.GetInChildren<HitShape>() is { Enabled: true }, Push));
        // Pieces still on the board after a push want another, as a child pushes again.
        var frames = 0;
        steps.Add(new("the cheese", () =>
        {
            // The count rises only during the Drag stage, so the push is repeated on the 90th,
            // 180th and later such checks, which leaves the pieces time to move in between.
            if (SaladAt(RestMiniGameSalad.EggStep.Drag) && ++frames % 90 == 0) Push();
            // The camera must also be within 0.001 of its end position, or the picture would catch
            // it on the way.
            return SaladAt(RestMiniGameSalad.EggStep.Cheese) && Food<RestMiniGameSalad>() is { cheeseModel.ActiveInTree: true } salad
                && Vector3.Distance(salad.modelCamera!.Transform.LocalPosition, salad.modelCamEndPos) < 1e-3f;
        }));
        return steps.ToArray();
    }

    [SkippableFact]
    public void The_salad_game_shows_the_cut_pieces_in_the_bowl_before_the_cheese()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("restaurant-salad", Game(GameRestaurantItemId.Salad, CutAndPushed()));

        MenuScreenshot.Inspect(shot, image =>
        {
            MenuScreenshot.AssertBetween(Palette.Mint, Shades.Lighten(Palette.Mint, ArtStyle.GradientLift), Raylib.GetImageColor(image, 640, 560), "the bowl's front");
        });
    }

    // Grating: the finger rubs the cheese to and fro over the grater until the heap is done.
    private static Step[] Grated()
    {
        var from = new Vector2(640, 300);
        var rubs = new List<Step> { new("grating starts", () => SaladAt(RestMiniGameSalad.EggStep.Cheese), () => Drag(GesturePhase.Started, from, from, Vector2.Zero)) };
        var frame = 0;
        // The condition itself does the rubbing: it sends one move per check until the game leaves
        // the Cheese stage, and then the action lifts the finger.
        rubs.Add(new("the heap done", () =>
        {
            if (Food<RestMiniGameSalad>()!.crt_step != RestMiniGameSalad.EggStep.Cheese) return true;
            // The finger's position stays put and only the delta changes: checks 0 to 9 send +6,
            // 10 to 19 send -6, and so on.
            Drag(GesturePhase.Updated, from, from, new((frame++ / 10) % 2 == 0 ? 6 : -6, 0));
            return false;
        }, () => Drag(GesturePhase.Ended, from, from, Vector2.Zero)));
        return [.. rubs];
    }

    private static (int X, int Y) Heap() => Pixel(Food<RestMiniGameSalad>()!.cheeseAni!.Transform.Find("Heap")!.Position);

    [SkippableFact]
    public void The_grated_cheese_lies_on_the_salad_and_the_sauce_runs_onto_it()
    {
        WindowSupport.RequireWindow();
        (int X, int Y) heap = default, sauce = default;
        // One run gives one picture, so the cheese and the sauce each play the salad from the
        // beginning.
        var grated = MenuScreenshot.Take("restaurant-salad-cheese", Game(GameRestaurantItemId.Salad, [.. CutAndPushed(), .. Grated(),
            new("the bowl slid over", () => Food<RestMiniGameSalad>() is { SaladSauceModel.ActiveInTree: true }, () => heap = Heap())]));
        var from = new Vector2(800, 300);
        var sauced = MenuScreenshot.Take("restaurant-salad-sauce", Game(GameRestaurantItemId.Salad, [.. CutAndPushed(), .. Grated(),
            new("the bottle", () => Food<RestMiniGameSalad>() is { SaladSauceModel.ActiveInTree: true }, () =>
            {
                Drag(GesturePhase.Started, from, from, Vector2.Zero);
                // Moves the finger left by a quarter of WorldPixels, with the delta equal to the
                // whole shift because it is a single move.
                Drag(GesturePhase.Updated, from - new Vector2(SaladGame.WorldPixels / 4, 0), from, new(-SaladGame.WorldPixels / 4, 0));
            }),
            new("the sauce running", () =>
            {
                var drizzle = Food<RestMiniGameSalad>()!.SaladSauceModel!.Transform.Find("Drizzle")!;
                // A drizzle that is active but still narrow would be hard to find in the picture,
                // so it must reach 0.6 of its width scale first.
                if (!drizzle.Object.ActiveInTree || drizzle.LocalScale.X < 0.6f) return false;
                sauce = Pixel(drizzle.Position);
                return true;
            })]));

        MenuScreenshot.Inspect(grated, image => AssertSomewhere(FoodArt.Cheese, image, heap, 12, "the grated cheese"));
        MenuScreenshot.Inspect(sauced, image => AssertSomewhere(Engine.Maths.Color.FromHex("#FFF4E0"), image, sauce, 12, "the sauce"));
        // Looks 40 pixels above each target, where the bowl's shaded inside should show, so cheese
        // or sauce floating outside the bowl fails.
        foreach (var (shot, at) in new[] { (grated, heap), (sauced, sauce) })
            MenuScreenshot.Inspect(shot, image => MenuScreenshot.AssertBetween(Shades.Darken(Palette.Mint, 0.12f), Shades.Lighten(Shades.Darken(Palette.Mint, 0.12f), ArtStyle.GradientLift),
                Raylib.GetImageColor(image, at.X, at.Y - 40), $"the bowl's inside above {at}"));
    }

    [SkippableFact]
    public void The_girl_eats_the_salad_with_its_tomato_orange_and_cucumber()
    {
        WindowSupport.RequireWindow();
        (int X, int Y)[] eyes = [];
        (int X, int Y) bowl = default;
        var shot = MenuScreenshot.Take("restaurant-eating-salad", AskForRestaurant(), new("the restaurant", Opened, () =>
        {
            ShotStates.StepClockFinely();
            var data = GameData.Instance;
            // Skips the cooking game by filling in what it would have left in GameData. These
            // values go in before the finish signal, which names only the dish and not its
            // toppings.
            data.curRestaurantEatType = RestaurantEatType.Cooking;
            data.SaladTypeRecords.AddRange([SaladDecorateType.Tomato, SaladDecorateType.Orange, SaladDecorateType.Cucumber]);
            PavoSignals.RestaurantFinishGameSignal.Dispatch(GameRestaurantItemId.Salad);
        }), new("the first bite", () =>
        {
            if (!AtFirstBite(Manager!.SaladAni)) return false;
            eyes = [Eye(-1), Eye(1)];
            // Reads slightly below the picture's origin, so the sample falls on the bowl and not
            // on the food heaped in it.
            bowl = CafePixel(Manager.SaladAni!.Transform.Find(RestaurantAnimations.PictureChild)!.TransformPoint(new Vector3(0, -0.06f, 0)));
            return true;
        }));

        MenuScreenshot.Inspect(shot, image =>
        {
            MenuScreenshot.AssertBetween(Palette.Mint, Shades.Lighten(Palette.Mint, ArtStyle.GradientLift), Raylib.GetImageColor(image, bowl.X, bowl.Y), "the salad bowl at her chin");
            foreach (var eye in eyes) AssertSomewhere(DollFace.Pupil, image, eye, 5, "her eye's pupil");
        });
    }

    [SkippableFact]
    public void The_restaurant_opens_with_the_girl_at_her_counter_and_the_dish_column()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("restaurant", AskForRestaurant(), new("the restaurant", Opened));

        MenuScreenshot.Inspect(shot, image =>
        {
            // The fixed pixel positions in these tests, and the height H, hold only for a picture
            // of this size.
            Assert.Equal((1280, 720), (image.Width, image.Height));
            MenuScreenshot.AssertNear(Engine.Maths.Color.White, Raylib.GetImageColor(image, 1175, 316), "the middle dish's card");
        });
    }
}
