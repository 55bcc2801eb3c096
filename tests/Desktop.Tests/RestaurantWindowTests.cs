using App;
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

    private static void AskForRestaurant()
    {
        var start = DebugSceneStart.FromArguments([DebugSceneStart.Option, GameSceneID.Restaurant.GetSceneName()], GameBoot.OpeningScene);
        if (start != null) start.AfterFrame();
        else GameMainController.instance!.EnterScene(GameSceneID.Restaurant);
    }

    // Opens a food game as the column would, once the restaurant has settled, then plays it by the given steps.
    private static string Game(string name, GameRestaurantItemId dish, int cycleEntryBefore, params (float At, Action Step)[] steps) =>
        MenuScreenshot.Take(name, () =>
        {
            AskForRestaurant();
            Tweens.DelayedCall(AfterLoadSeconds - 3, () =>
            {
                SceneObject.FindFirst<RestaurantSceneManager>()!.eatIndex = cycleEntryBefore;
                PavoSignals.RestaurantStartMiniGameSignal.Dispatch(dish);
            });
            foreach (var (at, step) in steps) Tweens.DelayedCall(AfterLoadSeconds - 3 + at, step);
        }, AfterLoadSeconds + 2);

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
