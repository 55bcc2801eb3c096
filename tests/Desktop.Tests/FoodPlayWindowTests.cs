/*
 * Plays the restaurant's juice and porridge games from start to finish with xdotool and judges the
 * result by pixels in a saved screenshot. Each test builds a list of steps, each with a name, a
 * condition to wait for and an action that gives a pointer script or null, and PointerPlay.Run
 * works through it. The step that asks for the screenshot also stores the pixel positions to read,
 * in locals that the assertions use once the run is over. The helpers turn world points into
 * screen points and these into image pixels.
 */
using System.Numerics;
using Engine.Desktop;
using Engine.Graphics;
using Engine.Rig;
using Engine.Scene;
using Game.Art;
using Game.Care;
using Game.Care.Restaurant;
using Game.GameCore;
using Raylib_cs;
using Xunit.Abstractions;
using Step = Desktop.Tests.PointerPlay.Step;

namespace Desktop.Tests;

// The juice and the porridge made by the real pointer: parts dragged from their bars onto the food, the bowl tilted
// by a drag over it, OK pressed; the shots show what was made where it belongs.
[Collection(WindowCollection.Name)]
public class FoodPlayWindowTests(ITestOutputHelper output)
{
    // The picture dragged from a bar hangs up and left of the finger.
    private static readonly Vector2 Hang = new(-40, 40);

    /// <summary>
    /// Looked up afresh on each read and null until the scene holds one, so the steps' conditions
    /// can simply wait for it.
    /// </summary>
    private static RestaurantSceneManager? Manager => SceneObject.FindFirst<RestaurantSceneManager>();

    private static RestMiniGameTopUI? Top => SceneObject.FindFirst<RestMiniGameTopUI>();

    /// <summary>
    /// The catalogue's position is compared exactly, so any place short of its shown one counts as
    /// not open, and the dish is not pressed while its column stands elsewhere.
    /// </summary>
    private static bool Opened() =>
        GameMainController.instance?.SceneTranstionFinished == true && SceneObject.FindFirst<Game.GameCore.Loading.GameLoadingManager>() == null
        && SceneObject.FindFirst<Game.Scenes.Transitions.SceneTransition>() == null
        && Manager is { characterController.IsAllClothReady: true, charaterAnimator: { } animator, catalogParent: { } catalog }
        && RestaurantSceneManager.IsIdle(animator) && catalog.Transform.LocalPosition.X == RestaurantSceneManager.CatalogShownX;

    // The dish dragged from the column onto her; the next entry of the cycle serves it prepared.
    private static Step Serve(GameRestaurantItemId id) => new("the restaurant", Opened, () =>
    {
        // Set before the drag, so the count is already at its start when the dish lands. Single
        // throws if no dish or more than one carries the id.
        Manager!.eatIndex = 0;
        var dish = SceneObject.FindAll<RestaurantCagItemView>().Single(d => d.itemId == id);
        return XdoPointer.PressAt(XdoPointer.Centre(dish.Object)).MoveTo(XdoPointer.Centre(dish.TargetPos!.Object), 16).Release();
    });

