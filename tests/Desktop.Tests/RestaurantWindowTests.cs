using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Input;
using Engine.Resources;
using Engine.Scene;
using Engine.Tweens;
using Game.Care;
using Game.Art;
using Game.Care.Restaurant;
using Game.GameCore;
using Raylib_cs;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class RestaurantWindowTests
{
    private const float AfterLoadSeconds = 6;

    private static void AskForRestaurant() => new SceneStart(GameSceneID.Restaurant).AfterFrame();

    // Opens a food game as the column would, once the restaurant has settled, then plays it by the given steps.
    private static RestMiniGameSalad.EggStep SaladStepAtShot;

    private static string Game(string name, GameRestaurantItemId dish, int cycleEntryBefore, params (float At, Action Step)[] steps) =>
        Game(name, dish, cycleEntryBefore, 2, steps);

    private static string Game(string name, GameRestaurantItemId dish, int cycleEntryBefore, float extraSeconds, params (float At, Action Step)[] steps) =>
        MenuScreenshot.Take(name, () =>
        {
            AskForRestaurant();
            Tweens.DelayedCall(AfterLoadSeconds - 3, () =>
            {
                SceneObject.FindFirst<RestaurantSceneManager>()!.eatIndex = cycleEntryBefore;
                PavoSignals.RestaurantStartMiniGameSignal.Dispatch(dish);
            });
            foreach (var (at, step) in steps) Tweens.DelayedCall(AfterLoadSeconds - 3 + at, step);
            Tweens.DelayedCall(AfterLoadSeconds + extraSeconds, () => SaladStepAtShot = SceneObject.FindFirst<RestMiniGameSalad>()?.crt_step ?? RestMiniGameSalad.EggStep.None);
        }, AfterLoadSeconds + extraSeconds);

    private static void Press(string button) => PavoSignals.pavoUIButtonNameSignal.Dispatch(button);

    [SkippableFact]
    public void The_egg_game_shows_the_egg_cracked_by_three_taps_in_its_centred_view()
    {
        WindowSupport.RequireWindow();
        var shot = Game("restaurant-egg", GameRestaurantItemId.BoiledEgg, 0,
            (0.5f, () => Press(RestMiniGameEgg.TapButton)), (0.8f, () => Press(RestMiniGameEgg.TapButton)), (1.1f, () => Press(RestMiniGameEgg.TapButton)));

        MenuScreenshot.Inspect(shot, image =>
        {
            MenuScreenshot.AssertNear(MiniGameStage.Kitchen, Raylib.GetImageColor(image, 640 - 330, 360 + 280), "the view's top-left corner");
            MenuScreenshot.AssertBetween(Palette.Lavender, Shades.Lighten(Palette.Lavender, ArtStyle.GradientLift), Raylib.GetImageColor(image, 640 - 352, 360), "the frame left of the view");
            MenuScreenshot.AssertBetween(FoodArt.Shell, Shades.Lighten(FoodArt.Shell, ArtStyle.GradientLift), Raylib.GetImageColor(image, 660, 330), "the egg's shell");
        });
    }

    [SkippableFact]
    public void The_banana_game_shows_the_banana_peeled_and_sliced_on_its_board()
    {
        WindowSupport.RequireWindow();
        var swipe = new Engine.Input.SwipeEvent(Engine.Input.SwipeDirection.Down, new(640, 500), new(640, 300), 0.1f);
        var steps = new List<(float, Action)>();
        for (var i = 0; i < RestMiniGameBanana.Peels; i++) steps.Add((0.3f + i * 0.35f, () => PavoSignals.SwipeGestureSignal.Dispatch(swipe)));
        for (var i = 0; i < RestMiniGameBanana.Slices; i++) steps.Add((3.2f + i * 0.6f, () => PavoSignals.SwipeGestureSignal.Dispatch(swipe)));
        var shot = Game("restaurant-banana", GameRestaurantItemId.Banana, 0, [.. steps]);

        MenuScreenshot.Inspect(shot, image =>
        {
            MenuScreenshot.AssertNear(MiniGameStage.Kitchen, Raylib.GetImageColor(image, 640 - 330, 360 + 280), "the view's top-left corner");
            MenuScreenshot.AssertBetween(FoodArt.BananaFlesh, Shades.Lighten(FoodArt.BananaFlesh, ArtStyle.GradientLift), Raylib.GetImageColor(image, 640, 360), "a banana round on the board");
            // The knife stands whole inside the view: nothing of it meets the view's top edge.
            for (var x = 640 - 330; x <= 640 + 330; x += 8)
                MenuScreenshot.AssertNear(MiniGameStage.Kitchen, Raylib.GetImageColor(image, x, 360 - 288), $"the view's top edge at x {x}");
        });
    }

    // Lets a part fall where the game's camera sees the given point, as an ingredient button does when it is let go.
    private static void Drop(string template, Func<Camera, Vector3> where)
    {
        var camera = SceneObject.FindFirst<RestMiniGameView>()!.modelCamera!;
        var model = EngineObject.Instantiate(ResourceLibrary.Load<Template>(template)!);
        model.Name = ResourceLibrary.Load<Template>(template)!.Name;
        GameData.Instance.curFeedDragModelItem = model;
        var point = camera.WorldToScreen(where(camera));
        PavoSignals.RestaurantAddItemModeSignal.Dispatch(new Vector3(point.X, point.Y, 0));
    }

    private static Vector3 Drink(Camera _) => SceneObject.FindFirst<RestMiniGameJuice>()!.foodParent!.Transform.Find(RestMiniGameJuice.DropTarget)!.Position;

    private static Func<Camera, Vector3> Porridge(float x, float y) => _ => SceneObject.FindFirst<RestMiniGameOatmeal>()!.foodModel!.Transform.TransformPoint(new Vector3(x, y, 0));

    [SkippableFact]
    public void The_juice_game_shows_the_finished_juice_with_its_straw_and_fruit()
    {
        WindowSupport.RequireWindow();
        var shot = Game("restaurant-juice", GameRestaurantItemId.Juice, 0,
            (0.5f, () => Drop(JuiceGame.Model("cup_1"), Drink)), (1.6f, () => Drop(JuiceGame.Model("straw_1"), Drink)), (2.7f, () => Drop(JuiceGame.Model("fruit_3"), Drink)));

        MenuScreenshot.Inspect(shot, image =>
        {
            MenuScreenshot.AssertNear(MiniGameStage.Kitchen, Raylib.GetImageColor(image, 640 - 330, 360 + 280), "the view's top-left corner");
            MenuScreenshot.AssertBetween(Palette.Mint, Shades.Lighten(Palette.Mint, ArtStyle.GradientLift), Raylib.GetImageColor(image, 850, 596), "the OK button");
        });
    }

    [SkippableFact]
    public void The_oatmeal_game_shows_the_bowl_with_its_toppings()
    {
        WindowSupport.RequireWindow();
        var shot = Game("restaurant-oatmeal", GameRestaurantItemId.Oatmeal, 0,
            (0.5f, () => Drop(OatmealGame.ToppingModel(0), Porridge(-10, 8))), (0.8f, () => Drop(OatmealGame.ToppingModel(1), Porridge(9, 4))),
            (1.1f, () => Drop(OatmealGame.ToppingModel(2), Porridge(0, -10))), (1.4f, () => Drop(OatmealGame.ToppingModel(3), Porridge(-2, 1))));

        MenuScreenshot.Inspect(shot, image =>
        {
            MenuScreenshot.AssertNear(MiniGameStage.Kitchen, Raylib.GetImageColor(image, 640 - 330, 360 + 280), "the view's top-left corner");
        });
    }

    private static void Swipe(SwipeDirection direction) => PavoSignals.SwipeGestureSignal.Dispatch(new SwipeEvent(direction, new(640, 500), new(640, 300), 0.1f));

    // The finger takes the knife and pushes it left across the board in a few moves.
    private static void Push()
    {
        var salad = SceneObject.FindFirst<RestMiniGameSalad>()!;
        var at = salad.modelCamera!.WorldToScreen(salad.KnifeModel!.Transform.TransformPoint(new Vector3(0, 0.08f, 0)));
        var from = new Vector2(at.X, at.Y);
        PavoSignals.DragGestureSignal.Dispatch(new DragEvent(GesturePhase.Started, from, from, Vector2.Zero, Vector2.Zero));
        for (var x = from.X; x > salad.KnifeScreenMinX - 40; x -= 20)
            PavoSignals.DragGestureSignal.Dispatch(new DragEvent(GesturePhase.Updated, new(x, from.Y), from, new(-20, 0), new(x - from.X, 0)));
        PavoSignals.DragGestureSignal.Dispatch(new DragEvent(GesturePhase.Ended, new(salad.KnifeScreenMinX - 40, from.Y), from, Vector2.Zero, Vector2.Zero));
    }

    [SkippableFact]
    public void The_salad_game_shows_the_cut_pieces_in_the_bowl_before_the_cheese()
    {
        WindowSupport.RequireWindow();
        var steps = new List<(float, Action)>();
        for (var i = 0; i < 3; i++) steps.Add((1f + i * 0.7f, () => Swipe(SwipeDirection.Down)));
        for (var i = 0; i < 2; i++) steps.Add((3.1f + i * 0.7f, () => Swipe(SwipeDirection.Right)));
        steps.Add((6.5f, Push));
        var shot = Game("restaurant-salad", GameRestaurantItemId.Salad, 0, 6f, [.. steps]);

        MenuScreenshot.Inspect(shot, image =>
        {
            Assert.Equal(RestMiniGameSalad.EggStep.Cheese, SaladStepAtShot);
            MenuScreenshot.AssertBetween(Palette.Mint, Shades.Lighten(Palette.Mint, ArtStyle.GradientLift), Raylib.GetImageColor(image, 640, 560), "the bowl's front");
        });
    }

    [SkippableFact]
    public void The_girl_eats_the_salad_with_its_tomato_orange_and_cucumber()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("restaurant-eating-salad", () =>
        {
            AskForRestaurant();
            Tweens.DelayedCall(AfterLoadSeconds - 1.5f, () =>
            {
                var data = GameData.Instance;
                data.curRestaurantEatType = RestaurantEatType.Cooking;
                data.SaladTypeRecords.AddRange([SaladDecorateType.Tomato, SaladDecorateType.Orange, SaladDecorateType.Cucumber]);
                PavoSignals.RestaurantFinishGameSignal.Dispatch(GameRestaurantItemId.Salad);
            });
        }, AfterLoadSeconds - 0.4f);

        MenuScreenshot.Inspect(shot, image =>
        {
            MenuScreenshot.AssertBetween(Palette.Mint, Shades.Lighten(Palette.Mint, ArtStyle.GradientLift), Raylib.GetImageColor(image, 640, 275), "the salad bowl in front of her");
        });
    }

    [SkippableFact]
    public void The_restaurant_opens_with_the_girl_at_her_counter_and_the_dish_column()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("restaurant", AskForRestaurant, AfterLoadSeconds);

        MenuScreenshot.Inspect(shot, image =>
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            MenuScreenshot.AssertNear(Engine.Maths.Color.White, Raylib.GetImageColor(image, 1175, 316), "the middle dish's card");
        });
    }
}