    /// <summary>
    /// Food in a mini game is seen through that game's own model camera, so its points must be
    /// projected with it; points of the restaurant itself go through CafePixel and the main camera.
    /// </summary>
    private static Vector2 InGame(Vector3 world)
    {
        var p = SceneObject.FindFirst<RestMiniGameView>()!.modelCamera!.WorldToScreen(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Screen points count y from the bottom and image rows count from the top, so y is flipped: a
    /// point at y 0 lands in the last row, H - 1.
    /// </summary>
    private static (int X, int Y) Pixel(Vector2 screen) => ((int)MathF.Round(screen.X), XdoPointer.H - 1 - (int)MathF.Round(screen.Y));

    private static (int X, int Y) CafePixel(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreen(world);
        return Pixel(new Vector2(p.X, p.Y));
    }

    /// <summary>
    /// Aims the hanging picture, not the finger. For a target at (600, 300) the finger goes to
    /// (640, 260), and the picture, 40 left and 40 up of it, lies on the target.
    /// </summary>
    private static string FromBar(int bar, int item, Vector2 onto) =>
        XdoPointer.PressAt(XdoPointer.Centre(Top!.DragMenus[bar].Transform.GetChild(item).Object)).MoveTo(onto - Hang, 16).Release();

    /// <summary>
    /// Being active is not enough: the button must also have grown to nearly its full size before a
    /// step presses it. The small margin spares the check from needing exactly 1.
    /// </summary>
    private static bool OkShown() => Top is { BtnOK: { Active: true } ok } && ok.Transform.LocalScale.X >= 0.999f;

    /// <summary>
    /// True as soon as one pixel in the square around the point has red, green and blue each within
    /// 12 of the colour; alpha is ignored. A reach of 6 searches 13 by 13 pixels, which absorbs
    /// rounding and slight movement.
    /// </summary>
    private static bool Seen(Image image, (int X, int Y) at, int reach, Engine.Maths.Color colour)
    {
        var w = colour.ToColor32();
        for (var y = at.Y - reach; y <= at.Y + reach; y++)
            for (var x = at.X - reach; x <= at.X + reach; x++)
            {
                var got = Raylib.GetImageColor(image, x, y);
                if (Math.Abs(got.R - w.R) <= 12 && Math.Abs(got.G - w.G) <= 12 && Math.Abs(got.B - w.B) <= 12) return true;
            }
        return false;
    }

    /// <summary>
    /// EyeCentre and the head's place are subtracted to get an offset from the head bone, which
    /// TransformPoint then carries along with the bone's present pose. Sides -1 and 1 give the two
    /// eyes.
    /// </summary>
    private static (int X, int Y)[] Eyes()
    {
        var head = Manager!.characterController!.Object.GetInChildren<Doll>()!.FindBone(DollProportions.Head)!;
        return [.. new[] { -1f, 1f }.Select(side => CafePixel(head.TransformPoint(new Vector3(DollFace.EyeCentre(side) - DollProportions.At(DollProportions.Head), 0))))];
    }

    [SkippableFact]
    public void A_juice_made_by_the_pointer_is_drunk_in_front_of_her_with_its_fruit()
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        var shot = WindowSupport.ScreenshotPath("juice-play-drinking");
        // The last step waits only for this file to exist, so a picture left by an earlier run
        // would end the wait too soon.
        if (File.Exists(shot)) File.Delete(shot);
        var backend = new RaylibBackend();
        var xdo = new XdoPointer();
        var game = () => SceneObject.FindFirst<RestMiniGameJuice>();
        // A part may be dragged only when the game stands at the wanted step, its camera exists,
        // dragging is allowed and all three bars are there; each step adds that its own bar is
        // showing.
        bool At(RestMiniGameJuice.EggStep step) => game() is { crt_step: var at, modelCamera: not null } && at == step && GameData.Instance.isJuiceCanDrag && Top is { DragMenus.Length: 3 };
        Vector2 Drink() => InGame(game()!.foodParent!.Transform.Find(RestMiniGameJuice.DropTarget)!.Position);
        (int X, int Y)[] eyes = [];
        (int X, int Y) fruit = default;
        var steps = new List<Step>
        {
            Serve(GameRestaurantItemId.Juice),
            new("the cup", () => At(RestMiniGameJuice.EggStep.Cup) && Top!.DragMenus[0].ActiveInTree, () => FromBar(0, 1, Drink())),
            new("the straw", () => At(RestMiniGameJuice.EggStep.Straw) && Top!.DragMenus[1].ActiveInTree, () => FromBar(1, 0, Drink())),
            new("the fruit", () => At(RestMiniGameJuice.EggStep.Fruits) && Top!.DragMenus[2].ActiveInTree, () => FromBar(2, 1, Drink())),
            new("OK", OkShown, () =>
            {
                // Comes before the click, so it is already in force when the drinking begins. The
                // click is sent directly, hence no script is returned.
                ShotStates.StepClockFinely();
                xdo.Click(Top!.BtnOK!);
                return null;
            }),
            new("the first sip", () =>
            {
                // This condition also does the work: once the glass has risen to 95% of its lift,
                // it measures the eyes and the fruit and asks for the picture in the same call.
                // Measured any later, the points could have moved away from what the picture
                // shows.
                if (Manager!.JuiceAni!.Transform.Find(RestaurantAnimations.PictureChild) is not { } picture
                    || picture.LocalPosition.Y < RestaurantScene.PropLifts[RestaurantScene.JuiceProp] * 0.95f) return false;
                (eyes, fruit) = (Eyes(), CafePixel(GameData.Instance.restaurantJuiceFruit!.Transform.Position));
                backend.RequestScreenshot(shot);
                return true;
            }, () => null),
            new("the shot", () => File.Exists(shot), () => null),
        };

        var stopped = PointerPlay.Run(GameSceneID.Restaurant, backend, xdo, steps, () => Manager != null, output);

        // Checked first because the eyes stay an empty array if the sip step never came, and the
        // loop over them below would then pass without testing anything.
        Assert.True(stopped == null, $"stopped before {stopped}");
        MenuScreenshot.Inspect(shot, image =>
        {
            Assert.True(Seen(image, fruit, 6, FoodArt.JuiceColours[3]), $"the fruit she chose is not seen on her glass at {fruit}");
            foreach (var eye in eyes) Assert.True(Seen(image, eye, 5, DollFace.Pupil), $"no pupil seen at her eye {eye}");
        });
    }

    // Toppings dragged onto the porridge, then the bowl tilted as far as it goes by a drag over it: the heart still
    // stands up at its full height (its leaf tops it, so its lower part is read).
    [SkippableTheory]
    [InlineData(-300)]
    [InlineData(300)]
    public void Toppings_dragged_onto_the_porridge_stand_up_however_the_bowl_is_tilted(float up)
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        // The direction is part of the name, so the two cases keep separate pictures: -300 gives
        // "down" and 300 gives "up".
        var shot = WindowSupport.ScreenshotPath($"oatmeal-play-dragged-{(up < 0 ? "down" : "up")}");
        if (File.Exists(shot)) File.Delete(shot);
        var backend = new RaylibBackend();
        var xdo = new XdoPointer();
        var game = () => SceneObject.FindFirst<RestMiniGameOatmeal>();
        Vector2 Porridge(float x, float y) => InGame(game()!.foodModel!.Transform.TransformPoint(new Vector3(x, y, 0)));
        // Counts what has landed in the bowl: the steps wait for one topping, then two, before
        // going on. The child order matters too, as the first entry is later taken for the heart,
        // which is dropped first.
        var toppings = () => game()!.foodModel!.Transform is var bowl ? Enumerable.Range(0, bowl.ChildCount).Select(bowl.GetChild).Where(t => t.Name.StartsWith("topping_", StringComparison.Ordinal)).ToArray() : [];
        (int X, int Y) centre = default, low = default;
        var steps = new List<Step>
        {
            Serve(GameRestaurantItemId.Oatmeal),
            new("the heart", () => game() is { modelCamera: not null } && Top is { DragMenus: [{ ActiveInTree: true }, ..] }, () => FromBar(0, 0, Porridge(-10, 8))),
            new("the blueberries", () => toppings().Length == 1, () => FromBar(0, 1, Porridge(9, 4))),
            new("the tilt", () => toppings().Length == 2 && OkShown(), () =>
            {
                // The drag goes 30 to the side and then 300 up or down from there, all in one
                // press, so the bowl gets the whole movement as a single drag.
                var area = XdoPointer.Centre(SceneObject.FindActive("DragArea")!);
                return XdoPointer.PressAt(area).MoveTo(area + new Vector2(30, 0), 4).MoveTo(area + new Vector2(30, up), 30).Release();
            }),
            new("tilted", () =>
            {
                var heart = toppings()[0];
                // Sprite height times world scale gives the heart's full height, and a quarter of
                // it below the middle is halfway to the lower edge: 10 down for a height of 40.
                // Going along the camera's up, not the heart's, puts the point where an upright
                // heart would be, so one flattened by the tilt would miss it.
                var size = heart.Object.Get<SpriteVisual>()!.Sprite!.Size.Y * heart.LossyScale.Y;
                var camera = game()!.modelCamera!.Transform;
                (centre, low) = (Pixel(InGame(heart.Position)), Pixel(InGame(heart.Position - camera.Up * size * 0.25f)));
                backend.RequestScreenshot(shot);
                return true;
            }, () => null),
            new("the shot", () => File.Exists(shot), () => null),
        };

        var stopped = PointerPlay.Run(GameSceneID.Restaurant, backend, xdo, steps, () => Manager != null, output);

        Assert.True(stopped == null, $"stopped before {stopped}");
        MenuScreenshot.Inspect(shot, image =>
        {
            MenuScreenshot.AssertBetween(Palette.Coral, Shades.Lighten(Palette.Coral, ArtStyle.GradientLift), Raylib.GetImageColor(image, centre.X, centre.Y), "the heart's middle");
            MenuScreenshot.AssertBetween(Palette.Coral, Shades.Lighten(Palette.Coral, ArtStyle.GradientLift), Raylib.GetImageColor(image, low.X, low.Y), "the heart's lower part");
        });
    }
}
